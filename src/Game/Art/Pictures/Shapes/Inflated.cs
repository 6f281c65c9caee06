using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

sealed class Inflated(Shape inner, float by) : Shape
{
    /// <summary>
    /// Shrinking keeps the inner box, which still holds the smaller shape; only growth needs more
    /// room.
    /// </summary>
    public override Extent Bounds { get; } = inner.Bounds.Grow(MathF.Max(by, 0f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p) => inner.Distance(p) - by;
}
