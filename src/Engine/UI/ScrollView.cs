using System.Numerics;

namespace DinoPairs.Engine.UI;

/// <summary>
/// A window onto <see cref="Content"/>, a child object whose rectangle may be larger than the
/// scroll view's own rectangle (the viewport). <see cref="NormalizedPosition"/> runs from 0 (the
/// content's start at the viewport's start) to 1 (its end at the viewport's end) and is kept in
/// that range. Content that fits the viewport stays at its start. UI below the scroll view is
/// drawn only where it overlaps the viewport (an element that overlaps partly is drawn whole) and
/// is hit only inside it. There is no dragging: the game moves the position.
/// </summary>
public sealed class ScrollView : UiRect, ILayoutPass
{
    float position;

    public UiRect? Content { get; set; }

    public ScrollAxis Axis { get; set; } = ScrollAxis.Horizontal;

    /// <summary>Content shorter than the viewport sits at the viewport's start (left, or top) instead of its middle: a list that begins at the top.</summary>
    public bool ShortContentAtStart { get; set; }

    public float NormalizedPosition
    {
        get => position;
        set
        {
            position = value >= 0f ? MathF.Min(value, 1f) : 0f;
            Arrange();
        }
    }

    protected override void OnSetUp()
    {
        Scene.RegisterLayout(this);
        Arrange();
    }

    /// <summary>Places the content for the current position (also once a frame, as its size may change).</summary>
    public void Arrange()
    {
        if (Content == null) return;
        Vector3 at = Content.Owner.LocalPosition;
        if (Axis == ScrollAxis.Horizontal)
        {
            float range = MathF.Max(0f, Content.Width - Width);
            at.X = (ShortContentAtStart ? (Content.Width - Width) / 2f : range / 2f) - position * range;
        }
        else
        {
            float range = MathF.Max(0f, Content.Height - Height);
            at.Y = (ShortContentAtStart ? (Height - Content.Height) / 2f : -range / 2f) + position * range;
        }
        Content.Owner.LocalPosition = at;
    }
}
