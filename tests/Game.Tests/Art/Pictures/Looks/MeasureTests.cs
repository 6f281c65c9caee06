/*
 * Tests the measuring tools themselves: Ciede2000 against published figures, and ColourVision with
 * colour pairs that should merge or stay apart. The tile distinctness tests judge by the same two
 * classes, so an error here would undermine their verdicts.
 */
namespace DinoPairs.Game.Tests.Art.Pictures.Looks;

public sealed class MeasureTests
{
    public static TheoryData<double, double, double, double, double, double, double> SharmaPairs => new()
    {
        // Sharma, Wu and Dalal's published CIEDE2000 test pairs (2005): L*a*b* twice, then the difference.
        { 50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425 },
        { 50, 0, 0, 50, -1, 2, 2.3669 },
        { 50, 2.49, -0.001, 50, -2.49, 0.0009, 7.1792 },
        { 50, 2.5, 0, 73, 25, -18, 27.1492 },
        { 50, 2.5, 0, 50, 3.1736, 0.5854, 1.0000 },
        { 60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644 },
    };

    [Theory]
    [MemberData(nameof(SharmaPairs))]
    public void Colour_differences_match_the_published_pairs(double l1, double a1, double b1, double l2, double a2, double b2, double expected)
    {
        // The last argument is the number of decimals compared. The second call swaps the colours,
        // since the difference must not depend on their order.
        Assert.Equal(expected, Ciede2000.Difference(new Lab(l1, a1, b1), new Lab(l2, a2, b2)), 3);
        Assert.Equal(expected, Ciede2000.Difference(new Lab(l2, a2, b2), new Lab(l1, a1, b1)), 3);
    }

    [Fact]
    public void Red_and_green_meet_under_both_deficiencies_while_blue_and_yellow_stay_apart()
    {
        // The deficiency is applied in linear light, before the step to L*a*b*, because the
        // matrices are meant for linear values.
        Lab Seen(string hex, Vision v) => Lab.From(ColourVision.Simulate(LinearRgb.From(DinoPairs.Art.Pictures.Rgba.Hex(hex).ToColor()), v));
        double Gap(string x, string y, Vision v) => Ciede2000.Difference(Seen(x, v), Seen(y, v));

        var white = Seen("#ffffff", Vision.Deuteranopia);
        // Each matrix row adds up to about 1, so white must stay white, here to the nearest whole
        // number.
        Assert.Equal(100, white.L, 0);
        Assert.True(Gap("#b06040", "#6a8030", Vision.Normal) > 30);
        foreach (var v in new[] { Vision.Deuteranopia, Vision.Protanopia })
        {
            Assert.True(Gap("#b06040", "#6a8030", v) < 12, $"red and green with {v}");
            Assert.True(Gap("#3060d0", "#e0c030", v) > 40, $"blue and yellow with {v}");
        }
    }
}
