using DinoPairs.Engine.Drawing;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// The 1280 × 720 backgrounds: the valley by day and by night, and each of them blurred (for
/// behind popups). Blurring works on a quarter-size copy, which is quick and just as soft.
/// A game shows one time of day, so each is painted only when first shown (<see cref="TimeOfDay"/>).
/// </summary>
public static class BackgroundArt
{
    public const int Width = Landscape.Width, Height = Landscape.Height;
    const int BlurShrink = 4;
    const float BlurSigma = 3f;

    // The picture is painted as bands of rows, all at once.
    const int Bands = 12;

    public static Backgrounds Create()
    {
        var landscape = new Landscape();
        var day = new TimeOfDay(landscape, LandscapePalette.Day, "background-day");
        var night = new TimeOfDay(landscape, LandscapePalette.Night, "background-night");
        return new Backgrounds(day.Sharp, night.Sharp, day.Blurred, night.Blurred);
    }

    /// <summary>The valley in one palette, painted now.</summary>
    internal static Picture Paint(Landscape landscape, LandscapePalette palette, string name)
    {
        var canvas = new PaintCanvas(Width, Height);
        int bandHeight = (Height + Bands - 1) / Bands;
        Parallel.For(0, Bands, band => landscape.Paint(canvas.Rows(band * bandHeight, (band + 1) * bandHeight), palette));
        return canvas.ToPicture(name);
    }

    /// <summary>The same picture through a Gaussian blur, at the same size.</summary>
    public static Picture Blurred(Picture source, string name)
    {
        var small = PictureScaling.Resized(source, source.Width / BlurShrink, source.Height / BlurShrink);
        var soft = GaussianBlur.Blurred(small, BlurSigma);
        return PictureScaling.Resized(soft, source.Width, source.Height, name);
    }
}
