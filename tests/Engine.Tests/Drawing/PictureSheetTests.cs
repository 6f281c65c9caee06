/*
 * Checks how PictureSheet packs pictures into one. Pack chooses a place for each picture, Places
 * maps the picture to its area, and Compose paints the sheet. The tests then look at the sheet
 * pixel by pixel and at the places pair by pair.
 */
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Engine.Tests.Drawing;

public class PictureSheetTests
{
    /// <summary>
    /// Fills the pixels with a pattern that repeats only after 251 bytes, so a copy shifted by a
    /// pixel or a row doesn't match. The seed makes the pictures differ from each other.
    /// </summary>
    static Picture Numbered(string name, int width, int height, byte seed)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(seed + i * 7 % 251 + 1);
        return new Picture(name, width, height, pixels);
    }

    [Fact]
    public void Every_picture_is_copied_whole_into_its_own_aligned_cell_with_see_through_gaps_between()
    {
        Picture[] pictures = [Numbered("a", 30, 20, 1), Numbered("b", 17, 33, 2), Numbered("c", 64, 8, 3), Numbered("d", 5, 5, 4), Numbered("e", 40, 40, 5)];
        // The first picture is handed in twice and must still get a single place.
        PictureSheet packed = PictureSheet.Pack(pictures.Append(pictures[0]), maxWidth: 100);
        Picture sheet = packed.Compose("sheet");

        Assert.Equal(pictures.ToHashSet(), packed.Places.Keys.ToHashSet());
        Assert.True(sheet.Width <= 100);
        // Marks the pixels that belong to a picture, so that the rest of the sheet can be checked
        // for being blank.
        var covered = new bool[sheet.Width, sheet.Height];
        foreach ((Picture picture, PixelArea place) in packed.Places)
        {
            Assert.Equal((picture.Width, picture.Height), (place.Width, place.Height));
            Assert.Equal((0, 0), (place.X % PictureSheet.Gap, place.Y % PictureSheet.Gap));
            for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                // Also catches overlaps, as the picture painted later would have overwritten this
                // one.
                Assert.Equal(picture.PixelAt(x, y), sheet.PixelAt(place.X + x, place.Y + y));
                covered[place.X + x, place.Y + y] = true;
            }
        }
        for (int y = 0; y < sheet.Height; y++)
        for (int x = 0; x < sheet.Width; x++)
            if (!covered[x, y]) Assert.Equal(Color.Blank, sheet.PixelAt(x, y));
        // A gap's width of nothing between any two pictures and round the edge of the sheet.
        foreach (PixelArea place in packed.Places.Values)
        {
            // Keeps a gap on the left and top; the next check does so on the right and bottom.
            Assert.True(place.X >= PictureSheet.Gap && place.Y >= PictureSheet.Gap);
            Assert.True(place.X + place.Width + PictureSheet.Gap <= sheet.Width && place.Y + place.Height + PictureSheet.Gap <= sheet.Height);
            // Two places are far enough apart when a gap separates them along at least one axis,
            // so one of four comparisons is enough: left of, right of, above or below.
            foreach (PixelArea other in packed.Places.Values.Where(other => other != place))
                Assert.True(place.X + place.Width + PictureSheet.Gap <= other.X || other.X + other.Width + PictureSheet.Gap <= place.X
                    || place.Y + place.Height + PictureSheet.Gap <= other.Y || other.Y + other.Height + PictureSheet.Gap <= place.Y,
                    $"{place} and {other} are closer than a gap");
        }
    }

    [Fact]
    public void A_picture_wider_than_a_row_gets_a_row_of_its_own_and_no_pictures_make_an_empty_sheet()
    {
        // At 120 the picture exceeds the limit of 100, yet it is placed and not refused. The limit
        // decides when a new row starts and is no hard bound on the sheet's width.
        Picture wide = Numbered("wide", 120, 4, 1), small = Numbered("small", 4, 4, 2);
        PictureSheet packed = PictureSheet.Pack([small, wide], maxWidth: 100);

        Assert.NotEqual(packed.Places[wide].Y, packed.Places[small].Y);
        // With nothing to pack, the gap round the edge falls away too.
        Assert.Equal((0, 0), (PictureSheet.Pack([]).Width, PictureSheet.Pack([]).Height));
    }
}
