/*
 * Measures the distance to a tapered stroke by folding the point onto one side of the axis, then
 * picking the round end or slanted side that is nearest.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

/// <summary>Two circles of different radii and the tangent lines between them (exact distance).</summary>
sealed class Capsule : Shape
{
    readonly Vector2 a, ab;
    readonly float ra, rb, h, cx, cy;
    readonly bool degenerate;

    public Capsule(Vector2 a, float ra, Vector2 b, float rb)
    {
        this.a = a;
        this.ra = ra;
        this.rb = rb;
        ab = b - a;
        h = Vector2.Dot(ab, ab);
        float diff = ra - rb;
        // One circle holds the other: the bigger circle alone is the shape.
        degenerate = h <= diff * diff + 1e-6f;
        // Radii 5 and 2 with centres 5 apart give h 25, cy 3 and cx 4; the degenerate case skips a
        // root that could be negative.
        cy = diff;
        cx = degenerate ? 0f : MathF.Sqrt(h - diff * diff);
        Bounds = Extent.Around(a, ra, ra).Join(Extent.Around(b, rb, rb));
    }

    public override Extent Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        if (degenerate)
            return ra >= rb ? Vector2.Distance(p, a) - ra : Vector2.Distance(p, a + ab) - rb;
        var w = p - a;
        // Measured in axis lengths: qx is the distance sideways, and qy runs from 0 at a to 1 at
        // b.
        float qx = MathF.Abs(w.X * ab.Y - w.Y * ab.X) / h;
        float qy = (w.X * ab.X + w.Y * ab.Y) / h;
        float k = cx * qy - cy * qx;
        float m = cx * qx + cy * qy;
        float n = qx * qx + qy * qy;
        // k is the place along the slanted side, from 0 at a's tangent point to cx at b's; outside
        // that range a round end is nearest.
        if (k < 0f)
            return MathF.Sqrt(h * n) - ra;
        if (k > cx)
            return MathF.Sqrt(h * (n + 1f - 2f * qy)) - rb;
        return m - ra;
    }
}
