using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;
using DinoPairs.Game.Tests.Art.Pictures.Looks;

namespace DinoPairs.Game.Tests.Art.Pictures;

/// <summary>
/// Every tile kind must be told from every other at a glance at play size, also by players with
/// a red-green deficiency. Measured on the painted icons: the silhouettes (outline distance and
/// area overlap, see <see cref="TileLook"/>) and the colours (CIEDE2000 between mean colours, as
/// seen normally and through full deuteranopia and protanopia).
/// </summary>
[Collection(ArtCollection.Name)]
public sealed class TileDistinctnessTests(ArtFixture fixture)
{
    // Outlines this far apart on average (4% of the tile's width, 2.6 px on a 64 px tile) read as
    // different creatures by shape alone: the pairs players mixed up at 64 px (two pinks, two plated
    // backs, two dark sea reptiles) all lay closer.
    const double ClearOutlineShare = 0.04;

    // A colour gap of 20 CIEDE2000 (some twenty just-noticeable steps, about the step from one colour
    // name to the next) tells kinds apart without shape, on a creature some 45 px across; it has to
    // hold as seen normally and with each deficiency, or the outlines have to be clearly apart.
    const double ClearColour = 20;

    // Whatever the other cue, no two kinds share most of their area or have nearly one colour:
    // every kind has its own silhouette and its own main colour.
    const double MostOverlap = 0.75;
    const double LeastColour = 8;

    [Fact]
    public void Every_pair_of_kinds_is_told_apart_at_a_glance_also_with_a_red_green_deficiency()
    {
        var looks = Enumerable.Range(1, DinoCatalog.KindCount).Select(k => TileLook.Of(fixture.Art.TileIcons[k]!)).ToArray();
        var problems = new List<string>();
        for (int a = 0; a < looks.Length; a++)
            for (int b = a + 1; b < looks.Length; b++)
                if (Problem(looks[a], looks[b]) is { } problem)
                    problems.Add($"{DinoCatalog.Get(a + 1)!.Name} and {DinoCatalog.Get(b + 1)!.Name}: {problem}");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    public static TheoryData<string, string, string, bool> Pairs => new()
    {
        // first colour, second colour, the second's outline beside the first's plain oval, whether they pass
        { "#b06040", "#6a8030", "rounder", false },  // red-brown and olive: one colour with either deficiency
        { "#3060d0", "#e0c030", "rounder", true },   // blue and yellow stay apart for everyone
        { "#b06040", "#6a8030", "long neck", true }, // a colour that collapses, but a clearly different outline
        { "#3060d0", "#3a66c4", "long neck", false }, // nearly one colour: a kind needs its own
        { "#3060d0", "#e0c030", "same", false },      // one silhouette: a kind needs its own
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_pair_needs_a_clear_colour_gap_for_everyone_or_a_clearly_different_outline(string first, string second, string outline, bool passes)
    {
        var one = TileLook.Of(Creature(Rgba.Hex(first), "same"));
        var two = TileLook.Of(Creature(Rgba.Hex(second), outline));
        Assert.Equal(passes, Problem(one, two) == null);
    }

    /// <summary>What makes two kinds hard to tell apart, or null when nothing does.</summary>
    static string? Problem(TileLook one, TileLook two)
    {
        double outline = one.OutlineDistance(two), overlap = one.SilhouetteOverlap(two);
        var colours = ColourVision.All.ToDictionary(v => v, v => one.ColourDifference(two, v));
        string figures = $"outlines {outline:F2} px apart, overlap {overlap:F3}, colour gap "
                         + string.Join(" / ", colours.Select(c => $"{c.Value:F1} {c.Key}"));
        if (overlap > MostOverlap)
            return "the silhouettes overlap almost wholly: " + figures;
        if (colours[Vision.Normal] < LeastColour)
            return "nearly one colour: " + figures;
        bool clearOutline = outline >= ClearOutlineShare * one.Width;
        var confused = colours.Where(c => c.Value < ClearColour).Select(c => c.Key).ToList();
        return clearOutline || confused.Count == 0 ? null : $"close outlines and colours close with {string.Join(", ", confused)} vision: {figures}";
    }

    /// <summary>A tile-sized test creature: an outlined oval body, a rounder one, or the oval with a tall neck.</summary>
    static Picture Creature(Rgba colour, string outline)
    {
        var canvas = new PaintCanvas(TileArt.Width, TileArt.Height, 1, new Vector2(19, 10));
        var body = outline switch
        {
            "rounder" => Shape.Ellipse(48, 60, 22, 25),
            "long neck" => Shape.Ellipse(45, 65, 30, 18).Blend(Shape.Capsule(62, 55, 8, 80, 8, 6), 5),
            _ => Shape.Ellipse(45, 65, 30, 18),
        };
        new Sketch(canvas).Part(body, colour);
        return canvas.ToPicture("test-creature");
    }
}
