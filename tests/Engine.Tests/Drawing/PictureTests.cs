/*
 * Checks how a Picture stores and guards its pixels, and how PictureGeometry crops and turns it.
 * It also provides Of, which builds a picture from rows of colours, and Colours, which reads one
 * back; other test classes import both.
 */
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Engine.Tests.Drawing;

public class PictureTests
{
    static readonly Color Red = new(255, 0, 0), Blue = new(0, 0, 255);

    /// <summary>Pixels given as rows of colours, top first.</summary>
    internal static Picture Of(params Color[][] rows)
    {
        // The first row sets the width, so there must be at least one row. A shorter row throws,
        // and the surplus of a longer one is dropped.
        int width = rows[0].Length;
        var pixels = new byte[width * rows.Length * 4];
        for (int y = 0; y < rows.Length; y++)
        for (int x = 0; x < width; x++)
        {
            // Four bytes a pixel, row after row: in a picture 2 wide, pixel (0, 1) starts at (1 ×
            // 2 + 0) × 4 = 8.
            int i = (y * width + x) * 4;
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (rows[y][x].R, rows[y][x].G, rows[y][x].B, rows[y][x].A);
        }
        return new Picture("test", width, rows.Length, pixels);
    }

    [Fact]
    public void Pixels_are_rgba_rows_from_the_top()
    {
        var picture = Of([Red, Blue], [Color.White, Color.Blank]);

        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255, 0, 0, 0, 0 }, picture.Pixels.ToArray());
        Assert.Equal(Blue, picture.PixelAt(1, 0));
        Assert.Equal(Color.White, picture.PixelAt(0, 1));
        // Column 2 of a picture 2 wide must be refused; worked out unchecked, its offset would
        // land on the first pixel of the next row.
        Assert.Throws<ArgumentOutOfRangeException>(() => picture.PixelAt(2, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => picture.PixelAt(0, -1));
    }

    [Fact]
    public void A_picture_refuses_pixels_that_do_not_match_its_size()
    {
        // A 2 × 2 picture needs 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => new Picture("x", 2, 2, new byte[15]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Picture("x", -1, 2));
        Assert.Equal(Color.Blank, new Picture("x", 3, 2).PixelAt(2, 1));
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(Blue, Picture.Filled("x", 3, 2, Blue).PixelAt(i % 3, i / 3)));
    }

    [Fact]
    public void Cropping_keeps_the_area_inside_the_picture()
    {
        var picture = Of([Red, Blue, Color.White], [Color.Black, Red, Blue]);

        var middle = PictureGeometry.Cropped(picture, new PixelArea(1, 0, 2, 2));
        // Only the corner pixel (2, 1) of this 5 × 5 area lies in the picture, so the result
        // shrinks to 1 × 1 and isn't padded.
        var overhanging = PictureGeometry.Cropped(picture, new PixelArea(2, 1, 5, 5));

        Assert.Equal((2, 2), (middle.Width, middle.Height));
        Assert.Equal([Blue, Color.White, Red, Blue], Colours(middle));
        Assert.Equal([Blue], Colours(overhanging));
    }

    [Fact]
    public void Turning_clockwise_puts_the_left_column_on_top()
    {
        // Turned, the 3 × 2 picture becomes 2 × 3. Its left column, read from the bottom up as
        // black and red, becomes the top row.
        var picture = Of([Red, Blue, Color.White], [Color.Black, Color.Green, Color.Yellow]);

        var turned = PictureGeometry.RotatedClockwise(picture);

        Assert.Equal((2, 3), (turned.Width, turned.Height));
        Assert.Equal([Color.Black, Red, Color.Green, Blue, Color.Yellow, Color.White], Colours(turned));
    }

    /// <summary>
    /// Lists the pixels row by row from the top: in a picture 3 wide, index 4 is pixel (1, 1). A
    /// picture without pixels gives an empty array.
    /// </summary>
    internal static Color[] Colours(Picture picture) =>
        Enumerable.Range(0, picture.Width * picture.Height).Select(i => picture.PixelAt(i % picture.Width, i / picture.Width)).ToArray();
}
