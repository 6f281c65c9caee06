using DinoPairs.Engine.Drawing;
using Raylib_cs;

namespace DinoPairs.Art.Pictures;

/// <summary>Reads a picture's pixels back into managed memory (row by row, top first).</summary>
static class PicturePixels
{
    public static unsafe Color[] Read(Picture picture)
    {
        var colours = new Color[picture.Width * picture.Height];
        Color* data = Raylib.LoadImageColors(picture.Image);
        new ReadOnlySpan<Color>(data, colours.Length).CopyTo(colours);
        Raylib.UnloadImageColors(data);
        return colours;
    }
}
