/*
 * Judges the painted backgrounds by figures taken over their pixels instead of by stored reference
 * images. Each test gets its pixel arrays from the shared fixture and compares whole pictures:
 * night against day, blurred against sharp. Brightness is the base measure, and Roughness and
 * Edges build on its change from one array element to the next.
 */
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Game.Tests.Art.Pictures;

[Collection(ArtCollection.Name)]
public sealed class BackgroundArtTests(ArtFixture fixture)
{
    [Fact]
    public void All_four_backgrounds_fill_the_screen()
    {
        foreach (var picture in fixture.Art.Backgrounds.All())
        {
            Assert.Equal((BackgroundArt.Width, BackgroundArt.Height), (picture.Width, picture.Height));
            Assert.All(fixture.Pixels(picture), c => Assert.Equal(255, c.A));
        }
    }

    [Fact]
    public void Night_is_the_same_valley_darker_and_bluer()
    {
        var day = fixture.Pixels(fixture.Art.Backgrounds.Day);
        var night = fixture.Pixels(fixture.Art.Backgrounds.Night);
        Assert.True(night.Average(Brightness) < day.Average(Brightness) * 0.55);
        Assert.True(night.Average(c => c.B - (double)c.R) > 30);
        // The same silhouettes: where the day picture has an edge, so does the night one.
        var dayEdges = Edges(day);
        var nightEdges = Edges(night);
        // The share of the day's edges that have a night edge at the same index. Extra edges at
        // night don't lower it.
        double shared = dayEdges.Zip(nightEdges).Count(e => e.First && e.Second) / (double)dayEdges.Count(e => e);
        Assert.True(shared > 0.5, $"only {shared:P0} of the day's edges are found at night");
    }

    [Fact]
    public void The_blurred_forms_are_the_same_pictures_softened()
    {
        var pairs = new[] { (fixture.Art.Backgrounds.Day, fixture.Art.Backgrounds.DayBlurred), (fixture.Art.Backgrounds.Night, fixture.Art.Backgrounds.NightBlurred) };
        foreach (var (sharp, blurred) in pairs)
        {
            var s = fixture.Pixels(sharp);
            var b = fixture.Pixels(blurred);
            // Blurring moves light between neighbours but keeps the mean, so the averages must
            // agree within 8 levels while the roughness at least halves.
            Assert.InRange(b.Average(Brightness), s.Average(Brightness) - 8, s.Average(Brightness) + 8);
            Assert.True(Roughness(b) < Roughness(s) * 0.5, "the blurred picture is much smoother");
        }
    }

    static double Brightness(Color c) => (c.R + c.G + c.B) / 3.0;

    static double Roughness(Color[] px)
    {
        double sum = 0;
        // The array runs row after row, so the step from the end of one row to the start of the
        // next counts too.
        for (int i = 1; i < px.Length; i++)
            sum += Math.Abs(Brightness(px[i]) - Brightness(px[i - 1]));
        return sum / px.Length;
    }

    // Pixels that differ clearly from their right-hand neighbour, relative to the picture's own contrast.
    static bool[] Edges(Color[] px)
    {
        var edges = new bool[px.Length];
        for (int i = 1; i < px.Length; i++)
        {
            double a = Brightness(px[i]), b = Brightness(px[i - 1]);
            // The step needed grows with the brighter pixel, which lets dark and light pictures be
            // compared: at brightness 200 it must exceed 52, at 40 only 12.
            edges[i] = Math.Abs(a - b) > Math.Max(a, b) * 0.25 + 2;
        }
        return edges;
    }
}
