namespace DinoPairs.Server.Ranking;

/// <summary>Which stored period a rank type means at a moment: the kind and the number of its first day.</summary>
public readonly record struct RankPeriod(RankType Type, long Start)
{
    public static readonly RankType[] AllTypes = Enum.GetValues<RankType>();

    /// <summary>Days since 1970-01-01 UTC; weeks start on the Monday; all time is a single period; a daily deal lasts its UTC day.</summary>
    public static RankPeriod At(RankType type, DateTimeOffset moment)
    {
        long day = (long)Math.Floor(moment.ToUnixTimeMilliseconds() / 86_400_000.0);
        return type switch
        {
            RankType.Today or RankType.DailyDeal => new(type, day),
            RankType.ThisWeek => new(type, day - MondayBased(moment.UtcDateTime.DayOfWeek)),
            _ => new(RankType.AllTime, 0),
        };
    }

    /// <summary>Days in the period; null for all time, which never ends.</summary>
    public int? Days => Type switch { RankType.Today or RankType.DailyDeal => 1, RankType.ThisWeek => 7, _ => null };

    /// <summary>How long from the moment until the period is over; null for all time.</summary>
    public TimeSpan? RemainingAt(DateTimeOffset moment) =>
        Days is { } days ? DateTimeOffset.UnixEpoch.AddDays(Start + days) - moment : null;

    /// <summary>The boards an ordinary score reached at the moment counts for: today, this week and all time.</summary>
    public static RankPeriod[] NormalAt(DateTimeOffset moment) => [At(RankType.Today, moment), At(RankType.ThisWeek, moment), At(RankType.AllTime, moment)];

    /// <summary>The boards a submission counts for: the daily deal's alone, or the three ordinary ones.</summary>
    public static RankPeriod[] ForSubmission(bool dailyDeal, DateTimeOffset moment) =>
        dailyDeal ? [At(RankType.DailyDeal, moment)] : NormalAt(moment);

    static int MondayBased(DayOfWeek day) => ((int)day + 6) % 7;
}
