using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Game.Tests.Art.Pictures;

/// <summary>All the game's pictures, made once (headless, no window) and shared by the art tests.</summary>
public sealed class ArtFixture : IDisposable
{
    readonly Dictionary<Picture, Color[]> pixels = [];

    public ArtFixture()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Art = GameArt.Create();
    }

    public GameArt Art { get; }

    public Color[] Pixels(Picture picture)
    {
        lock (pixels)
        {
            if (!pixels.TryGetValue(picture, out var colours))
                pixels[picture] = colours = PicturePixels.Read(picture);
            return colours;
        }
    }

    public void Dispose() => Art.Unload();
}
