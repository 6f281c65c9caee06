using DinoPairs.Engine.Storage;

namespace DinoPairs.Storage;

/// <summary>Today's counted attempt at the daily board: the UTC date it was made on and its points.</summary>
public abstract class DDaily
{
    const string countedDate = "Daily.CountedDate";
    const string countedScore = "Daily.CountedScore";

    static PreferenceStore Store => PreferenceStore.Current;

    /// <summary>The UTC date of the last counted attempt; null before the first (or when the stored value is no date).</summary>
    public static DateOnly? CountedDate
    {
        get
        {
            int stored = Store.GetInt(countedDate, -1);
            return stored >= DateOnly.MinValue.DayNumber && stored <= DateOnly.MaxValue.DayNumber ? DateOnly.FromDayNumber(stored) : null;
        }
        set => Store.SetInt(countedDate, value?.DayNumber ?? -1);
    }

    /// <summary>The points of that attempt; never below 0.</summary>
    public static int CountedScore
    {
        get => Math.Max(Store.GetInt(countedScore), 0);
        set => Store.SetInt(countedScore, Math.Max(value, 0));
    }

    /// <summary>Whether the attempt on <paramref name="utcDate"/> was already made (a new one would not count).</summary>
    public static bool PlayedOn(DateOnly utcDate) => CountedDate == utcDate;
}
