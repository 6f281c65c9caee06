/*
 * Paints the shared interface pictures in one go and hands them out as named, init-only
 * properties. Create lists one maker per picture, runs them in parallel into an array, and assigns
 * the properties from that array by position. All and ShownWhilePlaying paint nothing: they
 * regroup the finished pictures, so a new picture has to be entered in them by hand.
 */
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Art.Pictures;

/// <summary>The interface pictures in their standard sizes, all in one style. Popups that need a
/// panel or ribbon of another size make one with <see cref="PanelArt"/>.</summary>
public sealed class UiKit
{
    public required Picture Panel { get; init; }
    public required Picture TitleRibbon { get; init; }
    public required Picture PrimaryButton { get; init; }
    public required Picture SecondaryButton { get; init; }
    public required Picture CloseButton { get; init; }
    public required Picture HintButton { get; init; }
    public required Picture ShuffleButton { get; init; }
    public required Picture SettingsButton { get; init; }
    public required Picture LeaderboardButton { get; init; }
    public required Picture GalleryButton { get; init; }
    public required Picture DailyButton { get; init; }
    public required Picture StatisticsButton { get; init; }
    public required Picture CountBadge { get; init; }
    public required Picture TopBar { get; init; }
    public required Picture SideBar { get; init; }
    public required Picture TimeBarFrame { get; init; }
    /// <summary>
    /// Measures 408 by 28 pixels, the 420 by 40 frame less an inset of 6 on each side, so it covers
    /// the frame's track only when placed at TimeBarArt.FillInset.
    /// </summary>
    public required Picture TimeBarFill { get; init; }

    /// <summary>Indexed by multiplier: entries 2..5 are the "x2".."x5" badges, 0 and 1 are null.</summary>
    public required IReadOnlyList<Picture?> SpeedBadges { get; init; }

    /// <summary>The joining line with round ends, stretched between its caps.</summary>
    public required Picture PathLine { get; init; }

    /// <summary>
    /// These four path pieces are listed in All but not in ShownWhilePlaying, which carries
    /// PathLine instead.
    /// </summary>
    public required Picture PathOutlineBar { get; init; }
    public required Picture PathOutlineDot { get; init; }
    public required Picture PathCoreBar { get; init; }
    public required Picture PathCoreDot { get; init; }

    public required Picture GalleryPanel { get; init; }
    public required Picture GalleryStage { get; init; }
    public required Picture GalleryTray { get; init; }
    public required Picture PreviousButton { get; init; }
    public required Picture NextButton { get; init; }

    /// <summary>The keyboard's ring round the focused control, stretched by <see cref="FocusRingArt.Slices"/>.</summary>
    public required Picture FocusRing { get; init; }

    /// <summary>
    /// Returns only when every picture is painted. The makers may run at the same time on several
    /// threads, so none may depend on another's result or change shared state without locking; an
    /// exception in one reaches the caller wrapped in an AggregateException.
    /// </summary>
    public static UiKit Create()
    {
        // A maker's position here is its index in p below: the four badges, for example, are
        // entries 15 to 18. Inserting one in the middle shifts all later numbers, while appending
        // leaves them alone. Since everything is a Picture, the compiler catches a forgotten
        // property but not a swapped index.
        var makers = new Func<Picture>[]
        {
            () => PanelArt.Panel(), () => PanelArt.Ribbon(), () => ButtonArt.Big(ButtonStyle.Primary), () => ButtonArt.Big(ButtonStyle.Secondary),
            () => ButtonArt.Close(), () => ButtonArt.Round(ButtonIcon.Hint), () => ButtonArt.Round(ButtonIcon.Shuffle),
            () => ButtonArt.Round(ButtonIcon.Settings), () => ButtonArt.Round(ButtonIcon.Leaderboard), () => ButtonArt.Round(ButtonIcon.Gallery),
            () => ButtonArt.Badge(), () => PanelArt.TopBar(), () => PanelArt.SideBar(), TimeBarArt.Frame, TimeBarArt.Fill,
            () => SpeedBadgeArt.Create(2), () => SpeedBadgeArt.Create(3), () => SpeedBadgeArt.Create(4), () => SpeedBadgeArt.Create(5),
            PathArt.OutlineBar, PathArt.OutlineDot, PathArt.CoreBar, PathArt.CoreDot,
            GalleryArt.Panel, GalleryArt.Stage, GalleryArt.Tray, () => ButtonArt.Round(ButtonIcon.Previous), () => ButtonArt.Round(ButtonIcon.Next),
            PathArt.Line, () => ButtonArt.Round(ButtonIcon.Daily), () => ButtonArt.Round(ButtonIcon.Statistics), FocusRingArt.Create,
        };
        var p = new Picture[makers.Length];
        // Each iteration writes only its own element, so the array needs no lock and the order of
        // finishing doesn't matter.
        Parallel.For(0, makers.Length, i => p[i] = makers[i]());
        // The two leading nulls in SpeedBadges make the index equal the multiplier: SpeedBadges[3]
        // is p[16], painted by SpeedBadgeArt.Create(3).
        return new UiKit
        {
            Panel = p[0], TitleRibbon = p[1], PrimaryButton = p[2], SecondaryButton = p[3], CloseButton = p[4],
            HintButton = p[5], ShuffleButton = p[6], SettingsButton = p[7], LeaderboardButton = p[8], GalleryButton = p[9],
            CountBadge = p[10], TopBar = p[11], SideBar = p[12], TimeBarFrame = p[13], TimeBarFill = p[14],
            SpeedBadges = [null, null, p[15], p[16], p[17], p[18]],
            PathOutlineBar = p[19], PathOutlineDot = p[20], PathCoreBar = p[21], PathCoreDot = p[22],
            GalleryPanel = p[23], GalleryStage = p[24], GalleryTray = p[25], PreviousButton = p[26], NextButton = p[27],
            PathLine = p[28], DailyButton = p[29], StatisticsButton = p[30], FocusRing = p[31],
        };
    }

    /// <summary>The bars and what they carry, the speed badges and the path: on screen during play.</summary>
    public IEnumerable<Picture> ShownWhilePlaying() =>
    [
        TopBar, SideBar, HintButton, ShuffleButton, SettingsButton, LeaderboardButton, GalleryButton, DailyButton, StatisticsButton, CountBadge,
        TimeBarFrame, TimeBarFill, .. SpeedBadges.OfType<Picture>(), PathLine, FocusRing,
    ];

    /// <summary>
    /// Holds each of the 32 painted pictures once; OfType drops the two null badge entries.
    /// </summary>
    public IEnumerable<Picture> All() =>
    [
        Panel, TitleRibbon, PrimaryButton, SecondaryButton, CloseButton, HintButton, ShuffleButton, SettingsButton,
        LeaderboardButton, GalleryButton, DailyButton, StatisticsButton, CountBadge, TopBar, SideBar, TimeBarFrame, TimeBarFill,
        .. SpeedBadges.OfType<Picture>(), PathOutlineBar, PathOutlineDot, PathCoreBar, PathCoreDot,
        GalleryPanel, GalleryStage, GalleryTray, PreviousButton, NextButton, PathLine, FocusRing,
    ];
}
