using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.UI;

/// <summary>
/// Stacks the active children of its object that have a rectangle from the top of its own
/// rectangle downwards, <see cref="Spacing"/> apart, centred across. Runs once a frame after the
/// routines and movements, so children added or shown during the frame are in place when drawn.
/// </summary>
public sealed class VerticalLayout : Component, ILayoutPass
{
    /// <summary>Gap between two children, in the object's own units.</summary>
    public float Spacing { get; set; }

    /// <summary>Gap above the first child.</summary>
    public float PaddingTop { get; set; }

    protected override void OnSetUp()
    {
        Scene.RegisterLayout(this);
        Arrange();
    }

    public void Arrange()
    {
        float top = (Owner.GetComponent<UiRect>()?.Height ?? 0f) / 2f - PaddingTop;
        foreach (SceneObject child in Owner.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } rect) continue;
            float height = rect.Height * MathF.Abs(child.LocalScale.Y);
            child.LocalPosition = child.LocalPosition with { X = 0f, Y = top - height / 2f };
            top -= height + Spacing;
        }
    }
}
