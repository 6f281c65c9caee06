using DinoPairs.Engine.Drawing;
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// The time bar: a sunken frame, and a light fill laid into it. The fill is nearly white so the
/// interface tints it with <see cref="FillTint"/> and cuts it from the left as time runs out.
/// </summary>
public static class TimeBarArt
{
    public const int FrameWidth = 420, FrameHeight = 40;

    /// <summary>Where the fill sits inside the frame, in the frame's pixels.</summary>
    public const int FillInset = 6;
    public const int FillWidth = FrameWidth - 2 * FillInset, FillHeight = FrameHeight - 2 * FillInset;

    static readonly Rgba Plenty = UiPalette.Green, Hurry = Rgba.Hex("#ffc21a"), Late = Rgba.Hex("#f23a2a");

    public static Picture Frame()
    {
        var canvas = UiPainter.NewCanvas(FrameWidth, FrameHeight);
        float m = UiPainter.Outline;
        var frame = Box(m, m, FrameWidth - 2 * m, FrameHeight - 2 * m, (FrameHeight - 2 * m) / 2);
        canvas.FillOutlined(frame, LinearGradient.Vertical(m, UiPalette.Wood.Lighter(0.3f), FrameHeight - m, UiPalette.Wood.Darker(0.1f)), UiPalette.Ink, m);
        var track = Box(FillInset, FillInset, FillWidth, FillHeight, FillHeight / 2f);
        canvas.Fill(track, LinearGradient.Vertical(FillInset, Rgba.Hex("#2a1a12"), FrameHeight - FillInset, Rgba.Hex("#5a3a26")));
        return UiPainter.Finish(canvas, "timebar-frame");
    }

    public static Picture Fill()
    {
        var canvas = UiPainter.NewCanvas(FillWidth, FillHeight);
        var bar = Box(0, 0, FillWidth, FillHeight, FillHeight / 2f);
        canvas.Fill(bar, LinearGradient.Vertical(0, Rgba.White, FillHeight, Rgba.Hex("#c8c8c8")));
        canvas.Fill(bar.Inflate(-3) & Box(0, 0, FillWidth, FillHeight * 0.45f, 0), Rgba.White, 0.8f);
        return UiPainter.Finish(canvas, "timebar-fill");
    }

    /// <summary>The fill's colour for the share of time left (1 = all of it): green, then yellow, then red.</summary>
    public static Color FillTint(float remaining)
    {
        float t = Math.Clamp(remaining, 0f, 1f);
        var colour = t >= 0.5f ? Plenty : t >= 0.25f ? Hurry.Mix(Plenty, (t - 0.25f) / 0.25f) : Late.Mix(Hurry, t / 0.25f);
        return colour.ToColor();
    }
}
