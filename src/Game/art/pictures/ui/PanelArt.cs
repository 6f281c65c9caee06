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

    /// <summary>A warm wooden frame round a cream board; any size, so each popup can have its own.</summary>
    public static Picture Panel(int width = PanelWidth, int height = PanelHeight)
    {
        var canvas = UiStyle.NewCanvas(width, height);
        float m = UiStyle.Outline + 1, lip = 8, frame = 16;
        var outer = Box(m, m, width - 2 * m, height - 2 * m - lip, 30);
        UiStyle.Candy(canvas, outer, UiStyle.Wood, lip);
        var board = Box(m + frame, m + frame, width - 2 * (m + frame), height - 2 * (m + frame) - lip, 18);
        canvas.FillOutlined(board, LinearGradient.Vertical(m + frame, UiStyle.Cream, height - m - frame - lip, UiStyle.Cream.Darker(0.08f)),
            UiStyle.Wood.Darker(0.45f), 2f);
        // A soft shadow under the frame's upper edge makes the board sit inside it.
        canvas.Fill(board - board.Moved(0, 7), UiStyle.Wood.Darker(0.5f), 0.22f);
        return UiStyle.Finish(canvas, $"panel-{width}x{height}");
    }

    /// <summary>A red ribbon with folded ends, laid across the top of a panel; the title is written on its middle.</summary>
    public static Picture Ribbon(int width = RibbonWidth, int height = RibbonHeight)
    {
        var canvas = UiStyle.NewCanvas(width, height);
        float m = UiStyle.Outline + 1, tail = height * 0.8f, band = (height - 2 * m) * 0.74f, drop = height - 2 * m - band;
        var colour = UiStyle.Red;
        foreach (int side in new[] { -1, 1 })
        {
            // Left side in mirrored coordinates: X(0) is the picture's outer edge.
            float X(float x) => side < 0 ? m + x : width - m - x;
            var end = Polygon(X(0), m + drop, X(tail), m + drop, X(tail), m + drop + band, X(0), m + drop + band, X(tail * 0.3f), m + drop + band / 2);
            canvas.FillOutlined(end, colour.Darker(0.25f), UiStyle.Ink, UiStyle.Outline);
            var fold = Polygon(X(tail - 1), m + band - 2, X(tail + drop), m + band - 2, X(tail + drop), m + band + drop);
            canvas.FillOutlined(fold, colour.Darker(0.6f), UiStyle.Ink, UiStyle.Outline);
        }
        var middle = Box(m + tail, m, width - 2 * (m + tail), band, 5);
        UiStyle.Candy(canvas, middle, colour, 0);
        canvas.Fill(Box(m + tail + 8, m + band - 8, width - 2 * (m + tail) - 16, 2.5f, 1), colour.Darker(0.3f), 0.6f);
        canvas.Fill(Box(m + tail + 8, m + 6, width - 2 * (m + tail) - 16, 2.5f, 1), colour.Lighter(0.5f), 0.6f);
        return UiStyle.Finish(canvas, $"ribbon-{width}");
    }

    /// <summary>The strip along the top of the screen that carries level, score and the time bar.</summary>
    public static Picture TopBar(int width = TopBarWidth, int height = TopBarHeight)
    {
        var canvas = UiStyle.NewCanvas(width, height);
        float m = UiStyle.Outline + 1;
        var strip = Box(-40, -40, width + 80, height + 40 - m - 6, 28);
        UiStyle.Candy(canvas, strip, UiStyle.Wood, 6);
        Grain(canvas, strip, width, height);
        return UiStyle.Finish(canvas, "bar-top");
    }

    /// <summary>The upright strip at the side of the screen that carries the buttons.</summary>
    public static Picture SideBar(int width = SideBarWidth, int height = SideBarHeight)
    {
        var canvas = UiStyle.NewCanvas(width, height);
        float m = UiStyle.Outline + 1;
        var strip = Box(m, m, width - 2 * m, height - 2 * m - 6, 30);
        UiStyle.Candy(canvas, strip, UiStyle.Wood, 6);
        Grain(canvas, strip, width, height);
        return UiStyle.Finish(canvas, "bar-side");
    }

    // A few faint lines of wood grain.
    static void Grain(PaintCanvas canvas, Shape strip, int width, int height)
    {
        var rng = new Random(7);
        for (int i = 0; i < 6; i++)
        {
            float y = height * (0.2f + 0.12f * i), x = (float)rng.NextDouble() * width * 0.5f;
            canvas.Fill(strip.Inflate(-8) & Line(2, x, y, x + width * 0.4f, y + 1), UiStyle.Wood.Darker(0.35f), 0.35f);
        }
    }
}
