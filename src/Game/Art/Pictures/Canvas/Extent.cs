/*
 * Does the box arithmetic for shapes: boxes are built around points, grown, joined and
 * intersected, each time as a new value. Nothing checks that Min lies below Max, and Empty relies
 * on that.
 */
using System.Numerics;

namespace DinoPairs.Art.Pictures;

/// <summary>An axis-aligned box in drawing units, used to skip pixels a shape cannot touch.</summary>
public readonly record struct Extent(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>
    /// Inside out on purpose: joining it with any ordinary box gives that box back, so it can start
    /// a running Join.
    /// </summary>
    public static readonly Extent Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public static Extent Around(Vector2 centre, float rx, float ry) =>
        new(centre.X - rx, centre.Y - ry, centre.X + rx, centre.Y + ry);

    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;
    public Vector2 Centre => new((MinX + MaxX) * 0.5f, (MinY + MaxY) * 0.5f);

    public Extent Grow(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);

    public Extent Join(Extent other) => new(
        MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY),
        MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));

    /// <summary>
    /// Boxes that do not overlap give a result with Min above Max, hence a negative Width or
    /// Height.
    /// </summary>
    public Extent Meet(Extent other) => new(
        MathF.Max(MinX, other.MinX), MathF.Max(MinY, other.MinY),
        MathF.Min(MaxX, other.MaxX), MathF.Min(MaxY, other.MaxY));

    /// <summary>Distance from a point to the box (0 inside): no shape inside the box is nearer.</summary>
    public float DistanceTo(Vector2 p)
    {
        // Only a side the point lies beyond gives a positive gap: for 0..10, x = 13 gives 3 and x
        // = 4 gives 0.
        float dx = MathF.Max(MathF.Max(MinX - p.X, p.X - MaxX), 0f);
        float dy = MathF.Max(MathF.Max(MinY - p.Y, p.Y - MaxY), 0f);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// Joins each point as a box of no size; without points the result is Empty.
    /// </summary>
    public static Extent Of(IEnumerable<Vector2> points)
    {
        var e = Empty;
        foreach (var p in points)
            e = e.Join(new Extent(p.X, p.Y, p.X, p.Y));
        return e;
    }
}
