using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

/// <summary>A rotated ellipse. The distance is the usual close approximation: exact on the edge,
/// good enough near it, which is all smooth edges and outlines need.</summary>
sealed class Ellipse : Shape
{
    readonly Vector2 centre;
    readonly float rx, ry, cos, sin;

    public Ellipse(Vector2 centre, float rx, float ry, float degrees)
    {
        this.centre = centre;
        this.rx = rx;
        this.ry = ry;
        float a = degrees * MathF.PI / 180f;
        cos = MathF.Cos(a);
        sin = MathF.Sin(a);
        float ex = MathF.Sqrt(rx * rx * cos * cos + ry * ry * sin * sin);
        float ey = MathF.Sqrt(rx * rx * sin * sin + ry * ry * cos * cos);
        Bounds = Extent.Around(centre, ex, ey);
    }

    public override Extent Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        var d = p - centre;
        float x = d.X * cos + d.Y * sin;
        float y = -d.X * sin + d.Y * cos;
        float k0 = MathF.Sqrt(x * x / (rx * rx) + y * y / (ry * ry));
        if (k0 < 1e-4f)
            return -MathF.Min(rx, ry);
        float k1 = MathF.Sqrt(x * x / (rx * rx * rx * rx) + y * y / (ry * ry * ry * ry));
        return k0 * (k0 - 1f) / k1;
    }
}
