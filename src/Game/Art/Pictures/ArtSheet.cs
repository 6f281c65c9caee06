/*
 * Draws the art onto pictures in memory and saves them as PNG files. Export writes the single
 * pictures first, then UiMock's arrangement of the interface, then a ContactSheet for each of
 * three tile widths, and folds the results into one flag. Both sheet builders start from a filled
 * picture and draw onto it piece by piece, so the order of the draws decides what lies on top. The
 * mock-up's positions are fixed pixels on a 1280 × 720 sheet.
 */
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Window;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// Writes every picture as PNG, plus contact sheets of the 32 tiles on their box at 48, 64 and 96
/// pixels wide, for looking the art over by eye (64 is about the size a tile has in play). A tool for developers; the game never calls it.
/// </summary>
public static class ArtSheet
{
    static readonly Color Lawn = new(92, 150, 96);

    /// <returns>Whether every file was written.</returns>
    public static bool Export(GameArt art, string folder)
    {
        Directory.CreateDirectory(folder);
        // The &= below evaluates its right side even when the flag is already false, so one failed
        // save does not stop the remaining files from being tried.
        bool saved = true;
        foreach (var picture in art.All())
            saved &= PictureFile.SavePng(picture, Path.Combine(folder, picture.Name + ".png"));
        saved &= PictureFile.SavePng(UiMock(art), Path.Combine(folder, "sheet-ui.png"));
        foreach (int width in new[] { 48, 64, 96 })
            saved &= PictureFile.SavePng(ContactSheet(art, width), Path.Combine(folder, $"sheet-{width}.png"));
        return saved;
    }

    /// <summary>The tiles in board order, eight to a row, on the day background as in play.</summary>
    static Picture ContactSheet(GameArt art, int tileWidth)
    {
        const int columns = 8, gap = 6;
        int tileHeight = tileWidth * TileArt.Height / TileArt.Width;
        // Rounded up, so a last row that is only partly full still gets its space: 32 kinds give
        // (32 + 7) / 8 = 4 rows, 33 would give 5.
        int rows = (DinoCatalog.KindCount + columns - 1) / columns;
        int w = columns * (tileWidth + gap) + gap, h = rows * (tileHeight + gap) + gap;
        var sheet = Picture.Filled($"sheet-{tileWidth}", w, h, Lawn);
        for (int k = 1; k <= DinoCatalog.KindCount; k++)
        {
            // Kinds count from 1, columns and rows from 0. At width 64 the step is 70 pixels, so
            // kind 10 lands in column 1 of row 1, at x = 6 + 70 = 76.
            int x = gap + (k - 1) % columns * (tileWidth + gap), y = gap + (k - 1) / columns * (tileHeight + gap);
            var target = new PixelArea(x, y, tileWidth, tileHeight);
            // The box must go first, as the icon is drawn over the same area. A kind whose icon is
            // null shows as a bare box.
            PictureCompositing.Draw(sheet, art.TileBox, target);
            if (art.TileIcons[k] is { } icon)
                PictureCompositing.Draw(sheet, icon, target);
        }
        return sheet;
    }

    /// <summary>The interface pieces put together roughly as the game screen will show them.</summary>
    static Picture UiMock(GameArt art)
    {
        var ui = art.Ui;
        var sheet = Picture.Filled("sheet-ui", 1280, 720, Lawn);
        Place(sheet, ui.TopBar, 0, 0);
        Place(sheet, ui.TimeBarFrame, 430, 20);
        // The time bar at 35%: the source is cut to the same share as the target, so the fill
        // picture is cropped rather than squeezed into the shorter bar.
        int filled = (int)(TimeBarArt.FillWidth * 0.35f);
        PictureCompositing.Draw(sheet, ui.TimeBarFill, new PixelArea(0, 0, (int)(ui.TimeBarFill.Width * 0.35f), ui.TimeBarFill.Height),
            new PixelArea(430 + TimeBarArt.FillInset, 20 + TimeBarArt.FillInset, filled, TimeBarArt.FillHeight), TimeBarArt.FillTint(0.35f));
        Place(sheet, ui.SideBar, 1160, 110);
        var buttons = new[] { ui.HintButton, ui.ShuffleButton, ui.GalleryButton, ui.LeaderboardButton, ui.SettingsButton };
        for (int i = 0; i < buttons.Length; i++)
        {
            // Buttons stand 104 pixels apart, from y 130 to 546. The badge comes after its button,
            // 54 pixels in and 6 above its top, so it overlaps the corner.
            Place(sheet, buttons[i], 1168, 130 + i * 104);
            if (i < 2)
                Place(sheet, ui.CountBadge, 1222, 124 + i * 104);
        }
        for (int k = 1; k <= 6; k++)
        {
            // The step equals the tile width, so the six boxes touch: the first starts at x 40,
            // the last at 385. Kinds 1 to 6 must have icons here, unlike in the contact sheet.
            var at = new PixelArea(40 + (k - 1) * 69, 120, 69, 66);
            // The last two as a hint shows them: the box tinted green.
            var tint = k >= 5 ? new Color(0, 255, 0) : Color.White;
            PictureCompositing.Draw(sheet, art.TileBox, PixelArea.Whole(art.TileBox), at, tint);
            PictureCompositing.Draw(sheet, art.TileIcons[k]!, at);
        }
        PictureCompositing.Draw(sheet, art.TileMarker, new PixelArea(40, 120, 69, 66));
        // A path with one corner: outline pieces first, then the core on top.
        DrawPath(sheet, ui, [(74, 200), (74, 250), (420, 250), (420, 200)]);
        // Badges differ in width, so each one starts 16 pixels after the end of the one before.
        int x = 40;
        for (int m = SpeedBadgeArt.Lowest; m <= SpeedBadgeArt.Highest; m++)
        {
            var badge = ui.SpeedBadges[m]!;
            Place(sheet, badge, x, 290);
            x += badge.Width + 16;
        }
        // The mask covers the sheet's lower right quarter and whatever was drawn there before,
        // such as the last two side buttons. The popup pieces follow it and so stay on top.
        PictureCompositing.Draw(sheet, Picture.Filled("mask", 640, 360, UiPalette.Mask.ToColor()), new PixelArea(640, 360, 640, 360));
        PictureCompositing.Draw(sheet, ui.Panel, new PixelArea(500, 250, (int)(ui.Panel.Width * 0.8f), (int)(ui.Panel.Height * 0.8f)));
        PictureCompositing.Draw(sheet, ui.TitleRibbon, new PixelArea(600, 215, (int)(ui.TitleRibbon.Width * 0.8f), (int)(ui.TitleRibbon.Height * 0.8f)));
        Place(sheet, ui.CloseButton, 990, 240);
        Place(sheet, ui.PrimaryButton, 560, 520);
        PictureCompositing.Draw(sheet, ui.SecondaryButton, new PixelArea(820, 520, (int)(ui.SecondaryButton.Width * 0.7f), ui.SecondaryButton.Height));
        return sheet;
    }

    /// <summary>
    /// Joins the points in order with stretched bars. Neighbouring points must share an x or a y: a
    /// slanted pair would take the upright branch and be drawn at the first point's x.
    /// </summary>
    static void DrawPath(Picture sheet, UiKit ui, (int x, int y)[] points)
    {
        // The whole outline is laid before any core; going segment by segment, a later outline
        // would cut across the core already drawn at a corner.
        foreach (var (bar, dot) in new[] { (ui.PathOutlineBar, ui.PathOutlineDot), (ui.PathCoreBar, ui.PathCoreDot) })
        {
            int t = bar.Height;
            var upright = PictureGeometry.RotatedClockwise(bar);
            for (int i = 0; i + 1 < points.Length; i++)
            {
                // From (74, 250) to (420, 250) the bar starts at x 74 and is 346 long. Min and Abs
                // make the direction of travel irrelevant.
                var (x0, y0) = points[i];
                var (x1, y1) = points[i + 1];
                if (y0 == y1)
                    PictureCompositing.Draw(sheet, bar, new PixelArea(Math.Min(x0, x1), y0 - t / 2, Math.Abs(x1 - x0), t));
                else
                    PictureCompositing.Draw(sheet, upright, new PixelArea(x0 - t / 2, Math.Min(y0, y1), t, Math.Abs(y1 - y0)));
            }
            // Bars end exactly at the points, so a dot of the same thickness centred on each one
            // covers the joints and both ends.
            foreach (var (x, y) in points)
                PictureCompositing.Draw(sheet, dot, new PixelArea(x - t / 2, y - t / 2, t, t));
        }
    }

    static void Place(Picture sheet, Picture picture, int x, int y) =>
        PictureCompositing.Draw(sheet, picture, new PixelArea(x, y, picture.Width, picture.Height));
}
