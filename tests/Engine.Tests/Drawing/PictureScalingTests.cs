/*
 * Checks PictureScaling.Resized: shrinking averages the pixels covered, enlarging blends between
 * neighbours, and colours count by their alpha. Small pictures have results worked out by hand; a
 * large one is checked against a formula.
 */
using DinoPairs.Engine.Drawing;
using static DinoPairs.Engine.Tests.Drawing.PictureTests;

namespace DinoPairs.Engine.Tests.Drawing;

public class PictureScalingTests
{
    [Fact]
    public void Shrinking_averages_every_covered_pixel_by_its_share()
    {
        var picture = Of([new Color(0, 0, 0), new Color(90, 0, 0), new Color(180, 0, 0)]);

        Assert.Equal([new Color(90, 0, 0)], Colours(PictureScaling.Resized(picture, 1, 1)));
        // Each half covers one and a half pixels: (0 + 45) / 1.5 and (45 + 180) / 1.5.
        Assert.Equal([new Color(30, 0, 0), new Color(150, 0, 0)], Colours(PictureScaling.Resized(picture, 2, 1)));
    }

    [Fact]
    public void The_hidden_colour_of_see_through_pixels_does_not_bleed()
    {
        // Weighted by alpha, the red counts for nothing and the mix stays pure white; a plain
        // average would turn it pink. The alpha itself averages to 127.5 and rounds up to 128.
        var picture = Of([new Color(255, 255, 255, 255), new Color(255, 0, 0, 0)]);

        Color mixed = PictureScaling.Resized(picture, 1, 1).PixelAt(0, 0);

        Assert.Equal(new Color(255, 255, 255, 128), mixed);
    }

    [Fact]
    public void Enlarging_blends_between_neighbours_and_keeps_the_ends()
    {
        // Going from 2 rows to 4, the new centres fall at -0.25, 0.25, 0.75 and 1.25 of the old
        // rows. The outer two are held at the ends, the inner two give 50 and 150.
        var picture = Of([new Color(0, 0, 0)], [new Color(200, 0, 0)]);

        Color[] column = Colours(PictureScaling.Resized(picture, 1, 4));

        Assert.Equal([0, 50, 150, 200], column.Select(c => (int)c.R));
        Assert.Equal((3, 5), Size(PictureScaling.Resized(Of([Color.White]), 3, 5)));
        Assert.All(Colours(PictureScaling.Resized(Of([Color.White]), 3, 5)), c => Assert.Equal(Color.White, c));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, -1)]
    public void A_size_without_pixels_is_refused(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureScaling.Resized(Of([Color.White]), width, height));
    }

    [Fact]
    public void A_large_picture_shrinks_the_same_on_many_threads()
    {
        // Big enough for the rows to be shared out: every 4 × 4 block averages to its own grey.
        var pixels = new byte[800 * 400 * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int x = i / 4 % 800, y = i / 4 / 800;
            // The blocks match the 4 × 4 pixels that shrink into one, so the small pixel at (x, y)
            // must be x + y. The sum reaches 298, hence the remainder.
            byte grey = (byte)((x / 4 + y / 4) % 256);
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (grey, grey, grey, 255);
        }

        var small = PictureScaling.Resized(new Picture("big", 800, 400, pixels), 200, 100);

        // Uneven steps sample many different rows and columns without checking all 20,000 pixels.
        for (int y = 0; y < 100; y += 7)
        for (int x = 0; x < 200; x += 3)
            Assert.Equal((byte)((x + y) % 256), small.PixelAt(x, y).R);
    }

    static (int, int) Size(Picture picture) => (picture.Width, picture.Height);
}
