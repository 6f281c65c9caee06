/*
 * Checks the interface pictures: their sizes, see-through corners, distinct icons and the colours
 * that carry meaning. A table drives one test over the fixed pieces of UiKit, looking each up by
 * property name, and the other tests compare related pictures with each other. Most checks read
 * pixels through the shared fixture, while a few paint new pieces or ask for a tint directly. The
 * limits are loose on purpose of measure: they describe a look, not exact pixels.
 */
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Game.Tests.Art.Pictures;

[Collection(ArtCollection.Name)]
public sealed class UiArtTests(ArtFixture fixture)
{
    /// <summary>
    /// The names come from nameof because the test finds the properties by reflection; renaming a
    /// property without its row here then fails to compile.
    /// </summary>
    public static TheoryData<string, int, int, bool, int> Pieces => new()
    {
        // name, width, height, whether the corners are see-through (rounded pieces), fewest colours in it
        { nameof(UiKit.Panel), PanelArt.PanelWidth, PanelArt.PanelHeight, true, 8 },
        { nameof(UiKit.TitleRibbon), PanelArt.RibbonWidth, PanelArt.RibbonHeight, true, 8 },
        { nameof(UiKit.PrimaryButton), ButtonArt.BigWidth, ButtonArt.BigHeight, true, 8 },
        { nameof(UiKit.SecondaryButton), ButtonArt.BigWidth, ButtonArt.BigHeight, true, 8 },
        { nameof(UiKit.CloseButton), ButtonArt.CloseSize, ButtonArt.CloseSize, true, 8 },
        { nameof(UiKit.HintButton), ButtonArt.RoundSize, ButtonArt.RoundSize, true, 8 },
        { nameof(UiKit.ShuffleButton), ButtonArt.RoundSize, ButtonArt.RoundSize, true, 8 },
        { nameof(UiKit.SettingsButton), ButtonArt.RoundSize, ButtonArt.RoundSize, true, 8 },
        { nameof(UiKit.LeaderboardButton), ButtonArt.RoundSize, ButtonArt.RoundSize, true, 8 },
        { nameof(UiKit.GalleryButton), ButtonArt.RoundSize, ButtonArt.RoundSize, true, 8 },
        { nameof(UiKit.CountBadge), ButtonArt.BadgeSize, ButtonArt.BadgeSize, true, 8 },
        { nameof(UiKit.TopBar), PanelArt.TopBarWidth, PanelArt.TopBarHeight, false, 8 },
        { nameof(UiKit.SideBar), PanelArt.SideBarWidth, PanelArt.SideBarHeight, true, 8 },
        { nameof(UiKit.TimeBarFrame), TimeBarArt.FrameWidth, TimeBarArt.FrameHeight, true, 8 },
        { nameof(UiKit.TimeBarFill), TimeBarArt.FillWidth, TimeBarArt.FillHeight, true, 3 },
        { nameof(UiKit.PathOutlineDot), PathArt.OutlineThickness, PathArt.OutlineThickness, true, 1 },
        { nameof(UiKit.PathCoreDot), PathArt.CoreThickness, PathArt.CoreThickness, true, 1 },
        { nameof(UiKit.PathOutlineBar), PathArt.BarLength, PathArt.OutlineThickness, false, 1 },
        { nameof(UiKit.PathCoreBar), PathArt.BarLength, PathArt.CoreThickness, false, 1 },
        { nameof(UiKit.GalleryPanel), GalleryArt.PanelWidth, GalleryArt.PanelHeight, true, 8 },
        { nameof(UiKit.GalleryStage), GalleryArt.StageWidth, GalleryArt.StageHeight, true, 8 },
        { nameof(UiKit.GalleryTray), GalleryArt.TrayWidth, GalleryArt.TrayHeight, true, 4 },
        { nameof(UiKit.PreviousButton), ButtonArt.RoundSize, ButtonArt.RoundSize, true, 8 },
        { nameof(UiKit.NextButton), ButtonArt.RoundSize, ButtonArt.RoundSize, true, 8 },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Each_piece_has_its_size_and_real_content(string name, int width, int height, bool roundCorners, int fewestColours)
    {
        // A name that matches no public property, or a property that holds no Picture, makes this
        // line throw and the case fail.
        var picture = (Picture)typeof(UiKit).GetProperty(name)!.GetValue(fixture.Art.Ui)!;
        Assert.Equal((width, height), (picture.Width, picture.Height));
        var px = fixture.Pixels(picture);
        // Evaluated from left to right: the middle row times the width, plus the middle column.
        // Every piece in the table must be fully opaque there.
        Assert.Equal(255, px[height / 2 * width + width / 2].A);
        // Only the top left corner is looked at, and a piece marked false is not checked there at
        // all.
        if (roundCorners)
            Assert.Equal(0, px[0].A);
        // Colours are counted in steps of 16 per channel, with fully transparent pixels left out.
        // The limit is inclusive, so the plain dots and bars pass with a single colour.
        Assert.True(px.Where(c => c.A > 0).Select(c => (c.R / 16, c.G / 16, c.B / 16)).Distinct().Count() >= fewestColours, $"{name} is nearly one colour");
    }

    [Fact]
    public void The_round_buttons_carry_different_icons()
    {
        var ui = fixture.Art.Ui;
        // The order matters only for the failure message, which names the buttons by their index
        // in this array.
        var buttons = new[] { ui.HintButton, ui.ShuffleButton, ui.SettingsButton, ui.LeaderboardButton, ui.GalleryButton, ui.PreviousButton, ui.NextButton }
            .Select(fixture.Pixels).ToArray();
        for (int a = 0; a < buttons.Length; a++)
            for (int b = a + 1; b < buttons.Length; b++)
            {
                // Counts the pixels whose three channel differences add up to more than 60; alpha
                // is ignored. The count is kept as a double so that the division below isn't cut
                // to a whole number.
                double changed = buttons[a].Zip(buttons[b]).Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) > 60);
                Assert.True(changed / buttons[a].Length > 0.08, $"buttons {a} and {b} look the same");
            }
    }

    [Fact]
    public void Speed_badges_grow_in_size_and_warmth_from_x2_to_x5()
    {
        var badges = fixture.Art.Ui.SpeedBadges;
        // The list is indexed by the multiplier, so slots 0 and 1 exist but stay null, and 2 to 5
        // hold the badges.
        Assert.Equal(6, badges.Count);
        Assert.Null(badges[0]);
        Assert.Null(badges[1]);
        // Starts at 3 because each badge is compared with the one before it, which takes in x2 as
        // well.
        for (int m = 3; m <= 5; m++)
        {
            Picture smaller = badges[m - 1]!, bigger = badges[m]!;
            Assert.True(bigger.Width > smaller.Width && bigger.Height > smaller.Height);
            // Warmth falls as a colour gets warmer: green 200 against red 240 gives 0.83, green
            // 120 against red 240 gives 0.5.
            Assert.True(Warmth(fixture.Pixels(bigger)) < Warmth(fixture.Pixels(smaller)), $"x{m} is not warmer than x{m - 1}");
        }
    }

    [Fact]
    public void Path_bars_stretch_cleanly_and_the_core_sits_inside_the_outline()
    {
        var ui = fixture.Art.Ui;
        foreach (var bar in new[] { ui.PathOutlineBar, ui.PathCoreBar })
        {
            var px = fixture.Pixels(bar);
            // Every column alike, so stretching along the bar changes nothing, and no rounded ends.
            for (int y = 0; y < bar.Height; y++)
                for (int x = 1; x < bar.Width; x++)
                    Assert.Equal(px[y * bar.Width], px[y * bar.Width + x]);
        }
        Assert.True(PathArt.CoreThickness < PathArt.OutlineThickness);
        // The first pixel of the middle row can stand for the whole row, since the loop above has
        // shown that the columns are alike.
        var core = fixture.Pixels(ui.PathCoreBar)[ui.PathCoreBar.Height / 2 * ui.PathCoreBar.Width];
        var edge = fixture.Pixels(ui.PathOutlineBar)[ui.PathOutlineBar.Height / 2 * ui.PathOutlineBar.Width];
        Assert.True(Brightness(core) > Brightness(edge) + 100, "a bright line on a darker outline");
    }

    [Fact]
    public void The_time_fill_is_light_enough_to_tint_and_its_tint_turns_from_green_to_red()
    {
        // Only fully opaque pixels are averaged, so soft edges can't pull the brightness down.
        var fill = fixture.Pixels(fixture.Art.Ui.TimeBarFill).Where(c => c.A == 255).ToArray();
        Assert.True(fill.Average(Brightness) > 190);
        // The argument is the share of time left: green at 1, red at 0, and at 0.3 a yellowish
        // tone with both red and green high.
        Color plenty = TimeBarArt.FillTint(1f), hurry = TimeBarArt.FillTint(0.3f), late = TimeBarArt.FillTint(0f);
        Assert.True(plenty.G > plenty.R + 50);
        Assert.True(hurry.R > 180 && hurry.G > 150);
        Assert.True(late.R > late.G + 100);
        // Shares outside 0..1 must give the same tint as the nearest end.
        Assert.Equal(TimeBarArt.FillTint(1f), TimeBarArt.FillTint(2f));
        Assert.Equal(TimeBarArt.FillTint(0f), TimeBarArt.FillTint(-1f));
    }

    [Fact]
    public void The_mask_is_dark_and_see_through()
    {
        var mask = UiPalette.Mask.ToColor();
        Assert.True(mask.R < 64 && mask.G < 64 && mask.B < 64);
        // The alpha range keeps the mask strong enough to dim what lies below, yet short of
        // opaque.
        Assert.InRange(mask.A, 100, 230);
    }

    [Fact]
    public void Panels_and_ribbons_come_in_any_size()
    {
        // These are painted here at sizes of the test's choosing. The ribbon takes only a width
        // and keeps its fixed height.
        var pictures = new[] { PanelArt.Panel(300, 520), PanelArt.Ribbon(700), ButtonArt.Big(ButtonStyle.Primary, 160, 64) };
        Assert.Equal((300, 520), (pictures[0].Width, pictures[0].Height));
        Assert.Equal((700, PanelArt.RibbonHeight), (pictures[1].Width, pictures[1].Height));
        Assert.Equal((160, 64), (pictures[2].Width, pictures[2].Height));
        Assert.All(pictures, p => Assert.Equal(255, p.PixelAt(p.Width / 2, p.Height / 3).A));
    }

    [Fact]
    public void Every_picture_has_its_own_name()
    {
        var names = fixture.Art.All().Select(p => p.Name).ToList();
        // Names must be unique because the sheet export is expected to write each picture to a
        // file called after its name, where two equal names would share one file.
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>
    /// A plain mean of the channels, with no weighting for the eye and no regard for alpha.
    /// </summary>
    static double Brightness(Color c) => (c.R + c.G + c.B) / 3.0;

    // Lower is warmer: the share of green against red in the badge's coloured pixels.
    static double Warmth(Color[] px) =>
        px.Where(c => c.A == 255 && c.R > 150 && c.R > c.B + 60).Average(c => c.G / (double)c.R);
}
