using DinoPairs.Engine.Drawing;
using DinoPairs.Game.Tests.Art.Pictures;
using DinoPairs.PopupLayouts;

namespace DinoPairs.Game.Tests.PopupLayouts;

/// <summary>The plain stand-ins that tests and tools draw are the colours of the pictures they stand for.</summary>
[Collection(ArtCollection.Name)]
public sealed class UiLooksTests(ArtFixture fixture)
{
    [Fact]
    public void Each_plain_piece_has_the_main_colour_of_its_picture()
    {
        UiLooks plain = UiLooks.Plain, drawn = UiLooks.From(fixture.Art.Ui);
        var pieces = new (string Name, PieceLook Plain, PieceLook Drawn)[]
        {
            ("panel", plain.Panel, drawn.Panel),
            ("ribbon", plain.TitleRibbon, drawn.TitleRibbon),
            ("primary button", plain.PrimaryButton, drawn.PrimaryButton),
            ("secondary button", plain.SecondaryButton, drawn.SecondaryButton),
        };
        var unlike = new List<string>();
        foreach (var (name, stand, picture) in pieces)
        {
            Color main = MiddleColour(picture.Picture!);
            // Sums the differences of the three channels: 20 + 20 + 15 gives 55 and passes, while
            // 60 is already too far.
            int distance = Math.Abs(main.R - stand.Tint.R) + Math.Abs(main.G - stand.Tint.G) + Math.Abs(main.B - stand.Tint.B);
            if (distance >= 60) unlike.Add($"{name}: plain {stand.Tint}, picture {main}");
        }
        Assert.True(unlike.Count == 0, string.Join("\n", unlike));
        Assert.Equal(plain.Mask, drawn.Mask);
    }

    /// <summary>The average of the middle, where the face is, below its gloss.</summary>
    static Color MiddleColour(Picture picture)
    {
        // The bounds are whole-number divisions with an exclusive end: a picture 90 by 50 gives
        // columns 30 to 59 and rows 25 to 29, so n is 150. The region must hold at least one
        // pixel, as n is the divisor.
        int r = 0, g = 0, b = 0, n = 0;
        for (int y = picture.Height / 2; y < picture.Height * 3 / 5; y++)
        for (int x = picture.Width / 3; x < picture.Width * 2 / 3; x++)
        {
            Color c = picture.PixelAt(x, y);
            (r, g, b, n) = (r + c.R, g + c.G, b + c.B, n + 1);
        }
        return new Color((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }
}
