/*
 * Checks the tile pictures and the catalogue entries that go with them. The icons are compared
 * pair by pair, once by silhouette and once by mean body colour, with simple measures taken
 * straight from the pixel arrays. Kinds are numbered from 1, while the arrays built here start at
 * 0, so index a stands for kind a + 1 in the messages. The tile box and marker are checked by
 * sampling single pixels at known places.
 */
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Game.Tests.Art.Pictures;

[Collection(ArtCollection.Name)]
public sealed class TileArtTests(ArtFixture fixture)
{
    [Fact]
    public void Every_kind_has_a_tile_sized_picture_and_the_empty_cell_none()
    {
        var icons = fixture.Art.TileIcons;
        // The list is indexed by kind, and slot 0 belongs to the empty cell, hence one entry more
        // than there are kinds.
        Assert.Equal(DinoCatalog.KindCount + 1, icons.Count);
        Assert.Null(icons[0]);
        for (int k = 1; k <= DinoCatalog.KindCount; k++)
        {
            var icon = icons[k]!;
            Assert.Equal((TileArt.Width, TileArt.Height), (icon.Width, icon.Height));
            var px = fixture.Pixels(icon);
            // A creature on a clear background: transparent corners, a solid body, many colours.
            Assert.Equal(0, px[0].A);
            Assert.Equal(0, px[^1].A);
            double opaque = px.Count(c => c.A > 200) / (double)px.Length;
            // The solid pixels must cover between 8% and 60% of the tile, which rules out both a
            // nearly empty picture and a filled background.
            Assert.InRange(opaque, 0.08, 0.6);
            // Dividing by 16 puts each channel into 16 steps, so faint differences in shading
            // mostly fall together and don't pass as separate colours.
            Assert.True(px.Where(c => c.A > 200).Select(c => (c.R / 16, c.G / 16, c.B / 16)).Distinct().Count() > 20, $"kind {k} is nearly one colour");
        }
    }

    [Fact]
    public void No_two_kinds_share_a_silhouette()
    {
        // Players who do not see colour well tell kinds apart by outline alone.
        var masks = Enumerable.Range(1, DinoCatalog.KindCount)
            .Select(k => fixture.Pixels(fixture.Art.TileIcons[k]!).Select(c => c.A > 127).ToArray()).ToArray();
        // Starting b after a visits each pair once and never compares a kind with itself.
        for (int a = 0; a < masks.Length; a++)
            for (int b = a + 1; b < masks.Length; b++)
            {
                int both = 0, either = 0;
                for (int i = 0; i < masks[a].Length; i++)
                {
                    both += masks[a][i] && masks[b][i] ? 1 : 0;
                    either += masks[a][i] || masks[b][i] ? 1 : 0;
                }
                // Shared pixels over pixels in either mask: 900 shared out of 1200 gives 0.75,
                // which passes. The masks are compared where they lie in the tile, without lining
                // up their centres.
                double overlap = both / (double)either;
                Assert.True(overlap < 0.8, $"{Name(a + 1)} and {Name(b + 1)} overlap {overlap:P0}");
            }
    }

    [Fact]
    public void The_kinds_main_colours_are_spread_apart()
    {
        // The colour a player sees: the average of the painted body, outline ink left out.
        var colours = Enumerable.Range(1, DinoCatalog.KindCount).Select(k => BodyColour(fixture.Pixels(fixture.Art.TileIcons[k]!))).ToArray();
        for (int a = 0; a < colours.Length; a++)
            for (int b = a + 1; b < colours.Length; b++)
            {
                // Straight-line distance between the mean colours on the 0..255 scale: gaps of 12,
                // 16 and 0 give exactly 20, which is not enough.
                double distance = Math.Sqrt(Square(colours[a].r - colours[b].r) + Square(colours[a].g - colours[b].g) + Square(colours[a].b - colours[b].b));
                Assert.True(distance > 20, $"{Name(a + 1)} and {Name(b + 1)} look alike in colour ({distance:F0})");
            }
    }

    [Fact]
    public void Every_kind_has_its_number_a_name_and_facts_that_say_when_where_how_big_and_what_it_ate()
    {
        var kinds = DinoCatalog.Kinds;
        Assert.Equal(DinoCatalog.KindCount, kinds.Count);
        // The entries must stand in order of their number, without gaps or repeats.
        Assert.Equal(Enumerable.Range(1, DinoCatalog.KindCount), kinds.Select(k => k.Index));
        Assert.Equal(kinds.Count, kinds.Select(k => k.Name).Distinct().Count());
        Assert.All(kinds, k =>
        {
            Assert.False(string.IsNullOrWhiteSpace(k.Name));
            Assert.EndsWith(".", k.Facts.What);
            Assert.InRange(k.Facts.Fact.Length, 20, 100);
            Assert.EndsWith(".", k.Facts.Fact);
            Assert.All(k.Facts.Rows, row => Assert.InRange(row.Text.Length, 4, 50));
            // Kinds from 30 on carry three rows with an age in place of the time they lived, and
            // no row for food. The labels are compared in order too.
            string[] expected = k.Index >= 30 ? ["Age", "Found", "Size"] : ["Lived", "Found", "Size", "Ate"];
            Assert.Equal(expected, k.Facts.Rows.Select(row => row.Label));
            // The description has four lines besides its rows, so a kind with four rows has 8
            // lines and one with three has 7.
            Assert.Equal(4 + expected.Length, k.Description.Split('\n').Length);
        });
        // The kinds that are not dinosaurs say so.
        Assert.All(new[] { 23, 24, 25, 27, 29 }, k => Assert.Contains("not a dinosaur", DinoCatalog.Get(k)!.Facts.What));
        Assert.Equal("Size: up to 12 m long and about 8 tonnes", DinoCatalog.Get(1)!.Description.Split('\n')[4]);
        // A number just outside the range on either side gives null instead of throwing.
        Assert.Null(DinoCatalog.Get(0));
        Assert.Null(DinoCatalog.Get(DinoCatalog.KindCount + 1));
        Assert.Equal("Tyrannosaurus", DinoCatalog.Get(1)!.Name);
    }

    [Fact]
    public void The_box_is_a_solid_light_tile_and_the_marker_a_frame_around_it()
    {
        var box = fixture.Pixels(fixture.Art.TileBox);
        var marker = fixture.Pixels(fixture.Art.TileMarker);
        Assert.Equal((TileArt.Width, TileArt.Height), (fixture.Art.TileBox.Width, fixture.Art.TileBox.Height));
        Assert.Equal((TileArt.Width, TileArt.Height), (fixture.Art.TileMarker.Width, fixture.Art.TileMarker.Height));
        var middle = At(box, TileArt.Width / 2, TileArt.Height / 2);
        Assert.Equal(255, middle.A);
        Assert.True(middle.R > 220 && middle.G > 200, "the face is light, so a hint tint shows");
        // The lower edge, the tile's thickness, is darker than its face.
        var lower = At(box, TileArt.Width / 2, TileArt.Height - 6);
        // The gap is taken on the sum of the three channels, so 60 means about 20 levels in each.
        Assert.True(lower.R + lower.G + lower.B < middle.R + middle.G + middle.B - 60);
        Assert.Equal(0, box[0].A);
        // The marker glows on the edge and leaves the face clear.
        Assert.Equal(0, At(marker, TileArt.Width / 2, TileArt.Height / 2).A);
        // Five pixels in from the left edge at half height lies on the frame, away from the
        // rounded corners.
        var edge = At(marker, 5, TileArt.Height / 2);
        Assert.True(edge.A > 200 && edge.R > 200 && edge.G > 120, "a bright frame");
    }

    static (double r, double g, double b) BodyColour(Color[] px)
    {
        // A channel sum of 150 or less counts as outline or deep shadow and is left out. Average
        // throws on an empty sequence, so an icon with no pixel above both limits fails the test.
        var body = px.Where(c => c.A > 200 && c.R + c.G + c.B > 150).ToArray();
        return (body.Average(c => c.R), body.Average(c => c.G), body.Average(c => c.B));
    }

    /// <summary>
    /// Pixels are stored row by row. The row length is fixed to the tile's width, so this works
    /// only for tile-wide pictures.
    /// </summary>
    static Color At(Color[] px, int x, int y) => px[y * TileArt.Width + x];

    static double Square(double v) => v * v;

    static string Name(int kind) => DinoCatalog.Get(kind)!.Name;
}
