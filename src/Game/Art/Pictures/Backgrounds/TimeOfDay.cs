using DinoPairs.Engine.Drawing;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// The sharp and the blurred background of one time of day, as deferred pictures with one painter:
/// the game shows the sharp one first and the blurred one a moment later, so painting the sharp one
/// blurs it at once and keeps that until it is asked for, instead of painting the valley twice.
/// </summary>
sealed class TimeOfDay
{
    readonly Landscape landscape;
    readonly LandscapePalette palette;
    readonly string name;
    readonly Lock gate = new();
    Picture? blurredInWaiting;

    public TimeOfDay(Landscape landscape, LandscapePalette palette, string name)
    {
        this.landscape = landscape;
        this.palette = palette;
        this.name = name;
        // Both fill the screen exactly.
        Sharp = Picture.Deferred(name, BackgroundArt.Width, BackgroundArt.Height, PaintSharp, neverShrunk: true);
        Blurred = Picture.Deferred(name + "-blurred", BackgroundArt.Width, BackgroundArt.Height, PaintBlurred, neverShrunk: true);
    }

    public Picture Sharp { get; }
    public Picture Blurred { get; }

    Picture PaintSharp()
    {
        Picture sharp = BackgroundArt.Paint(landscape, palette, name);
        if (!Blurred.HasPixels)
        {
            Picture blurred = BackgroundArt.Blurred(sharp, Blurred.Name);
            lock (gate) blurredInWaiting = blurred;
        }
        return sharp;
    }

    Picture PaintBlurred()
    {
        lock (gate)
        {
            Picture? waiting = blurredInWaiting;
            blurredInWaiting = null;
            if (waiting != null) return waiting;
        }
        return BackgroundArt.Blurred(BackgroundArt.Paint(landscape, palette, name), Blurred.Name);
    }
}
