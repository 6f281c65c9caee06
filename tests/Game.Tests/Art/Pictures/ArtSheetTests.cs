/*
 * Exports the painted art to a folder of PNG files and reads them back, checking that each picture
 * has a file of its own and that two of the assembled sheets have the expected size.
 */
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Window;

namespace DinoPairs.Game.Tests.Art.Pictures;

[Collection(ArtCollection.Name)]
public sealed class ArtSheetTests(ArtFixture fixture)
{
    [Fact]
    public void The_sheets_hold_every_picture_and_the_pieces_put_together()
    {
        // A new GUID for each run means a file left by an earlier run can't satisfy the checks
        // below.
        string folder = Path.Combine(TestDataFolder.Path, "art-" + Guid.NewGuid().ToString("N"));

        Assert.True(ArtSheet.Export(fixture.Art, folder));

        foreach (var picture in fixture.Art.All())
            Assert.True(File.Exists(Path.Combine(folder, picture.Name + ".png")), picture.Name);
        var mock = PictureFile.Load(Path.Combine(folder, "sheet-ui.png"))!;
        Assert.Equal((1280, 720), (mock.Width, mock.Height));
        // Left of the popup's mask the lawn shows as it is; under it, dimmed.
        Assert.Equal(new Engine.Drawing.Color(92, 150, 96), mock.PixelAt(20, 700));
        Assert.True(mock.PixelAt(1270, 710).G < 100);
        var tiles = PictureFile.Load(Path.Combine(folder, "sheet-48.png"))!;
        // Eight cells of 48 pixels, each with a 6-pixel gap, and one more gap to close the row: 8
        // * 54 + 6 = 438.
        Assert.Equal(8 * (48 + 6) + 6, tiles.Width);
    }
}
