/*
 * Drives DStatistics and DDaily through their public calls and checks counts, best runs, day
 * scores, seconds between pairs and the counted daily attempt. A run lasts from its first
 * RecordRunScore until EndRun, and later scores replace its entry. Damaged data goes in through
 * Store and IntArrayPrefs, past the records' own checks.
 */
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Storage;

/// <summary>The player's records as stored: figures after a scripted month, their bounds, and damaged values read as sound ones.</summary>
[Collection(PreferencesCollection.Name)]
public sealed class StatisticsRecordTests : FreshPreferences
{
    static readonly DateOnly Day1 = new(2026, 5, 1);

    [Fact]
    public void A_scripted_sequence_of_runs_gives_the_figures_worked_out_by_hand()
    {
        // Run 0: two levels cleared on day 1 (run score 500, then 1200), lost on day 2, reset.
        DStatistics.RecordGame(cleared: true);
        DStatistics.RecordRunScore(500, Day1);
        DStatistics.RecordGame(cleared: true);
        // The score is the run's total so far, not an addition: 500 and then 1200 on the same day
        // leave 1200 for both the run and the day.
        DStatistics.RecordRunScore(1200, Day1);
        DStatistics.RecordGame(cleared: false);
        // Without this call the 300 below would count as the next score of the first run.
        DStatistics.EndRun();
        // Run 1: one level on day 2 (300), one on day 4 (900), still running.
        DStatistics.RecordGame(cleared: true);
        DStatistics.RecordRunScore(300, Day1.AddDays(1));
        DStatistics.RecordGame(cleared: true);
        DStatistics.RecordRunScore(900, Day1.AddDays(3));
        DStatistics.AddPairSeconds([2, 1, 0, 1]);
        // Counts are added bucket by bucket, and a shorter list touches only the first ones. This
        // adds 1 at nine seconds and 2 at ten or more.
        DStatistics.AddPairSeconds([0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 2]);

        // The lost game counts as played but not as cleared.
        Assert.Equal((5, 4), (DStatistics.GamesPlayed, DStatistics.LevelsCleared));
        // The running run is listed with its latest score and day, once.
        Assert.Equal([new RunRecord(1200, Day1), new RunRecord(900, Day1.AddDays(3))], DStatistics.BestRuns);
        Assert.Equal([new DayScore(Day1, 1200), new DayScore(Day1.AddDays(1), 300), new DayScore(Day1.AddDays(3), 900)],
            DStatistics.DayScoresUpTo(Day1.AddDays(3)));
        Assert.Equal([2, 1, 0, 1, 0, 0, 0, 0, 0, 1, 2], DStatistics.PairSeconds);

        // The lists must come from the file too, not just from memory.
        Reopen();
        Assert.Equal(2, DStatistics.BestRuns.Count);
        Assert.Equal(5, DStatistics.GamesPlayed);
    }

    [Fact]
    public void Only_the_ten_best_runs_and_the_last_thirty_days_are_kept()
    {
        // Run n scores n * 100 on day n * 3, so the best runs are also the latest and both limits
        // cut off runs 1 to 4.
        for (int run = 1; run <= 14; run++)
        {
            DStatistics.RecordRunScore(run * 100, Day1.AddDays(run * 3));
            DStatistics.EndRun();
        }

        IReadOnlyList<RunRecord> best = DStatistics.BestRuns;
        Assert.Equal(Enumerable.Range(5, 10).Reverse().Select(run => run * 100), best.Select(run => run.Score));
        DateOnly last = Day1.AddDays(42);
        // Days 15 to 42 after the first hold runs 5 to 14; the days more than 29 before the last are dropped.
        Assert.Equal(Enumerable.Range(5, 10).Select(run => Day1.AddDays(run * 3)), DStatistics.DayScoresUpTo(last).Select(day => day.Day));
        // Reads the raw arrays to show that the surplus is gone from the store and not just
        // hidden: ten runs of three integers and ten days of two.
        Assert.Equal((30, 20), (IntArrayPrefs.GetIntArray("Stats.BestRuns").Length, IntArrayPrefs.GetIntArray("Stats.DayScores").Length));
    }

    /// <summary>
    /// Each row pairs a label with an action that spoils the store. The actions run inside the
    /// test, since the store they write to is created just before it.
    /// </summary>
    public static TheoryData<string, Action> Damage => new()
    {
        { "counts of another kind", () => { Store.SetText("Stats.GamesPlayed", "seven"); Store.SetFloat("Stats.LevelsCleared", 2.5f); } },
        { "negative counts", () => { Store.SetInt("Stats.GamesPlayed", -4); Store.SetInt("Stats.DailyPlayed", int.MinValue); } },
        { "lists that are no Base64", () => { Store.SetText("Stats.BestRuns", "%%%"); Store.SetText("Stats.PairSeconds", "not base64"); } },
        { "lists of the wrong length", () => { IntArrayPrefs.SetIntArray("Stats.PairSeconds", [1, 2, 3]); IntArrayPrefs.SetIntArray("Stats.DayScores", [Day1.DayNumber]); } },
        { "entries out of range", () => { IntArrayPrefs.SetIntArray("Stats.BestRuns", [-5, Day1.DayNumber, 0, 100, int.MaxValue, 1]); IntArrayPrefs.SetIntArray("Stats.DayScores", [-1, 50, Day1.DayNumber, -3]); } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_values_read_as_no_record_and_the_next_write_repairs_them(string damage, Action spoil)
    {
        spoil();

        // The label is passed as the message, so a failure names the kind of damage.
        Assert.True((DStatistics.GamesPlayed, DStatistics.LevelsCleared, DStatistics.DailyPlayed) == (0, 0, 0), damage);
        Assert.Empty(DStatistics.BestRuns);
        Assert.Empty(DStatistics.DayScoresUpTo(Day1));
        Assert.Equal(new int[DStatistics.SecondBuckets], DStatistics.PairSeconds);

        // Writing on top of the damage must start from nothing: the counts become 1, not -3, and
        // the list holds just the new run.
        DStatistics.RecordGame(cleared: true);
        DStatistics.RecordRunScore(250, Day1);
        DStatistics.AddPairSeconds([0, 1]);
        Assert.Equal((1, 1), (DStatistics.GamesPlayed, DStatistics.LevelsCleared));
        Assert.Equal([new RunRecord(250, Day1)], DStatistics.BestRuns);
        Assert.Equal(1, DStatistics.PairSeconds[1]);
    }

    /// <summary>
    /// Fractions are cut off, so 3.99 falls in bucket 3. Ten seconds and more, infinity included,
    /// share bucket 10, and -1 marks a time that is not counted, either negative or NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.99f, 0)]
    [InlineData(1f, 1)]
    [InlineData(3.99f, 3)]
    [InlineData(9.5f, 9)]
    [InlineData(10f, 10)]
    [InlineData(4200f, 10)]
    [InlineData(float.PositiveInfinity, 10)]
    [InlineData(-0.01f, -1)]
    [InlineData(float.NaN, -1)]
    public void Seconds_between_pairs_count_in_whole_seconds_up_to_ten_and_more(float seconds, int bucket) =>
        Assert.Equal(bucket, DStatistics.BucketOf(seconds));

    [Fact]
    public void Pair_counts_stop_at_the_largest_integer_instead_of_turning_negative()
    {
        IntArrayPrefs.SetIntArray("Stats.PairSeconds", [int.MaxValue - 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        // Adding 5 to int.MaxValue - 1 would wrap round to a negative number, so the sum stops at
        // int.MaxValue. The count of -3 leaves its bucket at 0.
        DStatistics.AddPairSeconds([5, -3]);
        Assert.Equal([int.MaxValue, 0], DStatistics.PairSeconds[..2]);
    }

    [Fact]
    public void The_counted_daily_attempt_reads_back_by_its_date_and_a_damaged_one_is_no_attempt()
    {
        Assert.Null(DDaily.CountedDate);
        DDaily.CountedDate = Day1;
        DDaily.CountedScore = 1234;
        Reopen();
        Assert.True(DDaily.PlayedOn(Day1));
        Assert.False(DDaily.PlayedOn(Day1.AddDays(1)));
        Assert.Equal(1234, DDaily.CountedScore);

        // The date is stored as a day number. The largest one DateOnly accepts is 3652058, so this
        // value must be refused before conversion, or the getter would throw.
        Store.SetInt("Daily.CountedDate", int.MaxValue);
        Store.SetInt("Daily.CountedScore", -9);
        Assert.Null(DDaily.CountedDate);
        Assert.Equal(0, DDaily.CountedScore);
    }
}
