using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Game.Tests.Art.Pictures;

/// <summary>All the game's pictures, made once (headless, no window) and shared by the art tests.</summary>
public sealed class ArtFixture
{
    readonly Dictionary<Picture, Color[]> pixels = [];

    public GameArt Art { get; } = GameArt.Create();

    public Color[] Pixels(Picture picture)
    {
        lock (pixels)
        {
            if (!pixels.TryGetValue(picture, out var colours))
                pixels[picture] = colours = Colours(picture);
            return colours;
        }
    }

    /// <summary>Row by row, top first.</summary>
    public static Color[] Colours(Picture picture)
    {
        var colours = new Color[picture.Width * picture.Height];
        for (int y = 0; y < picture.Height; y++)
        for (int x = 0; x < picture.Width; x++)
            colours[y * picture.Width + x] = picture.PixelAt(x, y);
        return colours;
    }
}
