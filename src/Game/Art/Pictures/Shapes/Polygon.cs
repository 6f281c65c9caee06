/*
 * Finds the nearest edge and, in the same pass, whether the point is inside, which makes the
 * result negative.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

/// <summary>A simple polygon (exact distance; either winding).</summary>
sealed class Polygon : Shape
{
    /// <summary>
    /// The caller's array is kept, not copied, so it must not change afterwards.
    /// </summary>
    readonly Vector2[] v;

    public Polygon(Vector2[] points)
    {
        v = points;
        Bounds = Extent.Of(points);
    }

    public override Extent Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            float t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, (w - e * t).LengthSquared());
            // An edge spanning the point's height on one side of it flips the sign, so an odd
            // count means inside; pairing >= with < counts a shared corner once.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                s = -s;
        }
        return s * MathF.Sqrt(d);
    }
}
