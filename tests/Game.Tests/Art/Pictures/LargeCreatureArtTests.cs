using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Game.Tests.Art.Pictures;

[Collection(ArtCollection.Name)]
public sealed class LargeCreatureArtTests(ArtFixture fixture)
{
    /// <summary>The box round the pixels that show: left, top, width, height.</summary>
    static (int X, int Y, int W, int H) Painted(Color[] pixels, int width)
    {
        int height = pixels.Length / width, left = width, top = height, right = -1, bottom = -1;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            if (pixels[y * width + x].A < 40) continue;
            (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
        }
        return (left, top, right - left + 1, bottom - top + 1);
    }

    [Fact]
    public void Each_kind_is_painted_again_large_cut_to_its_own_shape_and_fitting_the_stage()
    {
        IReadOnlyList<Picture?> large = fixture.Art.LargeCreatures;
        Assert.Equal(DinoCatalog.KindCount + 1, large.Count);
        Assert.Null(large[0]);
        Assert.Same(large, fixture.Art.LargeCreatures);  // painted once

        for (int kind = 1; kind <= DinoCatalog.KindCount; kind++)
        {
            Picture picture = large[kind]!;
            Picture icon = fixture.Art.TileIcons[kind]!;
            var shown = Painted(fixture.Pixels(picture), picture.Width);
            var small = Painted(fixture.Pixels(icon), icon.Width);

            Assert.True(picture.Width <= GalleryArt.StageWidth - 40 && picture.Height <= GalleryArt.StageHeight - 30, $"{picture} overflows the stage");
            // Cut close round the creature: only the few pixels of room are left empty.
            Assert.InRange(picture.Width - shown.W, 0, 12);
            Assert.InRange(picture.Height - shown.H, 0, 12);
            // The same drawing at 2.6 pixels a unit where the icon has 1: about 2.6 times its painted size.
            double scale = Math.Max(shown.W, shown.H) / (double)Math.Max(small.W, small.H);
            Assert.True(scale > 2.2 && scale < 3.1, $"{picture}: {scale:F2} times its icon");
        }
        int sizes = Enumerable.Range(1, DinoCatalog.KindCount).Select(k => (large[k]!.Width, large[k]!.Height)).Distinct().Count();
        Assert.True(sizes > 20, "the creatures should keep their own shapes");
    }
}
