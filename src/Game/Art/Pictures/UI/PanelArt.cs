using DinoPairs.Engine.Drawing;
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>Popup panels, the title ribbon and the backgrounds of the top and side bars.</summary>
public static class PanelArt
{
    public const int PanelWidth = 640, PanelHeight = 440;
    public const int RibbonWidth = 420, RibbonHeight = 92;
    public const int TopBarWidth = 1280, TopBarHeight = 84;
    public const int SideBarWidth = 112, SideBarHeight = 560;

    /// <summary>A warm wooden frame round a cream board; any size, so each popup can have its own.
    /// Painted when its popup is first shown: the panels are the largest pictures of the interface,
    /// and a game may never open most of the popups.</summary>
    public static Picture Panel(int width = PanelWidth, int height = PanelHeight) =>
        Picture.Deferred($"panel-{width}x{height}", width, height, () => PaintPanel(width, height));

    static Picture PaintPanel(int width, int height)
    {
        var canvas = UiPainter.NewCanvas(width, height);
        float m = UiPainter.Outline + 1, lip = 8, frame = 16;
        var outer = Box(m, m, width - 2 * m, height - 2 * m - lip, 30);
        UiPainter.Candy(canvas, outer, UiPalette.Wood, lip);
        var board = Box(m + frame, m + frame, width - 2 * (m + frame), height - 2 * (m + frame) - lip, 18);
        canvas.FillOutlined(board, LinearGradient.Vertical(m + frame, UiPalette.Cream, height - m - frame - lip, UiPalette.Cream.Darker(0.08f)),
            UiPalette.Wood.Darker(0.45f), 2f);
        // A soft shadow under the frame's upper edge makes the board sit inside it.
        canvas.Fill(board - board.Moved(0, 7), UiPalette.Wood.Darker(0.5f), 0.22f);
        return UiPainter.Finish(canvas, $"panel-{width}x{height}");
    }

    /// <summary>A red ribbon with folded ends, laid across the top of a panel; the title is written on its middle.</summary>
    public static Picture Ribbon(int width = RibbonWidth, int height = RibbonHeight)
    {
        var canvas = UiPainter.NewCanvas(width, height);
        float m = UiPainter.Outline + 1, tail = height * 0.8f, band = (height - 2 * m) * 0.74f, drop = height - 2 * m - band;
        var colour = UiPalette.Red;
        foreach (int side in new[] { -1, 1 })
        {
            // Left side in mirrored coordinates: X(0) is the picture's outer edge.
            float X(float x) => side < 0 ? m + x : width - m - x;
            var end = Polygon(X(0), m + drop, X(tail), m + drop, X(tail), m + drop + band, X(0), m + drop + band, X(tail * 0.3f), m + drop + band / 2);
            canvas.FillOutlined(end, colour.Darker(0.25f), UiPalette.Ink, UiPainter.Outline);
            var fold = Polygon(X(tail - 1), m + band - 2, X(tail + drop), m + band - 2, X(tail + drop), m + band + drop);
            canvas.FillOutlined(fold, colour.Darker(0.6f), UiPalette.Ink, UiPainter.Outline);
        }
        var middle = Box(m + tail, m, width - 2 * (m + tail), band, 5);
        UiPainter.Candy(canvas, middle, colour, 0);
        canvas.Fill(Box(m + tail + 8, m + band - 8, width - 2 * (m + tail) - 16, 2.5f, 1), colour.Darker(0.3f), 0.6f);
        canvas.Fill(Box(m + tail + 8, m + 6, width - 2 * (m + tail) - 16, 2.5f, 1), colour.Lighter(0.5f), 0.6f);
        return UiPainter.Finish(canvas, $"ribbon-{width}");
    }

    /// <summary>The strip along the top of the screen that carries level, score and the time bar.</summary>
    public static Picture TopBar(int width = TopBarWidth, int height = TopBarHeight)
    {
        var canvas = UiPainter.NewCanvas(width, height);
        float m = UiPainter.Outline + 1;
        var strip = Box(-40, -40, width + 80, height + 40 - m - 6, 28);
        UiPainter.Candy(canvas, strip, UiPalette.Wood, 6);
        Grain(canvas, strip, width, height);
        return UiPainter.Finish(canvas, "bar-top");
    }

    /// <summary>The upright strip at the side of the screen that carries the buttons.</summary>
    public static Picture SideBar(int width = SideBarWidth, int height = SideBarHeight)
    {
        var canvas = UiPainter.NewCanvas(width, height);
        float m = UiPainter.Outline + 1;
        var strip = Box(m, m, width - 2 * m, height - 2 * m - 6, 30);
        UiPainter.Candy(canvas, strip, UiPalette.Wood, 6);
        Grain(canvas, strip, width, height);
        return UiPainter.Finish(canvas, "bar-side");
    }

    // A few faint lines of wood grain.
    static void Grain(PaintCanvas canvas, Shape strip, int width, int height)
    {
        var rng = new Random(7);
        for (int i = 0; i < 6; i++)
        {
            float y = height * (0.2f + 0.12f * i), x = (float)rng.NextDouble() * width * 0.5f;
            canvas.Fill(strip.Inflate(-8) & Line(2, x, y, x + width * 0.4f, y + 1), UiPalette.Wood.Darker(0.35f), 0.35f);
        }
    }
}
