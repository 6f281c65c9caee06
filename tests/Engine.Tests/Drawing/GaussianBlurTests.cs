/*
 * Checks GaussianBlur on tiny pictures: a single dot shows the shape of the spread, an even colour
 * shows what happens at the edges, and widths that aren't positive are refused.
 */
using DinoPairs.Engine.Drawing;
using static DinoPairs.Engine.Tests.Drawing.PictureTests;

namespace DinoPairs.Engine.Tests.Drawing;

public class GaussianBlurTests
{
    [Fact]
    public void A_bright_dot_spreads_evenly_and_fades_with_distance()
    {
        var dark = new Color(0, 0, 0);
        // Each row is an array of its own, so lighting one pixel doesn't light a whole column.
        var rows = Enumerable.Range(0, 9).Select(_ => Enumerable.Repeat(dark, 9).ToArray()).ToArray();
        rows[4][4] = new Color(255, 255, 255);

        var blurred = GaussianBlur.Blurred(Of(rows), 1f);

        int At(int x, int y) => blurred.PixelAt(x, y).R;
        // A unit Gaussian keeps about 0.399² of the dot at its centre.
        Assert.InRange(At(4, 4), 38, 42);
        Assert.Equal(At(3, 4), At(5, 4));
        Assert.Equal(At(4, 3), At(3, 4));
        Assert.Equal(At(2, 2), At(6, 6));
        Assert.True(At(4, 4) > At(5, 4) && At(5, 4) > At(6, 4) && At(6, 4) > At(8, 4));
        Assert.Equal(0, At(0, 0));
        Assert.Equal(255, blurred.PixelAt(0, 0).A);
    }

    [Fact]
    public void An_even_picture_stays_the_same_up_to_its_edges()
    {
        var colour = new Color(30, 140, 220);
        var rows = Enumerable.Range(0, 5).Select(_ => Enumerable.Repeat(colour, 7).ToArray()).ToArray();

        // A sigma of 4 reaches past every edge of a 7 × 5 picture, so the colour holds only if the
        // weight falling outside is made up for.
        var blurred = GaussianBlur.Blurred(Of(rows), 4f);

        Assert.All(Colours(blurred), c => Assert.Equal(colour, c));
    }

    /// <summary>
    /// NaN needs its own case because a plain test for sigma &lt;= 0 is false for it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void A_blur_without_a_positive_width_is_refused(float sigma)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GaussianBlur.Blurred(Of([Color.White]), sigma));
    }
}
