using System.Globalization;
using DinoPairs.Engine.UI;
using DinoPairs.Game;
using DinoPairs.Storage;

namespace DinoPairs.Popups;

/// <summary>
/// The player's own records, read anew at every opening: games played, levels cleared, the best
/// run, the daily boards played, the ten best runs with their dates, the best run score of each of
/// the last 30 days as a line and the seconds between pairs as bars.
/// </summary>
public sealed class PopupStatistics : ClosablePopup<PopupStatistics>
{
    public const int DaysShown = DStatistics.DaysKept;

    public Label? GamesTxt;
    public Label? LevelsTxt;
    public Label? BestRunTxt;
    public Label? DailyTxt;
    /// <summary>The ten best runs, best first; rows without a run are empty.</summary>
    public Label[] RunRows = [];
    public Label? NoRunsTxt;
    public LineChart? DayChart;
    public Label? FirstDayTxt;
    public BarChart? PairChart;

    public override void Show()
    {
        base.Show();
        Fill();
    }

    /// <summary>The records as stored now; the 30 days end with the player's today.</summary>
    public void Fill()
    {
        // The level in play has counted pairs the records have not written yet.
        GameUI.Inst?.KeepRecords();
        DateOnly today = DateOnly.FromDateTime(Scene.LocalClock.Now);
        IReadOnlyList<RunRecord> runs = DStatistics.BestRuns;
        SetText(GamesTxt, Number(DStatistics.GamesPlayed));
        SetText(LevelsTxt, Number(DStatistics.LevelsCleared));
        SetText(BestRunTxt, ScoreText.Format(Math.Max(DPlayer.BestScore, runs.Count > 0 ? runs[0].Score : 0)));
        SetText(DailyTxt, Number(DStatistics.DailyPlayed));
        for (int i = 0; i < RunRows.Length; i++)
            RunRows[i].Text = i < runs.Count ? $"{i + 1}.   {ScoreText.Format(runs[i].Score)}   {DateText(runs[i].Day)}" : "";
        NoRunsTxt?.Owner.SetActive(runs.Count == 0);

        DayChart?.Plot(DayValues(today));
        SetText(FirstDayTxt, DateText(today.AddDays(1 - DaysShown)));
        PairChart?.Plot(DStatistics.PairSeconds);
    }

    /// <summary>The best run score of each of the last 30 days up to <paramref name="today"/>, oldest first; 0 for a day without one.</summary>
    public static int[] DayValues(DateOnly today)
    {
        var values = new int[DaysShown];
        foreach (DayScore day in DStatistics.DayScoresUpTo(today))
            values[DaysShown - 1 - (today.DayNumber - day.Day.DayNumber)] = day.Score;
        return values;
    }

    public static string DateText(DateOnly day) => day.ToString("d MMM yyyy", CultureInfo.InvariantCulture);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
