/*
 * Checks the life of a deferred picture: its size and name are known at once, the painter runs at
 * the first read, and ReleasePixels drops the result until the next read paints it anew. The
 * paintings counter shows how often the painter ran.
 */
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Engine.Tests.Drawing;

/// <summary>A deferred picture is painted when its pixels are first read, and again after it let them go.</summary>
public class DeferredPictureTests
{
    static readonly Color Green = new(0, 200, 0);
    /// <summary>
    /// Counted with Interlocked because the painter runs on whichever thread reads first.
    /// </summary>
    int paintings;

    Picture Painter() => Picture.Deferred("later", 3, 2, () =>
    {
        Interlocked.Increment(ref paintings);
        return Picture.Filled("painted", 3, 2, Green);
    });

    [Fact]
    public void Nothing_is_painted_before_the_pixels_are_read_and_then_once_for_every_reader()
    {
        Picture picture = Painter();

        Assert.Equal((3, 2, "later"), (picture.Width, picture.Height, picture.Name));
        Assert.False(picture.HasPixels);
        Assert.Equal(0, paintings);

        // Sixteen reads may race for the first painting; the count of 1 below shows that the
        // others wait for it or reuse it.
        Parallel.For(0, 16, _ => Assert.Equal(Green, picture.PixelAt(2, 1)));
        Assert.True(picture.HasPixels);
        Assert.Equal(1, paintings);
    }

    [Fact]
    public void Released_pixels_are_painted_again_alike_when_next_read()
    {
        Picture picture = Painter();
        // Copied before the release, so the comparison doesn't depend on the buffer that is let
        // go.
        byte[] first = picture.Pixels.ToArray();

        Assert.True(picture.ReleasePixels());
        Assert.False(picture.HasPixels);
        Assert.False(picture.ReleasePixels());
        Assert.Equal(first, picture.Pixels.ToArray());
        Assert.Equal(2, paintings);
    }

    [Fact]
    public void A_plain_picture_keeps_its_pixels()
    {
        var picture = Picture.Filled("plain", 2, 2, Green);

        // There is no painter to bring these pixels back, so the release is refused.
        Assert.False(picture.ReleasePixels());
        Assert.True(picture.HasPixels);
        Assert.Equal(Green, picture.PixelAt(1, 1));
    }

    [Fact]
    public void A_painting_of_another_size_is_refused_and_tried_again_at_the_next_read()
    {
        int attempts = 0;
        // The first attempt paints 4 × 3 and is refused, the second 4 × 4 and is accepted. A
        // failure must therefore not be remembered as the picture's result.
        var picture = Picture.Deferred("later", 4, 4, () => Picture.Filled("wrong", 4, ++attempts < 2 ? 3 : 4, Green));

        Assert.Throws<InvalidOperationException>(() => picture.PixelAt(0, 0));
        Assert.False(picture.HasPixels);
        Assert.Equal(Green, picture.PixelAt(3, 3));
    }
}
