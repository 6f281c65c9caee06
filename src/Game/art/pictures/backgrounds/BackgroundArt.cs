using DinoPairs.Engine.Drawing;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// The 1280 × 720 backgrounds: the valley by day and by night, and each of them blurred (for
/// behind popups). Blurring works on a quarter-size copy, which is quick and just as soft.
/// </summary>
public static class BackgroundArt
{
    public const int Width = Landscape.Width, Height = Landscape.Height;
    const int BlurShrink = 4;
    const float BlurSigma = 3f;

    // Each picture is painted as bands of rows, all bands of both pictures at once.
    const int Bands = 12;

    public static Backgrounds Create()
    {
        var landscape = new Landscape();
        var palettes = new[] { LandscapePalette.Day, LandscapePalette.Night };
        var canvases = palettes.Select(_ => new PaintCanvas(Width, Height)).ToArray();
        int bandHeight = (Height + Bands - 1) / Bands;
        Parallel.For(0, palettes.Length * Bands, job =>
        {
            int band = job % Bands;
            landscape.Paint(canvases[job / Bands].Rows(band * bandHeight, (band + 1) * bandHeight), palettes[job / Bands]);
        });
        var day = canvases[0].ToPicture("background-day");
        var night = canvases[1].ToPicture("background-night");
        Picture? dayBlurred = null, nightBlurred = null;
        Parallel.Invoke(() => dayBlurred = Blurred(day, "background-day-blurred"), () => nightBlurred = Blurred(night, "background-night-blurred"));
        return new Backgrounds(day, night, dayBlurred!, nightBlurred!);
    }

    /// <summary>The same picture through a Gaussian blur, at the same size.</summary>
    public static Picture Blurred(Picture source, string name)
    {
        var small = PictureScaling.Resized(source, source.Width / BlurShrink, source.Height / BlurShrink);
        var soft = GaussianBlur.Blurred(small, BlurSigma);
        return PictureScaling.Resized(soft, source.Width, source.Height, name);
    }
}
