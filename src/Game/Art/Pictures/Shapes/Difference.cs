/*
 * Cuts one shape from another: negating the cut's distance swaps its inside and outside before the
 * larger value is taken.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

sealed class Difference(Shape keep, Shape cut) : Shape
{
    public override Extent Bounds => keep.Bounds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p) => MathF.Max(keep.Distance(p), -cut.Distance(p));
}
