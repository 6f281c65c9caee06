using System.Numerics;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// Paints one creature into a tile-sized picture: the 100 × 100 drawing box sits on the tile's
/// face with a margin, painted at <see cref="Oversample"/> times the final size and shrunk.
/// </summary>
static class TileIconPainter
{
    public const int Oversample = 2;

    // Where drawing unit (0, 0) lands on the final picture, and pixels per unit there.
    static readonly Vector2 Origin = new(19f, 10f);
    const float UnitPixels = 1f;

    public static Picture Paint(DinoKind kind, int width, int height)
    {
        var canvas = new PaintCanvas(width * Oversample, height * Oversample, UnitPixels * Oversample, Origin * Oversample);
        kind.Draw(new Sketch(canvas), kind.Colour);
        return canvas.ToPicture("tile-" + kind.Index, Oversample);
    }
}
