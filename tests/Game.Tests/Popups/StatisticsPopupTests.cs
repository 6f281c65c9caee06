using System.Numerics;
using DinoPairs.Board;
using DinoPairs.Engine.Time;
using DinoPairs.Game.Tests.Screen;
using DinoPairs.Popups;
using DinoPairs.Screen;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>The records popup after games played through the game screen, against figures worked out by hand.</summary>
public sealed class StatisticsPopupTests : PlayTest
{
    PopupStatistics Records => Popups.PopupStatistics!;

    [Fact]
    public void After_a_scripted_sequence_of_games_the_popup_shows_the_figures_worked_out_by_hand()
    {
        var clock = new FixedLocalClock(Noon);
        StartPlaying(new GameSceneOptions { Random = new RandomSource(new Random(1234)), LocalClock = clock });
        // Day 1, run 1. Level 1: three pairs, the second 2.2 s after the first, the third 0.3 s after it.
        // Each pair's points go by the clock since the one before: 50, 30, 50.
        ClearBoard(pairs: 3, pauses: [0f, 2.2f, 0.3f]);
        NextLevel();
        // Level 2: one pair at once, 50: the run stands at 180.
        ClearBoard(pairs: 1, pauses: [0f]);
        NextLevel();
        // Level 3: the clock runs out, the offer runs out, the run ends.
        Controller.StartTimer(Controller.TimeLimit, 0.05f);
        Assert.True(Host.RunUntil(() => IsOpen(Popups.PopupVideo2!), 64));
        Assert.True(Host.RunUntil(() => IsOpen(Popups.PopupLoose!), 64 * 7));
        RunSeconds(0.6f);
        Tap(Popups.PopupLoose!.Owner.Find("Content/ButtonClose")!);
        CloseInterstitial();
        // Two days later, run 2: level 1 with one pair, 50.
        clock.Now = Noon.AddDays(2);
        ClearBoard(pairs: 1, pauses: [0f]);
        NextLevel();

        Tap(Game.StatisticsButton.Owner);
        Assert.True(IsOpen(Records));

        Assert.Equal(("4", "3", "180", "0"), (Records.GamesTxt!.Text, Records.LevelsTxt!.Text, Records.BestRunTxt!.Text, Records.DailyTxt!.Text));
        Assert.Equal(["1.   180   1 Jun 2026", "2.   50   3 Jun 2026", ""], Records.RunRows.Take(3).Select(row => row.Text));
        Assert.False(Records.NoRunsTxt!.Owner.ActiveSelf);

        // The last 30 days end on 3 June: 1 June is the 28th day, 3 June the 30th, 2 June has no run score.
        LineChart line = Records.DayChart!;
        Assert.Equal(200, line.ScaleTop);
        Assert.Equal("200", line.TopLabel!.Text);
        Assert.Equal(Enumerable.Range(0, 30).Where(i => i is 27 or 29), Enumerable.Range(0, 30).Where(i => line.Dots[i].Owner.ActiveSelf));
        float bottom = -line.PlotSize.Y / 2;
        Assert.Equal(bottom + line.PlotSize.Y * 0.9f, line.Dots[27].Owner.LocalPosition.Y, 3);
        Assert.Equal(bottom + line.PlotSize.Y * 0.25f, line.Dots[29].Owner.LocalPosition.Y, 3);
        Assert.Equal(line.PlotSize.X / 2, line.Dots[29].Owner.LocalPosition.X, 3);
        Assert.False(line.Outlines[27].Owner.Parent!.ActiveSelf, "no line through a day without a run score");
        Assert.Equal("5 May 2026", Records.FirstDayTxt!.Text);

        // One gap of 2.2 s and one of 0.3 s: the first pair of each level follows no pair.
        BarChart bars = Records.PairChart!;
        Assert.Equal(Enumerable.Range(0, 11).Where(i => i is 0 or 2), Enumerable.Range(0, 11).Where(i => bars.Outlines[i].Owner.ActiveSelf));
        Assert.Equal(new Vector2(bars.BarWidth, bars.PlotSize.Y), bars.Outlines[0].Size);
        Assert.Equal(bars.Outlines[0].Size, bars.Outlines[2].Size);
        Assert.Equal(("1", "", "1"), (bars.Counts[0].Text, bars.Counts[1].Text, bars.Counts[2].Text));
    }

    [Fact]
    public void A_fresh_player_sees_zeros_empty_charts_and_the_line_without_runs()
    {
        StartPlaying();
        RunSeconds(1.1f);
        Tap(Game.StatisticsButton.Owner);

        Assert.Equal(("0", "0", "0", "0"), (Records.GamesTxt!.Text, Records.LevelsTxt!.Text, Records.BestRunTxt!.Text, Records.DailyTxt!.Text));
        Assert.True(Records.NoRunsTxt!.Owner.ActiveSelf);
        Assert.All(Records.RunRows, row => Assert.Equal("", row.Text));
        Assert.DoesNotContain(Records.DayChart!.Dots, dot => dot.Owner.ActiveSelf);
        Assert.DoesNotContain(Records.PairChart!.Outlines, bar => bar.Owner.ActiveSelf);
        Assert.Equal("1", Records.DayChart.TopLabel!.Text);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(180, 200)]
    [InlineData(200, 200)]
    [InlineData(201, 500)]
    [InlineData(4350, 5000)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_line_charts_scale_tops_out_at_a_round_number(int highest, int top) => Assert.Equal(top, LineChart.RoundTop(highest));

    /// <summary>A board of <paramref name="pairs"/> pairs in a row, each pair tapped after its pause in clock seconds; the level ends with the last.</summary>
    void ClearBoard(int pairs, float[] pauses)
    {
        var board = new int[11, 18];
        for (int i = 0; i < pairs; i++) board[2 + i, 3] = board[2 + i, 4] = 5 + i;
        Map.CreateMap(DPlayer.Level, board);
        Controller.PairNumber = pairs;
        for (int i = 0; i < pairs; i++)
        {
            if (pauses[i] > 0) RunSeconds(pauses[i]);
            TapCell(2 + i, 3);
            TapCell(2 + i, 4);
            Assert.True(Host.RunUntil(() => Stage != GameUI.GS_PAIRING, 64));
        }
        Assert.Equal(GameUI.GS_ENDGAME, Stage);
    }

    /// <summary>The win popup closed, then the interstitial.</summary>
    void NextLevel()
    {
        RunSeconds(0.6f);
        Tap(Popups.PopupWin!.Owner.Find("Content/ButtonClose")!);
        CloseInterstitial();
    }

    /// <summary>The stand-in's interstitial after a level's end, closed once it may be, then the next level's play.</summary>
    void CloseInterstitial()
    {
        RunSeconds(2.1f);
        Tap(Game.Popups.AdCard!.CloseButton!.Owner);
        Assert.True(RunUntilPlaying());
    }
}
