/*
 * Colours a point by projecting it onto the line between two points and mixing the end colours by
 * how far along it falls, held constant beyond either end.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

/// <summary>From one colour at <c>from</c> to another at <c>to</c>, constant across.</summary>
public sealed class LinearGradient(Vector2 from, Rgba start, Vector2 to, Rgba end) : Paint
{
    /// <summary>
    /// Dividing by the squared length turns the dot product into a fraction: from y 10 to y 30, y
    /// 15 gives 0.25.
    /// </summary>
    readonly Vector2 axis = (to - from) / Vector2.DistanceSquared(from, to);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override Rgba At(Vector2 p, float d) => start.Mix(end, Math.Clamp(Vector2.Dot(p - from, axis), 0f, 1f));

    public static LinearGradient Vertical(float top, Rgba upper, float bottom, Rgba lower) =>
        new(new Vector2(0, top), upper, new Vector2(0, bottom), lower);
}
