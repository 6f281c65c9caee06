using DinoPairs.Engine.Drawing;
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// The gallery's own pieces, in the interface's style: its wide panel, the little outdoor stage the
/// large creature stands on, and the sunken tray the strip of entries runs along.
/// </summary>
public static class GalleryArt
{
    public const int PanelWidth = 1100, PanelHeight = 630;
    public const int StageWidth = 420, StageHeight = 340;
    public const int TrayWidth = 880, TrayHeight = 128;

    static readonly Rgba Sky = Rgba.Hex("#9ed8f5");
    static readonly Rgba Haze = Rgba.Hex("#e8f7ff");
    static readonly Rgba Grass = Rgba.Hex("#7cc453");
    static readonly Rgba FarHill = Rgba.Hex("#a8d98a");

    public static Picture Panel() => PanelArt.Panel(PanelWidth, PanelHeight);

    /// <summary>A framed window onto a sunny meadow: sky, a far hill, a near lawn for the creature to stand on.</summary>
    public static Picture Stage()
    {
        var canvas = UiPainter.NewCanvas(StageWidth, StageHeight);
        float m = UiPainter.Outline + 1, w = StageWidth - 2 * m, h = StageHeight - 2 * m;
        var window = Box(m, m, w, h, 22);
        canvas.FillOutlined(window, LinearGradient.Vertical(m, Sky, m + h * 0.7f, Haze), UiPalette.Wood.Darker(0.35f), UiPainter.Outline);
        canvas.Fill(window & Circle(m + w * 0.82f, m + h * 0.2f, 26), Rgba.Hex("#fff6c8"), 0.9f);
        canvas.Fill(window & Ellipse(m + w * 0.25f, m + h * 0.82f, w * 0.55f, h * 0.3f), FarHill);
        canvas.Fill(window & Ellipse(m + w * 0.85f, m + h * 0.86f, w * 0.45f, h * 0.26f), FarHill.Darker(0.1f));
        var lawn = window & Ellipse(m + w * 0.5f, m + h * 1.12f, w * 0.9f, h * 0.36f);
        canvas.Fill(lawn, LinearGradient.Vertical(m + h * 0.78f, Grass.Lighter(0.15f), m + h, Grass.Darker(0.15f)));
        // A soft inner shadow under the top of the frame sets the picture back into the panel.
        canvas.Fill(window - window.Moved(0, 8), UiPalette.Ink, 0.18f);
        return UiPainter.Finish(canvas, "gallery-stage");
    }

    /// <summary>A sunken rounded groove in the panel's board.</summary>
    public static Picture Tray()
    {
        var canvas = UiPainter.NewCanvas(TrayWidth, TrayHeight);
        float m = UiPainter.Outline, w = TrayWidth - 2 * m, h = TrayHeight - 2 * m;
        var groove = Box(m, m, w, h, h / 2.4f);
        var sand = UiPalette.Cream.Darker(0.16f);
        canvas.FillOutlined(groove, LinearGradient.Vertical(m, sand.Darker(0.1f), m + h, sand), UiPalette.Wood.Darker(0.2f), 2f);
        canvas.Fill(groove - groove.Moved(0, 6), UiPalette.Ink, 0.2f);
        return UiPainter.Finish(canvas, "gallery-tray");
    }
}
