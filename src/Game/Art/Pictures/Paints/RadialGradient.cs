/*
 * Mixes from the inner colour at the centre to the outer one at the radius, and keeps the outer
 * colour beyond.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

public sealed class RadialGradient(Vector2 centre, float radius, Rgba inner, Rgba outer) : Paint
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Rgba At(Vector2 p, float d) =>
        inner.Mix(outer, Math.Clamp(Vector2.Distance(p, centre) / radius, 0f, 1f));
}
