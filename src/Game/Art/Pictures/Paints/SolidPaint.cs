/*
 * Gives the same colour at every point, which lets a plain colour stand as a Paint.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

public sealed class SolidPaint(Rgba colour) : Paint
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Rgba At(Vector2 p, float d) => colour;
}
