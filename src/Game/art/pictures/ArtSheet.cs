/*
 * Saves the finished art as image files: Export writes out the pictures of a GameArt one by one,
 * then a mock-up of the game screen and two contact sheets. Those are composed in main memory on a
 * plain background, mostly through Place, which stretches a whole picture over a target rectangle.
 * Later draws cover earlier ones, so the order of calls is the stacking order. The composed images
 * belong to Export, which frees them once saved, while the pictures stay with the GameArt.
 */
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
        // These images are only read and stay loaded, since GameArt.Unload frees them. Two
        // pictures with the same Name would share a file, the later replacing the earlier.
        foreach (var picture in art.All())
            Raylib.ExportImage(picture.Image, Path.Combine(folder, picture.Name + ".png"));
        var mock = UiMock(art);
        Raylib.ExportImage(mock, Path.Combine(folder, "sheet-ui.png"));
        Raylib.UnloadImage(mock);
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
        // Multiplying before dividing keeps the proportions; the other order would first cut the
        // ratio down to a whole number.
        int tileHeight = tileWidth * TileArt.Height / TileArt.Width;
        // Rounds up so a partly filled last row still gets room: 32 kinds give 39 / 8 = 4 rows, 33
        // would give 5.
        int rows = (DinoCatalog.KindCount + columns - 1) / columns;
        // The extra gap closes the right and bottom edges: at width 48 the sheet is 8 * 54 + 6 =
        // 438 pixels wide.
        int w = columns * (tileWidth + gap) + gap, h = rows * (tileHeight + gap) + gap;
        var sheet = Raylib.GenImageColor(w, h, new Raylib_cs.Color(92, 150, 96, 255));
        for (int k = 1; k <= DinoCatalog.KindCount; k++)
        {
            // Kinds count from 1, hence k - 1: at width 48, kind 10 falls in column 1 of row 1, so
            // x = 6 + 54 = 60.
            int x = gap + (k - 1) % columns * (tileWidth + gap), y = gap + (k - 1) / columns * (tileHeight + gap);
            var target = new Rectangle(x, y, tileWidth, tileHeight);
            Place(ref sheet, art.TileBox, target);
            if (art.TileIcons[k] is { } icon)
                Place(ref sheet, icon, target);
        }
        return sheet;
    }

    /// <summary>The interface pieces put together roughly as the game screen will show them.</summary>
    static Image UiMock(GameArt art)
    {
        var ui = art.Ui;
        var sheet = Raylib.GenImageColor(1280, 720, new Raylib_cs.Color(92, 150, 96, 255));
        Place(ref sheet, ui.TopBar, new Rectangle(0, 0, ui.TopBar.Width, ui.TopBar.Height));
        Place(ref sheet, ui.TimeBarFrame, new Rectangle(430, 20, ui.TimeBarFrame.Width, ui.TimeBarFrame.Height));
        var fill = new Rectangle(430 + TimeBarArt.FillInset, 20 + TimeBarArt.FillInset, TimeBarArt.FillWidth * 0.35f, TimeBarArt.FillHeight);
        // Source and target are both cut to 35% of their width, so the fill is cropped like a
        // running-down bar instead of squeezed. The same fraction picks the tint.
        Raylib.ImageDraw(ref sheet, ui.TimeBarFill.Image, new Rectangle(0, 0, ui.TimeBarFill.Width * 0.35f, ui.TimeBarFill.Height), fill, Native(TimeBarArt.FillTint(0.35f)));
        Place(ref sheet, ui.SideBar, new Rectangle(1160, 110, ui.SideBar.Width, ui.SideBar.Height));
        var buttons = new[] { ui.HintButton, ui.ShuffleButton, ui.GalleryButton, ui.LeaderboardButton, ui.SettingsButton };
        for (int i = 0; i < buttons.Length; i++)
        {
            Place(ref sheet, buttons[i], new Rectangle(1168, 130 + i * 104, buttons[i].Width, buttons[i].Height));
            // Only the first two, hint and shuffle, carry a count badge, so their place in the
            // array matters.
            if (i < 2)
                Place(ref sheet, ui.CountBadge, new Rectangle(1222, 124 + i * 104, ui.CountBadge.Width, ui.CountBadge.Height));
        }
        for (int k = 1; k <= 6; k++)
        {
            // The step equals the tile width, so neighbours touch: tile 6 starts at 40 + 5 * 69 =
            // 385.
            var at = new Rectangle(40 + (k - 1) * 69, 120, 69, 66);
            // The last two as a hint shows them: the box tinted green.
            var tint = k >= 5 ? new Raylib_cs.Color(0, 255, 0, 255) : Raylib_cs.Color.White;
            // The tint multiplies the channels, so green leaves just the box's green channel; the
            // icon goes on afterwards untinted and keeps its colours.
            Raylib.ImageDraw(ref sheet, art.TileBox.Image, new Rectangle(0, 0, art.TileBox.Width, art.TileBox.Height), at, tint);
            Place(ref sheet, art.TileIcons[k]!, at);
        }
        // The same rectangle as tile 1, drawn after its icon so that the marker lies on top.
        Place(ref sheet, art.TileMarker, new Rectangle(40, 120, 69, 66));
        // A path with one corner: outline pieces first, then the core on top.
        DrawPath(ref sheet, ui, [(74, 200), (74, 250), (420, 250), (420, 200)]);
        int x = 40;
        for (int m = SpeedBadgeArt.Lowest; m <= SpeedBadgeArt.Highest; m++)
        {
            var badge = ui.SpeedBadges[m]!;
            Place(ref sheet, badge, new Rectangle(x, 290, badge.Width, badge.Height));
            x += badge.Width + 16;
        }
        var mask = Raylib.GenImageColor(1280, 720, Native(UiKit.MaskColour));
        // Only the lower right quarter is dimmed, leaving the rest of the mock-up clear for
        // comparison. The popup pieces follow, so the mask does not darken them.
        Raylib.ImageDraw(ref sheet, mask, new Rectangle(640, 0, 640, 720), new Rectangle(640, 360, 640, 360), Raylib_cs.Color.White);
        Raylib.UnloadImage(mask);
        Place(ref sheet, ui.Panel, new Rectangle(500, 250, ui.Panel.Width * 0.8f, ui.Panel.Height * 0.8f));
        Place(ref sheet, ui.TitleRibbon, new Rectangle(600, 215, ui.TitleRibbon.Width * 0.8f, ui.TitleRibbon.Height * 0.8f));
        Place(ref sheet, ui.CloseButton, new Rectangle(990, 240, ui.CloseButton.Width, ui.CloseButton.Height));
        Place(ref sheet, ui.PrimaryButton, new Rectangle(560, 520, ui.PrimaryButton.Width, ui.PrimaryButton.Height));
        Place(ref sheet, ui.SecondaryButton, new Rectangle(820, 520, ui.SecondaryButton.Width * 0.7f, ui.SecondaryButton.Height));
        return sheet;
    }

    /// <summary>
    /// Joins the points with straight bars of the bar picture's thickness. Segments must be level
    /// or upright: one that is not exactly level is drawn as upright at its first point's x.
    /// </summary>
    static void DrawPath(ref Image sheet, UiKit ui, (float x, float y)[] points)
    {
        // The whole outline is laid before any core, otherwise the outline of one segment would
        // cut across the core of its neighbour at a corner.
        foreach (var (bar, dot) in new[] { (ui.PathOutlineBar, ui.PathOutlineDot), (ui.PathCoreBar, ui.PathCoreDot) })
        {
            float t = bar.Height;
            for (int i = 0; i + 1 < points.Length; i++)
            {
                var (x0, y0) = points[i];
                var (x1, y1) = points[i + 1];
                if (y0 == y1)
                    Place(ref sheet, bar, new Rectangle(MathF.Min(x0, x1), y0 - t / 2, MathF.Abs(x1 - x0), t));
                else
                {
                    // Rotation changes the image in place, so it works on a copy; turning the bar
                    // itself would spoil the shared picture for later segments.
                    var upright = Raylib.ImageCopy(bar.Image);
                    Raylib.ImageRotateCW(ref upright);
                    Raylib.ImageDraw(ref sheet, upright, new Rectangle(0, 0, upright.Width, upright.Height),
                        new Rectangle(x0 - t / 2, MathF.Min(y0, y1), t, MathF.Abs(y1 - y0)), Raylib_cs.Color.White);
                    Raylib.UnloadImage(upright);
                }
            }
            // Bars stop exactly at the points, which leaves a notch on the outside of a corner; a
            // dot centred on the point fills it and rounds the path's ends.
            foreach (var (x, y) in points)
                Place(ref sheet, dot, new Rectangle(x - t / 2, y - t / 2, t, t));
        }
    }

    static void Place(ref Image sheet, Picture picture, Rectangle target) =>
        Raylib.ImageDraw(ref sheet, picture.Image, new Rectangle(0, 0, picture.Width, picture.Height), target, Raylib_cs.Color.White);

    static Raylib_cs.Color Native(DinoPairs.Engine.Drawing.Color c) => new(c.R, c.G, c.B, c.A);
}
