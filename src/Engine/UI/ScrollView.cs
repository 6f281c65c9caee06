using System.Numerics;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.UI;

/// <summary>
/// A window onto <see cref="Content"/>, a child object whose rectangle may be larger than the
/// scroll view's own rectangle (the viewport). <see cref="NormalizedPosition"/> runs from 0 (the
/// content's start at the viewport's start) to 1 (its end at the viewport's end) and is kept in
/// that range. Content that fits the viewport stays at its start. UI below the scroll view is
/// drawn only inside the viewport (a partly visible element is cut at its edge) and is hit only
/// inside it.
/// <para>
/// The player moves the content by dragging it with the pointer (a press that lands on the
/// viewport or on anything inside it, then moving while held) and with the mouse wheel over it,
/// <see cref="WheelDistance"/> per notch. A press on a button inside still clicks it. The viewport
/// takes presses itself, so a press between the items does not reach what lies beneath.
/// </para>
/// </summary>
public sealed class ScrollView : UiRect, ILayoutPass
{
    float position;
    bool dragging;
    float lastPointer;

    public ScrollView()
    {
        BlocksPointer = true;
    }

    public UiRect? Content { get; set; }

    public ScrollAxis Axis { get; set; } = ScrollAxis.Horizontal;

    /// <summary>Content shorter than the viewport sits at the viewport's start (left, or top) instead of its middle: a list that begins at the top.</summary>
    public bool ShortContentAtStart { get; set; }

    /// <summary>How far one notch of the mouse wheel moves the content, in the view's own units
    /// (turning away from the player moves towards the start).</summary>
    public float WheelDistance { get; set; } = 100f;

    public float NormalizedPosition
    {
        get => position;
        set
        {
            position = value >= 0f ? MathF.Min(value, 1f) : 0f;
            Arrange();
        }
    }

    /// <summary>How far the content can move, in the view's own units: 0 when it fits the viewport.</summary>
    public float ScrollRange => Content == null ? 0f
        : Axis == ScrollAxis.Horizontal ? MathF.Max(0f, Content.Width - Width) : MathF.Max(0f, Content.Height - Height);

    protected override void OnSetUp()
    {
        Scene.RegisterLayout(this);
        Arrange();
    }

    /// <summary>
    /// Follows a drag from frame to frame, by how far the pointer moved since the last frame: once
    /// the content stops at an end, moving back moves it back at once.
    /// </summary>
    protected override void OnFrame()
    {
        Scene scene = Scene;
        if (scene.Input.PointerPressed && Holds(scene.UiUnderPress))
        {
            dragging = true;
            lastPointer = PointerAlongAxis(scene);
        }
        else if (dragging && scene.Input.PointerDown)
        {
            float now = PointerAlongAxis(scene);
            ScrollBy(Axis == ScrollAxis.Horizontal ? lastPointer - now : now - lastPointer);
            lastPointer = now;
        }
        if (!scene.Input.PointerDown) dragging = false;

        if (scene.Input.WheelDelta != 0f && Holds(PointerDispatch.TopmostAt(scene, scene.PointerWorld)))
            ScrollBy(-scene.Input.WheelDelta * WheelDistance);
    }

    /// <summary>Places the content for the current position (also once a frame, as its size may change).</summary>
    public void Arrange()
    {
        if (Content == null) return;
        Vector3 at = Content.Owner.LocalPosition;
        float range = ScrollRange;
        if (Axis == ScrollAxis.Horizontal)
            at.X = (ShortContentAtStart ? (Content.Width - Width) / 2f : range / 2f) - position * range;
        else
            at.Y = (ShortContentAtStart ? (Height - Content.Height) / 2f : -range / 2f) + position * range;
        Content.Owner.LocalPosition = at;
    }

    /// <summary>Scrolls the least distance that brings <paramref name="item"/>, an object inside the content, wholly into the viewport (as far as the range allows).</summary>
    public void Reveal(SceneObject item)
    {
        float range = ScrollRange;
        if (range <= 0f) return;
        Vector2 centre = Owner.World.InverseTransformPoint(new Vector2(item.Position.X, item.Position.Y));
        Vector3 scale = item.WorldScale / Owner.WorldScale;
        Vector2 half = item.GetComponent<UiRect>() is { } rect ? rect.Size / 2f * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) : Vector2.Zero;
        if (Axis == ScrollAxis.Horizontal)
        {
            float pastEnd = centre.X + half.X - Width / 2f, beforeStart = centre.X - half.X + Width / 2f;
            if (pastEnd > 0f) NormalizedPosition = position + pastEnd / range;
            else if (beforeStart < 0f) NormalizedPosition = position + beforeStart / range;
        }
        else
        {
            float pastEnd = -Height / 2f - (centre.Y - half.Y), beforeStart = centre.Y + half.Y - Height / 2f;
            if (pastEnd > 0f) NormalizedPosition = position + pastEnd / range;
            else if (beforeStart > 0f) NormalizedPosition = position - beforeStart / range;
        }
    }

    internal override void ResetCopiedState() => dragging = false;

    /// <summary>Moves the content on by <paramref name="distance"/> of the view's own units towards its end.</summary>
    void ScrollBy(float distance)
    {
        float range = ScrollRange;
        if (range > 0f) NormalizedPosition = position + distance / range;
    }

    /// <summary>Whether <paramref name="hit"/> is the viewport or an element inside the scroll view.</summary>
    bool Holds(UiRect? hit)
    {
        for (SceneObject? node = hit?.Owner; node != null; node = node.Parent)
            if (node == Owner) return true;
        return false;
    }

    float PointerAlongAxis(Scene scene)
    {
        Vector2 local = Owner.World.InverseTransformPoint(scene.PointerWorld);
        return Axis == ScrollAxis.Horizontal ? local.X : local.Y;
    }
}
