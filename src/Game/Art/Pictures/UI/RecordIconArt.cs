using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>The icons of the daily board and the records buttons, in the round buttons' style.</summary>
static class RecordIconArt
{
    static readonly Rgba Ink = UiPalette.Ink;
    const float Outline = UiPainter.Outline;

    static void Part(PaintCanvas canvas, Shape shape, Rgba colour) =>
        canvas.FillOutlined(shape, new ShadedPaint(shape, colour, shape.Bounds.Width * 0.08f, 1.2f), Ink, Outline);

    /// <summary>A calendar page: a red band with two rings, a cream sheet, a gold star for the day's board.</summary>
    public static void Calendar(PaintCanvas canvas, float cx, float cy, float r)
    {
        float u = r / 10f;
        var sheet = Box(cx - 6.4f * u, cy - 5.2f * u, 12.8f * u, 12f * u, 1.6f * u);
        Part(canvas, sheet, UiPalette.Cream);
        var band = sheet & Box(cx - 7 * u, cy - 6 * u, 14 * u, 4.6f * u, 0);
        canvas.Fill(band, UiPalette.Red);
        canvas.Fill(Line(0.6f * u, cx - 6.2f * u, cy - 1.4f * u, cx + 6.2f * u, cy - 1.4f * u), Ink);
        canvas.FillOutlined(Star(cx, cy + 2.9f * u, 3.4f * u, roundness: 0.08f), UiPalette.Gold, Ink, Outline * 0.8f);
        foreach (float side in new[] { -1f, 1f })
            Part(canvas, Box(cx + side * 3.2f * u - 0.9f * u, cy - 7.2f * u, 1.8f * u, 3.8f * u, 0.9f * u), Rgba.Hex("#b8c4cc"));
    }

    /// <summary>Three bars rising from a base line, green, orange and red.</summary>
    public static void Bars(PaintCanvas canvas, float cx, float cy, float r)
    {
        float u = r / 10f;
        float baseY = cy + 5.6f * u, width = 3.2f * u, gap = 0.9f * u;
        Rgba[] colours = [UiPalette.Green, UiPalette.Orange, UiPalette.Red];
        float[] heights = [4.6f * u, 7.6f * u, 10.8f * u];
        for (int i = 0; i < 3; i++)
        {
            float left = cx - 1.5f * width - gap + i * (width + gap);
            Part(canvas, Box(left, baseY - heights[i], width, heights[i], 0.8f * u), colours[i]);
        }
        canvas.FillOutlined(Box(cx - 7 * u, baseY - 0.2f * u, 14 * u, 1.6f * u, 0.8f * u), Rgba.White, Ink, Outline * 0.8f);
    }
}
