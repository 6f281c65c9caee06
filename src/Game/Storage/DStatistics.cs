using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Storage;

namespace DinoPairs.Storage;

/// <summary>
/// The player's own records: games played, levels cleared, daily boards played, the ten best runs
/// with their dates, the best run score of each of the last 30 days and how many seconds lay
/// between pairs. Kept under keys of their own, lists as integer arrays; whatever was stored is
/// checked when read (damage or a hand edit gives the nearest sound value, never a failure), and no
/// list grows past its bound.
/// </summary>
public abstract class DStatistics
{
    const string gamesPlayed = "Stats.GamesPlayed";
    const string levelsCleared = "Stats.LevelsCleared";
    const string dailyPlayed = "Stats.DailyPlayed";
    const string runNumber = "Stats.RunNumber";
    // (score, day number, run number) for each run, best first.
    const string bestRuns = "Stats.BestRuns";
    // (day number, best run score) for each day played, oldest first.
    const string dayScores = "Stats.DayScores";
    // Pairs by the whole seconds since the previous pair: 0, 1, … 9, then 10 and more.
    const string pairSeconds = "Stats.PairSeconds";

    public const int BestRunsKept = 10;
    public const int DaysKept = 30;
    public const int SecondBuckets = 11;

    static PreferenceStore Store => PreferenceStore.Current;

    /// <summary>Levels played to their end: cleared or out of time (daily boards apart).</summary>
    public static int GamesPlayed
    {
        get => Count(gamesPlayed);
        set => Store.SetInt(gamesPlayed, Math.Max(value, 0));
    }

    public static int LevelsCleared
    {
        get => Count(levelsCleared);
        set => Store.SetInt(levelsCleared, Math.Max(value, 0));
    }

    /// <summary>Daily boards played for the record (one a day at most).</summary>
    public static int DailyPlayed
    {
        get => Count(dailyPlayed);
        set => Store.SetInt(dailyPlayed, Math.Max(value, 0));
    }

    /// <summary>Counts the runs begun, so the running one is found among the best.</summary>
    public static int RunNumber
    {
        get => Count(runNumber);
        set => Store.SetInt(runNumber, Math.Max(value, 0));
    }

    /// <summary>The best runs, highest score first (ties: the earlier day first), at most ten.</summary>
    public static IReadOnlyList<RunRecord> BestRuns => ReadRuns().Select(run => new RunRecord(run.Score, run.Day)).ToList();

    /// <summary>The days played among the last <see cref="DaysKept"/> before and with <paramref name="today"/>, oldest first.</summary>
    public static IReadOnlyList<DayScore> DayScoresUpTo(DateOnly today) =>
        ReadDays().Where(day => day.Day <= today && day.Day > today.AddDays(-DaysKept)).ToList();

    /// <summary>Pairs by the whole seconds since the previous one; the last entry counts 10 seconds and more.</summary>
    public static int[] PairSeconds
    {
        get
        {
            int[] stored = IntArrayPrefs.GetIntArray(pairSeconds);
            if (stored.Length != SecondBuckets && stored.Length != 0) Log.Warning($"Preference \"{pairSeconds}\" holds {stored.Length} counts, not {SecondBuckets}; starting them again");
            var counts = new int[SecondBuckets];
            if (stored.Length == SecondBuckets)
                for (int i = 0; i < SecondBuckets; i++) counts[i] = Math.Max(stored[i], 0);
            return counts;
        }
    }

    /// <summary>A level played to its end.</summary>
    public static void RecordGame(bool cleared)
    {
        GamesPlayed = Saturated(GamesPlayed);
        if (cleared) LevelsCleared = Saturated(LevelsCleared);
    }

    /// <summary>The running run now scores <paramref name="score"/> (after a cleared level) on <paramref name="day"/>.</summary>
    public static void RecordRunScore(int score, DateOnly day)
    {
        if (score <= 0) return;
        int run = RunNumber;
        List<(int Score, DateOnly Day, int Run)> runs = ReadRuns();
        runs.RemoveAll(entry => entry.Run == run);
        runs.Add((score, day, run));
        WriteRuns(runs);

        List<DayScore> days = ReadDays();
        int at = days.FindIndex(entry => entry.Day == day);
        if (at >= 0) days[at] = new DayScore(day, Math.Max(days[at].Score, score));
        else days.Add(new DayScore(day, score));
        // Only the last 30 days up to the newest are ever shown.
        DateOnly newest = days.Max(entry => entry.Day);
        WriteDays(days.Where(entry => entry.Day > newest.AddDays(-DaysKept)));
    }

    /// <summary>The run ended (the game starts over at level 1): the next scores belong to a new one.</summary>
    public static void EndRun() => RunNumber = Saturated(RunNumber);

    /// <summary>The entry of <see cref="PairSeconds"/> that counts a pair <paramref name="seconds"/> after the previous one; -1 for no time at all.</summary>
    public static int BucketOf(float seconds) =>
        float.IsNaN(seconds) || seconds < 0f ? -1 : (int)MathF.Min(seconds, SecondBuckets - 1);

    /// <summary>Adds pairs counted by <see cref="BucketOf"/>, one entry per bucket, in one write.</summary>
    public static void AddPairSeconds(ReadOnlySpan<int> added)
    {
        int[] counts = PairSeconds;
        for (int i = 0; i < SecondBuckets && i < added.Length; i++)
            counts[i] = (int)Math.Clamp((long)counts[i] + Math.Max(added[i], 0), 0, int.MaxValue);
        IntArrayPrefs.SetIntArray(pairSeconds, counts);
    }

    static int Count(string key)
    {
        int stored = Store.GetInt(key);
        if (stored >= 0) return stored;
        Log.Warning($"Preference \"{key}\" holds {stored}, which the game never stores; reading 0 instead");
        return 0;
    }

    static int Saturated(int count) => count == int.MaxValue ? count : count + 1;

    static bool IsDay(int number) => number >= DateOnly.MinValue.DayNumber && number <= DateOnly.MaxValue.DayNumber;

    static List<(int Score, DateOnly Day, int Run)> ReadRuns()
    {
        int[] stored = IntArrayPrefs.GetIntArray(bestRuns);
        var runs = new List<(int Score, DateOnly Day, int Run)>();
        for (int i = 0; i + 2 < stored.Length; i += 3)
        {
            if (stored[i] <= 0 || !IsDay(stored[i + 1]) || runs.Exists(entry => entry.Run == stored[i + 2])) continue;
            runs.Add((stored[i], DateOnly.FromDayNumber(stored[i + 1]), stored[i + 2]));
        }
        return Ordered(runs).ToList();
    }

    static IEnumerable<(int Score, DateOnly Day, int Run)> Ordered(IEnumerable<(int Score, DateOnly Day, int Run)> runs) =>
        runs.OrderByDescending(run => run.Score).ThenBy(run => run.Day).ThenBy(run => run.Run).Take(BestRunsKept);

    static void WriteRuns(List<(int Score, DateOnly Day, int Run)> runs) =>
        IntArrayPrefs.SetIntArray(bestRuns, Ordered(runs).SelectMany(run => new[] { run.Score, run.Day.DayNumber, run.Run }).ToArray());

    static List<DayScore> ReadDays()
    {
        int[] stored = IntArrayPrefs.GetIntArray(dayScores);
        var days = new SortedDictionary<DateOnly, int>();
        for (int i = 0; i + 1 < stored.Length; i += 2)
        {
            if (!IsDay(stored[i]) || stored[i + 1] <= 0) continue;
            DateOnly day = DateOnly.FromDayNumber(stored[i]);
            days[day] = Math.Max(days.GetValueOrDefault(day), stored[i + 1]);
        }
        List<DayScore> list = days.Select(entry => new DayScore(entry.Key, entry.Value)).ToList();
        return list.Count > DaysKept ? list[^DaysKept..] : list;
    }

    static void WriteDays(IEnumerable<DayScore> days) =>
        IntArrayPrefs.SetIntArray(dayScores, days.OrderBy(day => day.Day).SelectMany(day => new[] { day.Day.DayNumber, day.Score }).ToArray());
}
