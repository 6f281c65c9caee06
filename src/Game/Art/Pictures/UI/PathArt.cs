using DinoPairs.Engine.Drawing;
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// The line that joins a pair, in four pieces that give round ends and round joins at any length:
/// draw every outline piece of the path first (a bar stretched along each segment, from end point
/// to end point, and a dot on every end and corner), then every core piece the same way on top.
/// Bars are the same all along their length, so they stretch cleanly; stretch them along x only.
/// </summary>
public static class PathArt
{
    /// <summary>Thickness of the whole line and of its bright core, pixels at the reference size.</summary>
    public const int OutlineThickness = 22, CoreThickness = 12;

    /// <summary>Length of the bar pictures before stretching.</summary>
    public const int BarLength = 32;

    static readonly Rgba Edge = Rgba.Hex("#c2410c"), Core = Rgba.Hex("#ffe65a");

    /// <summary>
    /// The whole line in one picture: a bright core inside its darker outline, with round ends. It
    /// stretches along x between its end caps (slice borders of <see cref="CapWidth"/> pixels), so one
    /// sprite per segment draws it at any length.
    /// </summary>
    public static Picture Line()
    {
        int width = OutlineThickness * 2 + BarLength;
        var canvas = UiPainter.NewCanvas(width, OutlineThickness);
        float r = OutlineThickness / 2f, core = CoreThickness / 2f;
        canvas.Fill(Capsule(r, r, r, width - r, r, r), Edge);
        canvas.Fill(Capsule(r, r, core, width - r, r, core), Core);
        canvas.Fill(Capsule(r, r, core * 0.4f, width - r, r, core * 0.4f), Rgba.White, 0.6f);
        return UiPainter.Finish(canvas, "path-line");
    }

    /// <summary>The end caps of <see cref="Line"/>, pixels: half its thickness, so a cap is a half circle.</summary>
    public const float CapWidth = OutlineThickness / 2f;

    public static Picture OutlineBar() => Bar("path-outline-bar", OutlineThickness, Edge);
    public static Picture OutlineDot() => Dot("path-outline-dot", OutlineThickness, Edge);
    public static Picture CoreBar() => Bar("path-core-bar", CoreThickness, Core);
    public static Picture CoreDot() => Dot("path-core-dot", CoreThickness, Core);

    static Picture Bar(string name, int thickness, Rgba colour)
    {
        var canvas = UiPainter.NewCanvas(BarLength, thickness);
        // Wider than the picture so the ends are cut square, not rounded.
        var band = Box(-4, 0, BarLength + 8, thickness, 0);
        canvas.Fill(band, colour);
        if (colour == Core)
            canvas.Fill(Box(-4, thickness * 0.3f, BarLength + 8, thickness * 0.4f, 0), Rgba.White, 0.6f);
        return UiPainter.Finish(canvas, name);
    }

    // The dot's colour at each radius matches the bar's at the same distance from its middle line.
    static Picture Dot(string name, int thickness, Rgba colour)
    {
        var canvas = UiPainter.NewCanvas(thickness, thickness);
        float r = thickness / 2f;
        canvas.Fill(Circle(r, r, r), colour);
        if (colour == Core)
            canvas.Fill(Circle(r, r, thickness * 0.2f), Rgba.White, 0.6f);
        return UiPainter.Finish(canvas, name);
    }
}
