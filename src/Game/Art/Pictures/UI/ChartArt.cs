using DinoPairs.Engine.Drawing;
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>The fixed pieces of the records' charts: the plate they are drawn on and the dot that marks a value.</summary>
public static class ChartArt
{
    public const int DotSize = 22;

    /// <summary>Horizontal guide lines across the plate, the floor included.</summary>
    public const int GuideLines = 4;

    /// <summary>A sunken sand-coloured plate with faint guide lines; the plot fills it but for <paramref name="margin"/> pixels all round.</summary>
    public static Picture Plate(int width, int height, int margin) =>
        Picture.Deferred($"chart-plate-{width}x{height}", width, height, () => PaintPlate(width, height, margin));

    static Picture PaintPlate(int width, int height, int margin)
    {
        var canvas = UiPainter.NewCanvas(width, height);
        float m = UiPainter.Outline;
        var plate = Box(m, m, width - 2 * m, height - 2 * m, 14);
        canvas.FillOutlined(plate, LinearGradient.Vertical(m, UiPalette.Sand.Darker(0.06f), height - m, UiPalette.Sand.Lighter(0.25f)),
            UiPalette.Wood.Darker(0.45f), 2f);
        // The shade of the upper rim sinks the plate into the panel.
        canvas.Fill(plate - plate.Moved(0, 6), UiPalette.Wood.Darker(0.5f), 0.2f);
        float top = margin, bottom = height - margin;
        for (int i = 0; i < GuideLines; i++)
        {
            float y = bottom - (bottom - top) * i / (GuideLines - 1);
            canvas.Fill(Line(i == 0 ? 2.5f : 1.5f, margin - 6, y, width - margin + 6, y), UiPalette.Wood.Darker(0.2f), i == 0 ? 0.8f : 0.35f);
        }
        return UiPainter.Finish(canvas, $"chart-plate-{width}x{height}");
    }

    /// <summary>A round gold dot with the interface's outline and a glint.</summary>
    public static Picture Dot(int size = DotSize)
    {
        var canvas = UiPainter.NewCanvas(size, size);
        float r = size / 2f - UiPainter.Outline * 0.6f;
        var disc = Circle(size / 2f, size / 2f, r);
        canvas.FillOutlined(disc, LinearGradient.Vertical(0, UiPalette.Gold.Lighter(0.35f), size, UiPalette.Orange), UiPalette.Ink, UiPainter.Outline * 0.8f);
        canvas.Fill(Circle(size * 0.4f, size * 0.36f, r * 0.3f), Rgba.White, 0.7f);
        return UiPainter.Finish(canvas, "chart-dot");
    }
}
