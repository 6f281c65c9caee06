/*
 * Checks how PictureCompositing.Draw lays one picture over part of another, changing the target in
 * place: blending by alpha, tinting, resizing and cutting at the target's edge.
 */
using DinoPairs.Engine.Drawing;
using static DinoPairs.Engine.Tests.Drawing.PictureTests;

namespace DinoPairs.Engine.Tests.Drawing;

public class PictureCompositingTests
{
    [Fact]
    public void A_half_see_through_layer_mixes_with_what_is_below()
    {
        var target = Picture.Filled("target", 2, 1, new Color(0, 0, 200));

        // An alpha of 128 is a share of about 0.502, so red is 200 × 0.502 = 100 and blue keeps
        // 200 × 0.498 = 100.
        PictureCompositing.Draw(target, Of([new Color(200, 100, 0, 128)]), new PixelArea(1, 0, 1, 1));

        Assert.Equal(new Color(0, 0, 200), target.PixelAt(0, 0));
        Assert.Equal(new Color(100, 50, 100), target.PixelAt(1, 0));
    }

    [Fact]
    public void Over_a_see_through_picture_the_layer_keeps_its_own_colour()
    {
        // Starts fully see-through. Mixing with its hidden black would halve the layer's colour.
        var target = new Picture("target", 1, 1);

        PictureCompositing.Draw(target, Of([new Color(200, 100, 0, 128)]), new PixelArea(0, 0, 1, 1));

        Assert.Equal(new Color(200, 100, 0, 128), target.PixelAt(0, 0));
    }

    [Fact]
    public void The_layer_is_tinted_resized_and_cut_at_the_edges()
    {
        var target = Picture.Filled("target", 3, 3, Color.Black);
        var layer = Of([Color.White, new Color(0, 0, 255)]);

        // Only the white half, grown to 2 × 2, tinted green, hanging over the bottom right corner.
        PictureCompositing.Draw(target, layer, new PixelArea(0, 0, 1, 1), new PixelArea(2, 2, 2, 2), new Color(0, 255, 0));

        Assert.Equal(new Color(0, 255, 0), target.PixelAt(2, 2));
        // Three of the four pixels drawn hang over the corner, so only one of nine changes.
        Assert.Equal(8, Colours(target).Count(c => c == Color.Black));
    }
}
