using DinoPairs.Engine.Drawing;
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>Buttons: big rounded ones for popups (the interface writes their text), round icon buttons, the close button and the count badge.</summary>
public static class ButtonArt
{
    public const int BigWidth = 240, BigHeight = 84;
    public const int RoundSize = 96;
    public const int CloseSize = 72;
    public const int BadgeSize = 40;

    const float Lip = 7f;

    // The deeper blue players know from social sign-in buttons, darker than the round buttons' sky blue.

    public static Picture Big(ButtonStyle style, int width = BigWidth, int height = BigHeight)
    {
        var canvas = UiPainter.NewCanvas(width, height);
        float m = UiPainter.Outline + 1;
        var face = Box(m, m, width - 2 * m, height - 2 * m - Lip, (height - Lip) / 2.6f);
        UiPainter.Candy(canvas, face, style switch
        {
            ButtonStyle.Primary => UiPalette.Green,
            ButtonStyle.Social => UiPalette.SocialBlue,
            _ => UiPalette.Orange,
        }, Lip);
        return UiPainter.Finish(canvas, "button-" + style.ToString().ToLowerInvariant());
    }

    /// <summary>A round button with its icon drawn on it.</summary>
    public static Picture Round(ButtonIcon icon, int size = RoundSize)
    {
        var canvas = UiPainter.NewCanvas(size, size);
        float r = size / 2f - UiPainter.Outline - 1 - Lip / 2;
        float cx = size / 2f, cy = r + UiPainter.Outline + 1;
        UiPainter.Candy(canvas, Circle(cx, cy, r), UiPalette.Blue, Lip);
        IconArt.Draw(icon, canvas, cx, cy, r);
        return UiPainter.Finish(canvas, "button-" + icon.ToString().ToLowerInvariant());
    }

    /// <summary>A round red button with a white cross, for the corner of a popup.</summary>
    public static Picture Close(int size = CloseSize)
    {
        var canvas = UiPainter.NewCanvas(size, size);
        float r = size / 2f - UiPainter.Outline - 1 - Lip / 3;
        float cx = size / 2f, cy = r + UiPainter.Outline + 1;
        UiPainter.Candy(canvas, Circle(cx, cy, r), UiPalette.Red, Lip * 0.6f);
        float a = r * 0.38f, w = r * 0.26f;
        var cross = Line(w, cx - a, cy - a, cx + a, cy + a) + Line(w, cx + a, cy - a, cx - a, cy + a);
        canvas.FillOutlined(cross, Rgba.White, UiPalette.Ink, UiPainter.Outline * 0.8f);
        return UiPainter.Finish(canvas, "button-close");
    }

    /// <summary>The small red circle in a button's corner that carries a counter (the number is the interface's).</summary>
    public static Picture Badge(int size = BadgeSize)
    {
        var canvas = UiPainter.NewCanvas(size, size);
        float r = size / 2f - UiPainter.Outline * 0.7f;
        var disc = Circle(size / 2f, size / 2f, r);
        canvas.FillOutlined(disc, Rgba.White, UiPalette.Ink, UiPainter.Outline * 0.7f);
        var inner = Circle(size / 2f, size / 2f, r - 3f);
        canvas.Fill(inner, LinearGradient.Vertical(2, UiPalette.Red.Lighter(0.3f), size - 2, UiPalette.Red.Darker(0.15f)));
        canvas.Fill(inner & Ellipse(size / 2f, size * 0.3f, r * 0.7f, r * 0.35f), Rgba.White, 0.35f);
        return UiPainter.Finish(canvas, "badge-count");
    }
}
