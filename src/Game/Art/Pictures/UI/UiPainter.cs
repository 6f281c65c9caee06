using DinoPairs.Engine.Drawing;
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// How every piece of the interface is painted: raised glossy shapes in the colours of
/// <see cref="UiPalette"/> over a darker lip (like the tiles' thickness), ringed by one dark outline.
/// </summary>
static class UiPainter
{
    public const float Outline = 3f;

    /// <summary>Pieces up to this many pixels across are painted at twice their size and shrunk.</summary>
    const int SmallPiece = 320;

    /// <summary>A raised, glossy shape: the face over a darker lip below it, one outline round both.</summary>
    public static void Candy(PaintCanvas canvas, Shape face, Rgba colour, float lip)
    {
        var b = face.Bounds;
        canvas.FillOutlined(face + face.Moved(0, lip), colour.Darker(0.45f), UiPalette.Ink, Outline);
        canvas.Fill(face, LinearGradient.Vertical(b.MinY, colour.Lighter(0.3f), b.MaxY, colour.Darker(0.08f)));
        var gloss = face.Inflate(-MathF.Max(b.Height * 0.1f, 2f)) & Ellipse(b.Centre.X, b.MinY + b.Height * 0.12f, b.Width * 0.62f, b.Height * 0.4f);
        canvas.Fill(gloss, Rgba.White, 0.35f);
    }

    /// <summary>A canvas in final pixels for a piece of the interface (small ones oversampled).</summary>
    public static PaintCanvas NewCanvas(int width, int height)
    {
        int factor = Oversample(width, height);
        return new PaintCanvas(width * factor, height * factor, factor);
    }

    public static Picture Finish(PaintCanvas canvas, string name) => canvas.ToPicture(name, (int)canvas.Scale);

    static int Oversample(int width, int height) => Math.Max(width, height) <= SmallPiece ? 2 : 1;
}
