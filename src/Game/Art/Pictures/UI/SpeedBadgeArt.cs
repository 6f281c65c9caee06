/*
 * Draws a quick-pair badge as two glyphs, an "x" and one digit, on a canvas measured from the
 * text. Create checks the multiplier, takes its height from HeightOf and its colour from Colours,
 * then paints from back to front: glow, white edge, outlined glyphs, gloss.
 */
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Art.Pictures;

/// <summary>The "x2" to "x5" badges for quick pairs: each bigger and warmer than the one before (see <see cref="UiKit.SpeedBadges"/>).</summary>
static class SpeedBadgeArt
{
    public const int Lowest = 2, Highest = 5;

    /// <summary>
    /// One colour per multiplier, indexed from Lowest: x2 takes entry 0 and x5 entry 3, so widening
    /// the range needs more entries here.
    /// </summary>
    static readonly Rgba[] Colours = [Rgba.Hex("#ffe14a"), Rgba.Hex("#ffb22e"), Rgba.Hex("#ff7a2a"), Rgba.Hex("#f23e3a")];

    /// <summary>
    /// Gives 64, 76, 88 and 100 pixels for x2 to x5; the range is not checked here.
    /// </summary>
    public static int HeightOf(int multiplier) => 64 + (multiplier - Lowest) * 12;

    public static Picture Create(int multiplier)
    {
        if (multiplier < Lowest || multiplier > Highest)
            throw new ArgumentOutOfRangeException(nameof(multiplier), multiplier, "badges exist for x2 to x5");
        int height = HeightOf(multiplier);
        float size = height * 0.72f;
        string text = "x" + multiplier;
        float textWidth = text.Sum(Glyphs.Width) * size + (text.Length - 1) * size * 0.08f;
        int width = (int)MathF.Ceiling(textWidth + height * 0.5f);
        var canvas = UiPainter.NewCanvas(width, height);
        float left = (width - textWidth) / 2f, top = (height - size) / 2f;
        Shape glyphs = Glyphs.Glyph(text[0], left, top, size);
        float x = left + (Glyphs.Width(text[0]) + 0.08f) * size;
        glyphs += Glyphs.Glyph(text[1], x, top, size);
        var colour = Colours[multiplier - Lowest];
        // The white edge reaches 2.2 × 0.07 = 0.154 of the glyph size, within the 0.194 left above
        // and below.
        float ink = size * 0.07f;
        // A white sticker edge keeps the badge readable over any tile or background.
        canvas.Glow(glyphs.Inflate(ink * 2.2f), colour.WithAlpha(0.55f), size * 0.16f);
        canvas.Fill(glyphs.Inflate(ink * 2.2f), Rgba.White);
        canvas.FillOutlined(glyphs, LinearGradient.Vertical(top, colour.Lighter(0.15f), top + size, colour.Darker(0.2f)), UiPalette.Ink, ink);
        canvas.Fill(glyphs.Inflate(-size * 0.045f) & Box(0, 0, width, top + size * 0.5f), Rgba.White, 0.3f);
        return UiPainter.Finish(canvas, "speed-x" + multiplier);
    }

    static Shape Box(float x, float y, float w, float h) => Shape.Box(x, y, w, h, 0);
}
