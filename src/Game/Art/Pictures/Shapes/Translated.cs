/*
 * Shifts a shape by moving the queried point back by the offset, while the box moves forward by
 * it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

sealed class Translated(Shape inner, Vector2 by) : Shape
{
    public override Extent Bounds { get; } = new(inner.Bounds.MinX + by.X, inner.Bounds.MinY + by.Y, inner.Bounds.MaxX + by.X, inner.Bounds.MaxY + by.Y);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => inner.Distance(p - by);
}
