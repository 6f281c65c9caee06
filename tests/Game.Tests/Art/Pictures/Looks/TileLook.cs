using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Game.Tests.Art.Pictures.Looks;

/// <summary>
/// What a player takes in from a tile's creature at a glance: its silhouette (where the picture is
/// more opaque than not) and its colour (the mean, in linear light, of the solid pixels, the dark
/// outline that every creature shares left out).
/// </summary>
public sealed class TileLook
{
    const byte SilhouetteAlpha = 128;
    const byte SolidAlpha = 200;

    // Pixels this close to the outline ink (CIELAB distance) are the outline, not the creature's colour.
    const double InkRadius = 12;
    static readonly Lab Ink = Lab.From(LinearRgb.From(Sketch.Ink.ToColor()));

    readonly bool[] mask;
    readonly int width, height, area;
    readonly double centreX, centreY;
    readonly (int X, int Y)[] outline;

    TileLook(bool[] mask, int width, int height, LinearRgb colour)
    {
        this.mask = mask;
        this.width = width;
        this.height = height;
        Colour = colour;
        double sumX = 0, sumY = 0;
        for (int i = 0; i < mask.Length; i++)
        {
            if (!mask[i]) continue;
            area++;
            sumX += i % width;
            sumY += i / width;
        }
        centreX = sumX / Math.Max(area, 1);
        centreY = sumY / Math.Max(area, 1);
        outline = Outline().ToArray();
    }

    public int Width => width;

    public LinearRgb Colour { get; }

    public static TileLook Of(Picture icon)
    {
        var mask = new bool[icon.Width * icon.Height];
        var sum = new LinearRgb(0, 0, 0);
        int counted = 0;
        for (int y = 0; y < icon.Height; y++)
        for (int x = 0; x < icon.Width; x++)
        {
            Color c = icon.PixelAt(x, y);
            mask[y * icon.Width + x] = c.A >= SilhouetteAlpha;
            if (c.A < SolidAlpha) continue;
            var linear = LinearRgb.From(c);
            if (Distance(Lab.From(linear), Ink) < InkRadius) continue;
            sum += linear;
            counted++;
        }
        return new TileLook(mask, icon.Width, icon.Height, sum / Math.Max(counted, 1));
    }

    /// <summary>
    /// Intersection over union of the two silhouettes with their centres of mass laid on each
    /// other: 1 for the same outline, lower the more the outlines differ in shape and size.
    /// </summary>
    public double SilhouetteOverlap(TileLook other)
    {
        int dx = (int)Math.Round(centreX - other.centreX), dy = (int)Math.Round(centreY - other.centreY);
        int both = 0;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            if (!mask[y * width + x]) continue;
            int ox = x - dx, oy = y - dy;
            if (ox >= 0 && oy >= 0 && ox < other.width && oy < other.height && other.mask[oy * other.width + ox])
                both++;
        }
        return both / (double)(area + other.area - both);
    }

    /// <summary>
    /// How far apart the two outlines lie, in pixels, with the centres of mass laid on each other:
    /// the mean distance from each outline pixel to the nearest pixel of the other outline, both
    /// ways. A neck, sail or crest that only one of them has counts for its whole length, where an
    /// overlap of areas would hardly notice it beside two bodies of about the same size.
    /// </summary>
    public double OutlineDistance(TileLook other)
    {
        double dx = centreX - other.centreX, dy = centreY - other.centreY;
        return (MeanDistance(outline, other.outline, dx, dy) + MeanDistance(other.outline, outline, -dx, -dy)) / 2;
    }

    /// <summary>CIEDE2000 between the two colours as seen with <paramref name="vision"/>.</summary>
    public double ColourDifference(TileLook other, Vision vision) =>
        Ciede2000.Difference(Lab.From(ColourVision.Simulate(Colour, vision)), Lab.From(ColourVision.Simulate(other.Colour, vision)));

    // The silhouette's pixels with a side open to the outside.
    IEnumerable<(int X, int Y)> Outline()
    {
        bool Inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height && mask[y * width + x];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            if (Inside(x, y) && !(Inside(x - 1, y) && Inside(x + 1, y) && Inside(x, y - 1) && Inside(x, y + 1)))
                yield return (x, y);
    }

    static double MeanDistance((int X, int Y)[] from, (int X, int Y)[] to, double dx, double dy)
    {
        double sum = 0;
        foreach (var (x, y) in from)
        {
            double nearest = double.MaxValue;
            foreach (var (tx, ty) in to)
                nearest = Math.Min(nearest, (x - dx - tx) * (x - dx - tx) + (y - dy - ty) * (y - dy - ty));
            sum += Math.Sqrt(nearest);
        }
        return sum / Math.Max(from.Length, 1);
    }

    static double Distance(Lab a, Lab b) =>
        Math.Sqrt((a.L - b.L) * (a.L - b.L) + (a.A - b.A) * (a.A - b.A) + (a.B - b.B) * (a.B - b.B));
}
