using System.Numerics;

namespace DinoPairs.Engine.Drawing;

/// <summary>An axis-aligned world box that UI below a scroll view is kept inside; the default clips nothing.
/// A box that only touches its edge is outside.</summary>
internal readonly struct ClipArea
{
    readonly Vector2 min;
    readonly Vector2 max;

    ClipArea(Vector2 min, Vector2 max)
    {
        this.min = min;
        this.max = max;
        IsActive = true;
    }

    public bool IsActive { get; }

    public Vector2 Min => min;
    public Vector2 Max => max;

    public static ClipArea Around(Vector2 center, Vector2 halfExtents) => new(center - halfExtents, center + halfExtents);

    /// <summary>The part of this area that <paramref name="other"/> covers too.</summary>
    public ClipArea Within(ClipArea other) =>
        IsActive ? new ClipArea(Vector2.Max(min, other.min), Vector2.Min(max, other.max)) : other;

    public bool Contains(Vector2 point) =>
        !IsActive || (point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y);

    public bool Overlaps(ClipArea box) =>
        !IsActive || (box.min.X < max.X && box.max.X > min.X && box.min.Y < max.Y && box.max.Y > min.Y);
}
