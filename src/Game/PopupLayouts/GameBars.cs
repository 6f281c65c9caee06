using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using Image = DinoPairs.Engine.UI.Image;

namespace DinoPairs.PopupLayouts;

/// <summary>
/// The bars around the board, in canvas units from the canvas centre (y up). The top bar carries
/// the level, the score, the time bar and the hint and shuffle buttons with their counters; the
/// side bar along the right edge the settings, gallery, leaderboard, daily board and records buttons and the speed badges. Both wait off screen
/// until the first level slides them in (to y 306.5 and x 640, their resting places).
/// </summary>
public static class GameBars
{
    public static readonly Vector2 TopBarRest = new(0f, 306.5f);
    public static readonly Vector2 SideBarRest = new(640f, 0f);
    public static readonly Vector2 TopBarStart = TopBarRest + new Vector2(0f, 160f);
    public static readonly Vector2 SideBarStart = SideBarRest + new Vector2(200f, 0f);

    /// <summary>The lower edge of the top bar's picture at rest, canvas units above the canvas centre.</summary>
    public static float TopBarLowerEdge => TopBarRest.Y + TopStripRaise - PanelArt.TopBarHeight / 2f;

    /// <summary>The settings button's place on the side bar, canvas units from the bar's origin (y up).</summary>
    public static readonly Vector2 SettingsButtonOnBar = new(-56f, 190f);

    // The top bar's picture hangs from the top edge: its middle sits this much above the bar's resting place.
    const float TopStripRaise = 11.5f;
    const float TopButtonSize = 72f;
    const float SideButtonSize = 88f;
    const float CountBadgeSize = 34f;
    const float CaptionFontSize = 20f;
    const float ValueFontSize = 34f;

    public sealed record TopBarParts(SceneObject Bar, Label Level, Label Score, Image TimeFill, Button Hint, Label HintCount,
        Button Shuffle, Label ShuffleCount);

    public sealed record SideBarParts(SceneObject Bar, Button Settings, Button Gallery, Button Leaderboard, SceneObject[] Badges)
    {
        /// <summary>Today's board, below the speed badges' resting place.</summary>
        public required Button Daily { get; init; }

        /// <summary>The player's records, at the foot of the bar.</summary>
        public required Button Statistics { get; init; }
    }

    /// <summary>The daily board's and the records' buttons on the side bar, canvas units from the bar's origin (y up).</summary>
    public static readonly Vector2 DailyButtonOnBar = new(-56f, -185f);
    public static readonly Vector2 StatisticsButtonOnBar = new(-56f, -280f);

    public static TopBarParts BuildTopBar(SceneObject canvas, UiKit ui)
    {
        SceneObject bar = UiParts.Child(canvas, "TopBar", TopBarStart);
        float middle = TopStripRaise;
        Picture(bar, "Strip", ui.TopBar, new Vector2(0f, middle));

        Label level = CaptionedValue(bar, "Level", "LEVEL", new Vector2(-545f, middle));
        Label score = CaptionedValue(bar, "Score", "SCORE", new Vector2(-360f, middle));

        Vector2 timeAt = new(20f, middle);
        Picture(bar, "TimeBar", ui.TimeBarFrame, timeAt);
        Image fill = Picture(bar, "TimerSlider", ui.TimeBarFill, timeAt);
        fill.BlocksPointer = false;
        fill.Owner.AddComponent<TimeBarTint>();

        (Button hint, Label hintCount) = CountedButton(bar, "ButtonHint", ui.HintButton, ui.CountBadge, new Vector2(400f, middle));
        (Button shuffle, Label shuffleCount) = CountedButton(bar, "ButtonShuffle", ui.ShuffleButton, ui.CountBadge, new Vector2(510f, middle));
        return new TopBarParts(bar, level, score, fill, hint, hintCount, shuffle, shuffleCount);
    }

    public static SideBarParts BuildSideBar(SceneObject canvas, UiKit ui)
    {
        SceneObject bar = UiParts.Child(canvas, "SideBar", SideBarStart);
        Image settings = Picture(bar, "ButtonSettings", ui.SettingsButton, SettingsButtonOnBar, new Vector2(SideButtonSize));
        Button settingsButton = AsButton(settings);
        Image gallery = Picture(bar, "ButtonGallery", ui.GalleryButton, new Vector2(-56f, 90f), new Vector2(SideButtonSize));
        Button galleryButton = AsButton(gallery);
        Image leaderboard = Picture(bar, "ButtonLeaderboard", ui.LeaderboardButton, new Vector2(-56f, -10f), new Vector2(SideButtonSize));
        Button leaderboardButton = AsButton(leaderboard);
        // Before the badges, which rise over them.
        Button daily = AsButton(Picture(bar, "ButtonDaily", ui.DailyButton, DailyButtonOnBar, new Vector2(SideButtonSize)));
        Button statistics = AsButton(Picture(bar, "ButtonStatistics", ui.StatisticsButton, StatisticsButtonOnBar, new Vector2(SideButtonSize)));

        SceneObject holder = UiParts.Child(bar, "Bonus", new Vector2(-76f, -190f));
        var badges = new SceneObject[4];
        for (int multiplier = 2; multiplier <= 5; multiplier++)
        {
            Picture badge = ui.SpeedBadges[multiplier]!;
            Image image = Picture(holder, $"Bonus{multiplier}", badge, new Vector2(0f, -50f));
            image.BlocksPointer = false;
            image.Owner.SetActive(false);
            badges[multiplier - 2] = image.Owner;
        }
        return new SideBarParts(bar, settingsButton, galleryButton, leaderboardButton, badges) { Daily = daily, Statistics = statistics };
    }

    static Label CaptionedValue(SceneObject bar, string name, string caption, Vector2 at)
    {
        SceneObject holder = UiParts.Child(bar, name, at);
        Label title = UiParts.Text(holder, "Caption", caption, CaptionFontSize, new Vector2(160f, 24f), new Vector2(0f, 16f));
        title.Color = UiPalette.Sand.ToColor();
        Label value = UiParts.Text(holder, "Value", "", ValueFontSize, new Vector2(180f, 40f), new Vector2(0f, -10f));
        value.Color = UiPalette.LightText.ToColor();
        return value;
    }

    static (Button Button, Label Count) CountedButton(SceneObject bar, string name, Picture face, Picture badge, Vector2 at)
    {
        Image image = Picture(bar, name, face, at, new Vector2(TopButtonSize));
        Button button = AsButton(image);
        Image plate = Picture(image.Owner, "Badge", badge, new Vector2(26f, 22f), new Vector2(CountBadgeSize));
        Label count = UiParts.Text(plate.Owner, "Count", "", 20f, new Vector2(CountBadgeSize), Vector2.Zero);
        count.Color = UiPalette.LightText.ToColor();
        return (button, count);
    }

    static Image Picture(SceneObject parent, string name, Picture picture, Vector2 at, Vector2? size = null)
    {
        Image image = UiParts.Child(parent, name, at).AddComponent<Image>();
        image.Picture = picture;
        image.Size = size ?? new Vector2(picture.Width, picture.Height);
        return image;
    }

    static Button AsButton(Image face)
    {
        var button = face.Owner.AddComponent<Button>();
        button.TargetImage = face;
        return button;
    }
}
