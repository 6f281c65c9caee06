using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// Soft shading with the light at the top left: a gentle gradient across the shape, a shadow band
/// along its lower right edge and a light band along its upper left edge. The bands come from the
/// shape's own distance a little way towards or away from the light, so every part is shaded the
/// same way, whatever its form.
/// </summary>
public sealed class ShadedPaint : Paint
{
    static readonly Vector2 LightDirection = Vector2.Normalize(new Vector2(-1f, -1.3f));

    readonly Shape shape;
    readonly Rgba lit, mid, dark, rimShadow, rimLight;
    readonly Vector2 centre, shadowOffset, lightOffset;
    readonly float reach, band, softness;

    /// <param name="band">How far the edge bands reach into the shape, drawing units.</param>
    /// <param name="softness">How soft the band edges are, drawing units.</param>
    public ShadedPaint(Shape shape, Rgba colour, float band = 4.5f, float softness = 1.8f)
    {
        this.shape = shape;
        this.band = band;
        this.softness = softness;
        mid = colour;
        lit = colour.Lighter(0.18f);
        dark = colour.Darker(0.16f);
        rimShadow = colour.Darker(0.42f);
        rimLight = colour.Lighter(0.38f);
        var b = shape.Bounds;
        centre = b.Centre;
        reach = MathF.Max(MathF.Max(b.Width, b.Height) * 0.5f, 1f);
        shadowOffset = -LightDirection * band;
        lightOffset = LightDirection * band * 0.75f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override Rgba At(Vector2 p, float d)
    {
        float t = Math.Clamp(Vector2.Dot(p - centre, -LightDirection) / reach, -1f, 1f);
        var c = t < 0 ? mid.Mix(lit, -t) : mid.Mix(dark, t);
        // Deep inside, moving by the band cannot leave the shape: skip both lookups.
        if (d + band + softness < 0f)
            return c;
        float shadow = Smooth(shape.Distance(p + shadowOffset));
        float light = Smooth(shape.Distance(p + lightOffset)) * (1f - shadow);
        return c.Mix(rimShadow, shadow * 0.75f).Mix(rimLight, light * 0.6f);
    }

    float Smooth(float distance)
    {
        float x = Math.Clamp((distance + softness) / (2f * softness), 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
