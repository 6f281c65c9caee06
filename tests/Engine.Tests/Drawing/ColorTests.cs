/*
 * Checks that colours compare by red, green, blue and alpha, and that changing the opacity leaves
 * the other three channels alone.
 */
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Engine.Tests.Drawing;

public class ColorTests
{
    [Fact]
    public void Colours_are_equal_by_all_four_channels()
    {
        Assert.Equal(new Color(1, 2, 3, 4), new Color(1, 2, 3, 4));
        // Without a fourth argument the alpha is 255, fully opaque.
        Assert.True(new Color(1, 2, 3) == new Color(1, 2, 3, 255));
        Assert.NotEqual(new Color(1, 2, 3, 4), new Color(1, 2, 3, 5));
        Assert.True(new Color(1, 2, 3, 4) != new Color(4, 2, 3, 1));
        // The same numbers in another order must hash differently, which a plain sum of the
        // channels would not do.
        Assert.NotEqual(new Color(1, 2, 3, 4).GetHashCode(), new Color(4, 3, 2, 1).GetHashCode());
        Assert.Equal(Color.Blank, Color.Transparent);
        Assert.Equal(0, Color.Blank.A);
    }

    /// <summary>
    /// The product is held to 0..255 instead of wrapping round in a byte: 200 × 9 = 1800 gives 255,
    /// and a negative opacity gives 0.
    /// </summary>
    [Theory]
    [InlineData(200, 1f, 200)]
    [InlineData(200, 0.5f, 100)]
    [InlineData(255, 0f, 0)]
    [InlineData(100, 2f, 200)]
    [InlineData(200, 9f, 255)]
    [InlineData(200, -1f, 0)]
    public void Fading_scales_only_the_alpha_and_stays_in_range(byte alpha, float opacity, byte expected)
    {
        Color faded = new Color(10, 20, 30, alpha).Faded(opacity);
        Assert.Equal(new Color(10, 20, 30, expected), faded);
    }

    [Fact]
    public void With_alpha_replaces_only_the_alpha()
    {
        Assert.Equal(new Color(255, 255, 255, 7), Color.White.WithAlpha(7));
    }
}
