namespace DinoPairs.Engine.Drawing;

/// <summary>An axis-aligned box of whole canvas pixels (y down), right and bottom edges excluded.</summary>
public readonly record struct CanvasRect(int Left, int Top, int Right, int Bottom)
{
    public static CanvasRect WholeCanvas => new(0, 0, (int)Camera.CanvasWidth, (int)Camera.CanvasHeight);

    public int Width => Right - Left;
    public int Height => Bottom - Top;
    public bool IsEmpty => Right <= Left || Bottom <= Top;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The whole pixels that a box given in fractional pixels touches.</summary>
    public static CanvasRect Covering(float left, float top, float right, float bottom)
    {
        // A box too large, or not a number, covers everything: better drawn twice than missed.
        if (!(left >= -1e6f && top >= -1e6f && right <= 1e6f && bottom <= 1e6f)) return WholeCanvas;
        return new CanvasRect((int)MathF.Floor(left), (int)MathF.Floor(top), (int)MathF.Ceiling(right), (int)MathF.Ceiling(bottom));
    }

    public CanvasRect Union(CanvasRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        return new CanvasRect(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));
    }

    public CanvasRect Intersect(CanvasRect other) =>
        new(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    public bool Overlaps(CanvasRect other) =>
        !IsEmpty && !other.IsEmpty && Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    public CanvasRect Inflate(int pixels) => new(Left - pixels, Top - pixels, Right + pixels, Bottom + pixels);
}
