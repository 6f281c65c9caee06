using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

/// <summary>Union whose seam is filled in with a rounded fillet of size k (polynomial smooth minimum).</summary>
sealed class SmoothUnion(Shape a, Shape b, float k) : Shape
{
    public override Extent Bounds { get; } = a.Bounds.Join(b.Bounds).Grow(k * 0.25f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        float da = a.Distance(p), db = b.Distance(p);
        float h = Math.Clamp(0.5f + 0.5f * (db - da) / k, 0f, 1f);
        return db + (da - db) * h - k * h * (1f - h);
    }
}
