using DinoPairs.Engine.Drawing;
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>The keyboard's ring round a button or a switch: the tile cursor's violet band on a rounded box, stretched round the control by its slices.</summary>
public static class FocusRingArt
{
    public const int Size = 120;

    /// <summary>The part of each edge that keeps its shape when the ring is stretched: the rounded corners.</summary>
    public static readonly SliceBorders Slices = new(48, 48, 48, 48);

    const float Corner = 40f;
    const float Band = 9f;

    public static Picture Create()
    {
        var canvas = UiPainter.NewCanvas(Size, Size);
        float m = UiPainter.Outline;
        var outer = Box(m, m, Size - 2 * m, Size - 2 * m, Corner);
        canvas.FillOutlined(outer - outer.Inflate(-Band), LinearGradient.Vertical(m, UiPalette.Violet.Lighter(0.35f), Size - m, UiPalette.Violet.Darker(0.1f)),
            UiPalette.Ink, UiPainter.Outline * 0.7f);
        return UiPainter.Finish(canvas, "focus-ring");
    }
}
