using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

/// <summary>A colour strongest at the edge of a shape and fading to nothing <c>reach</c> units inside it.</summary>
public sealed class GlowPaint(Shape edge, Rgba colour, float reach) : Paint
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Rgba At(Vector2 p, float d)
    {
        float t = 1f - Math.Clamp(-edge.Distance(p) / reach, 0f, 1f);
        return colour with { A = colour.A * t * t };
    }
}
