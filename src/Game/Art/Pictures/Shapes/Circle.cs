/*
 * Subtracts the radius from the distance to the centre: with radius 5, a point 3 away gives -2,
 * inside.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

sealed class Circle(Vector2 centre, float radius) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;

    public override Extent Bounds { get; } = Extent.Around(centre, radius, radius);
}
