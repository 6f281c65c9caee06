/*
 * Folds the point into one quarter, measures to a box shrunk by the corner radius, then takes that
 * radius off.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

sealed class RoundedBox(Vector2 centre, Vector2 half, float radius) : Shape
{
    /// <summary>
    /// The radius cannot pass half the shorter side: 30 on a 100 by 40 box becomes 20.
    /// </summary>
    readonly float r = MathF.Min(radius, MathF.Min(half.X, half.Y));

    public override Extent Bounds { get; } = Extent.Around(centre, half.X, half.Y);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(r, r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }
}
