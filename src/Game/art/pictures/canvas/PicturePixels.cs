using DinoPairs.Engine.Drawing;

namespace DinoPairs.Art.Pictures;

/// <summary>Reads a picture's pixels back into managed memory (row by row, top first).</summary>
static class PicturePixels
{
    public static unsafe Color[] Read(Picture picture)
    {
        var colours = new Color[picture.Width * picture.Height];
        Raylib_cs.Color* data = Raylib_cs.Raylib.LoadImageColors(picture.Image);
        for (int i = 0; i < colours.Length; i++) colours[i] = new Color(data[i].R, data[i].G, data[i].B, data[i].A);
        Raylib_cs.Raylib.UnloadImageColors(data);
        return colours;
    }
}
