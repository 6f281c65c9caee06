using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.UI;

/// <summary>
/// Lines up the active children of its object that have a rectangle from the left of its own
/// rectangle rightwards, <see cref="Spacing"/> apart, centred up and down. With
/// <see cref="FitWidth"/> its own rectangle takes the width of the row (a scroll view's content
/// grows with its items). Runs once a frame after the routines and movements, like
/// <see cref="VerticalLayout"/>.
/// </summary>
public sealed class HorizontalLayout : Component, ILayoutPass
{
    /// <summary>Gap between two children, in the object's own units.</summary>
    public float Spacing { get; set; }

    /// <summary>Gap before the first child and, when fitting, after the last.</summary>
    public float Padding { get; set; }

    /// <summary>Resize the object's own rectangle to the row's width.</summary>
    public bool FitWidth { get; set; }

    protected override void OnSetUp()
    {
        Scene.RegisterLayout(this);
        Arrange();
    }

    public void Arrange()
    {
        UiRect? own = Owner.GetComponent<UiRect>();
        if (FitWidth && own != null && own.Width != RowWidth())
        {
            own.Size = own.Size with { X = RowWidth() };
            // As the content of a scroll view it is placed by its width: place it again at once, not a frame late.
            if (Owner.Parent?.GetComponent<ScrollView>() is { } view && view.Content == own) view.Arrange();
        }
        float left = -(own?.Width ?? 0f) / 2f + Padding;
        foreach (SceneObject child in Owner.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } rect) continue;
            float width = WidthOf(child, rect);
            child.LocalPosition = child.LocalPosition with { X = left + width / 2f, Y = 0f };
            left += width + Spacing;
        }
    }

    /// <summary>The paddings, the children and the gaps between them.</summary>
    float RowWidth()
    {
        float width = 2f * Padding;
        int count = 0;
        foreach (SceneObject child in Owner.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } rect) continue;
            width += WidthOf(child, rect);
            count++;
        }
        return width + Math.Max(0, count - 1) * Spacing;
    }

    static float WidthOf(SceneObject child, UiRect rect) => rect.Width * MathF.Abs(child.LocalScale.X);
}
