/*
 * Keeps the overlap of two shapes: the larger of their distances is negative only where both are.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

sealed class Intersection(Shape a, Shape b) : Shape
{
    public override Extent Bounds { get; } = a.Bounds.Meet(b.Bounds);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));
}
