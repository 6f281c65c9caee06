/*
 * Paints flat images in memory with Raylib and wraps each one in a Picture. Rounded stacks three
 * rounded rectangles, outline, fill and highlight, each covering part of the one before, so their
 * order matters. RoundedRectangle only draws into the image it is given, and the tile pictures are
 * built with it too.
 */
using DinoPairs.Engine.Drawing;
using Raylib_cs;

namespace DinoPairs.Scene;

/// <summary>Stand-in pictures for the first screen's background, panels and button, until the real art is in.</summary>
public static class PlaceholderPanels
{
    static readonly Color outline = new(60, 44, 32, 255);

    /// <summary>A day sky over a jungle green, top to bottom.</summary>
    public static Picture Background()
    {
        Image image = Raylib.GenImageGradientLinear(320, 180, 0, new Color(140, 200, 235, 255), new Color(150, 205, 120, 255));
        return new Picture("placeholder background", image);
    }

    /// <summary>A rounded panel with a dark outline and a lighter top half.</summary>
    public static Picture Rounded(string name, int width, int height, Color fill)
    {
        const int oversample = 2;
        int w = width * oversample, h = height * oversample;
        // A 640 by 60 panel is drawn at 1280 by 120, with radius 36 and border 6; the nested radii
        // are then 36, 30 and 24, keeping the corners concentric.
        int radius = Math.Min(h / 2, 18 * oversample), border = 3 * oversample;
        Image image = Raylib.GenImageColor(w, h, Color.Blank);
        RoundedRectangle(ref image, 0, 0, w, h, radius, outline);
        RoundedRectangle(ref image, border, border, w - 2 * border, h - 2 * border, radius - border, fill);
        Color light = Raylib.ColorBrightness(fill, 0.18f);
        RoundedRectangle(ref image, border * 2, border * 2, w - 4 * border, (h - 4 * border) / 2, Math.Max(1, radius - 2 * border), light);
        // Shrinking comes last, as it blends the hard edges into smooth ones.
        Raylib.ImageResize(ref image, width, height);
        return new Picture(name, image);
    }

    internal static void RoundedRectangle(ref Image image, int x, int y, int width, int height, int radius, Color color)
    {
        // Keeps both rectangles below from getting a negative side; a width or height of -2 or
        // less makes Math.Clamp throw.
        radius = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        Raylib.ImageDrawRectangle(ref image, x + radius, y, width - 2 * radius, height, color);
        Raylib.ImageDrawRectangle(ref image, x, y + radius, width, height - 2 * radius, color);
        Raylib.ImageDrawCircle(ref image, x + radius, y + radius, radius, color);
        Raylib.ImageDrawCircle(ref image, x + width - radius - 1, y + radius, radius, color);
        Raylib.ImageDrawCircle(ref image, x + radius, y + height - radius - 1, radius, color);
        Raylib.ImageDrawCircle(ref image, x + width - radius - 1, y + height - radius - 1, radius, color);
    }
}
