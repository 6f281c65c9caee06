/*
 * Checks that pictures survive a round trip through a PNG file, and that reading and writing
 * report failure by null and false, not by an exception.
 */
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Window;

namespace DinoPairs.Engine.Tests.Window;

/// <summary>PNG files are written and read without a window.</summary>
public class PictureFileTests
{
    [Fact]
    public void A_saved_picture_reads_back_pixel_for_pixel()
    {
        var pixels = new byte[5 * 3 * 4];
        // 37 is odd, so the 60 bytes all differ modulo 256 and any swapped row, pixel or channel
        // shows up. Alpha varies too.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 37);
        var picture = new Picture("stripes", 5, 3, pixels);
        string path = Path.Combine(TestDataFolder.Path, "pictures", Guid.NewGuid().ToString("N") + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        Assert.True(PictureFile.SavePng(picture, path));
        Picture? read = PictureFile.Load(path);

        Assert.NotNull(read);
        Assert.Equal((5, 3), (read.Width, read.Height));
        Assert.Equal(pixels, read.Pixels.ToArray());
    }

    [Fact]
    public void A_missing_file_reads_as_nothing_and_an_unwritable_path_as_failure()
    {
        Assert.Null(PictureFile.Load(Path.Combine(TestDataFolder.Path, "no-such-picture.png")));
        // A plain file stands where the path needs a folder, so the write fails whatever rights
        // the test runs with.
        string blocker = Path.Combine(TestDataFolder.Path, "a-file-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "not a folder");

        Assert.False(PictureFile.SavePng(Picture.Filled("x", 2, 2, Color.White), Path.Combine(blocker, "x.png")));
    }
}
