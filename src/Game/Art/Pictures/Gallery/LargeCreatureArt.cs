using System.Numerics;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// The creatures drawn large for the gallery: the same drawing as the tile's, painted again at
/// <see cref="UnitPixels"/> pixels a drawing unit (not a small icon blown up), then cut to what
/// was painted, so each picture has its creature's own shape and size.
/// </summary>
public static class LargeCreatureArt
{
    public const float UnitPixels = 2.6f;

    // The tile's drawing box is 100 units; shadows and outlines may reach a little past it.
    const float Margin = 20f;
    const int Oversample = 1;
    const int Padding = 4;

    // Each painting holds a few megabytes of scratch canvas: a few at a time keep the gallery's
    // first opening from adding tens of megabytes to the game's memory at once.
    const int PaintersAtOnce = 4;

    /// <summary>Indexed by tile kind like the tile icons: entry 0 is null.</summary>
    public static IReadOnlyList<Picture?> PaintAll()
    {
        var pictures = new Picture?[DinoCatalog.KindCount + 1];
        Parallel.ForEach(DinoCatalog.Kinds, new ParallelOptions { MaxDegreeOfParallelism = PaintersAtOnce },
            kind => pictures[kind.Index] = Paint(kind));
        return pictures;
    }

    public static Picture Paint(DinoKind kind)
    {
        int size = (int)MathF.Ceiling((100f + 2f * Margin) * UnitPixels);
        float scale = UnitPixels * Oversample;
        var canvas = new PaintCanvas(size * Oversample, size * Oversample, scale, new Vector2(Margin * scale));
        kind.Draw(new Sketch(canvas), kind.Colour);
        Picture whole = canvas.ToPicture("gallery-" + kind.Index, Oversample);
        return PictureGeometry.Cropped(whole, PaintedArea(whole));
    }

    /// <summary>The box round every pixel that shows, with a little room; the whole picture when nothing does.</summary>
    static PixelArea PaintedArea(Picture picture)
    {
        int left = picture.Width, top = picture.Height, right = -1, bottom = -1;
        ReadOnlySpan<byte> pixels = picture.Pixels;
        for (int y = 0; y < picture.Height; y++)
        for (int x = 0; x < picture.Width; x++)
        {
            if (pixels[(y * picture.Width + x) * Picture.BytesPerPixel + 3] == 0) continue;
            left = Math.Min(left, x);
            right = Math.Max(right, x);
            top = Math.Min(top, y);
            bottom = Math.Max(bottom, y);
        }
        if (right < 0) return PixelArea.Whole(picture);
        return new PixelArea(left - Padding, top - Padding, right - left + 1 + 2 * Padding, bottom - top + 1 + 2 * Padding);
    }
}
