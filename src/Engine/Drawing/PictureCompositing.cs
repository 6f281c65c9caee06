namespace DinoPairs.Engine.Drawing;

/// <summary>Drawing one picture onto another, as a painter would lay it over: "over" blending by alpha.</summary>
public static class PictureCompositing
{
    /// <summary>
    /// Lays the <paramref name="from"/> part of <paramref name="source"/>, resized to
    /// <paramref name="to"/> and tinted (channel by channel), over <paramref name="target"/>.
    /// What falls outside the target is dropped.
    /// </summary>
    public static void Draw(Picture target, Picture source, PixelArea from, PixelArea to, Color tint)
    {
        if (to.Width <= 0 || to.Height <= 0) return;
        Picture part = PictureGeometry.Cropped(source, from);
        if (part.Width == 0 || part.Height == 0) return;
        if (part.Width != to.Width || part.Height != to.Height) part = PictureScaling.Resized(part, to.Width, to.Height);
        ReadOnlySpan<byte> layer = part.Pixels;
        Span<byte> canvas = target.WritablePixels;
        int x0 = Math.Max(to.X, 0), x1 = Math.Min(to.X + to.Width, target.Width);
        int y0 = Math.Max(to.Y, 0), y1 = Math.Min(to.Y + to.Height, target.Height);
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
            Over(layer, ((y - to.Y) * part.Width + x - to.X) * Picture.BytesPerPixel, tint, canvas, (y * target.Width + x) * Picture.BytesPerPixel);
    }

    /// <summary>Lays all of <paramref name="source"/> over <paramref name="target"/>, resized to <paramref name="to"/>, untinted.</summary>
    public static void Draw(Picture target, Picture source, PixelArea to) =>
        Draw(target, source, PixelArea.Whole(source), to, Color.White);

    static void Over(ReadOnlySpan<byte> layer, int i, Color tint, Span<byte> canvas, int j)
    {
        const float unit = 1f / 255f;
        float sa = layer[i + 3] * tint.A * unit * unit;
        if (sa <= 0f) return;
        float da = canvas[j + 3] * unit;
        float keep = da * (1f - sa);
        float a = sa + keep;
        canvas[j] = Blend(layer[i] * tint.R * unit, canvas[j], sa, keep, a);
        canvas[j + 1] = Blend(layer[i + 1] * tint.G * unit, canvas[j + 1], sa, keep, a);
        canvas[j + 2] = Blend(layer[i + 2] * tint.B * unit, canvas[j + 2], sa, keep, a);
        canvas[j + 3] = (byte)Math.Clamp((int)(a * 255f + 0.5f), 0, 255);
    }

    static byte Blend(float top, byte below, float topAlpha, float belowShare, float alpha) =>
        (byte)Math.Clamp((int)((top * topAlpha + below * belowShare) / alpha + 0.5f), 0, 255);
}
