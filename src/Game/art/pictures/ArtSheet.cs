using DinoPairs.Engine.Drawing;
using Raylib_cs;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// Writes every picture as PNG, plus contact sheets of the 32 tiles on their box at 48 and 96
/// pixels wide, for looking the art over by eye. A tool for developers; the game never calls it.
/// </summary>
public static class ArtSheet
{
    public static void Export(GameArt art, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var picture in art.All())
            Raylib.ExportImage(picture.Image, Path.Combine(folder, picture.Name + ".png"));
        foreach (int width in new[] { 48, 96 })
        {
            var sheet = ContactSheet(art, width);
            Raylib.ExportImage(sheet, Path.Combine(folder, $"sheet-{width}.png"));
            Raylib.UnloadImage(sheet);
        }
    }

    /// <summary>The tiles in board order, eight to a row, on the day background as in play.</summary>
    static Image ContactSheet(GameArt art, int tileWidth)
    {
        const int columns = 8, gap = 6;
        int tileHeight = tileWidth * TileArt.Height / TileArt.Width;
        int rows = (DinoCatalog.KindCount + columns - 1) / columns;
        int w = columns * (tileWidth + gap) + gap, h = rows * (tileHeight + gap) + gap;
        var sheet = Raylib.GenImageColor(w, h, new Color(92, 150, 96, 255));
        for (int k = 1; k <= DinoCatalog.KindCount; k++)
        {
            int x = gap + (k - 1) % columns * (tileWidth + gap), y = gap + (k - 1) / columns * (tileHeight + gap);
            var target = new Rectangle(x, y, tileWidth, tileHeight);
            Place(ref sheet, art.TileBox, target);
            if (art.TileIcons[k] is { } icon)
                Place(ref sheet, icon, target);
        }
        return sheet;
    }

    static void Place(ref Image sheet, Picture picture, Rectangle target) =>
        Raylib.ImageDraw(ref sheet, picture.Image, new Rectangle(0, 0, picture.Width, picture.Height), target, Color.White);
}
