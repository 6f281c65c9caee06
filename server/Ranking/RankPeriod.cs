namespace DinoPairs.Server.Ranking;

/// <summary>Which stored period a rank type means at a moment: the kind and the number of its first day.</summary>
public readonly record struct RankPeriod(RankType Type, long Start)
{
    public static readonly RankType[] AllTypes = Enum.GetValues<RankType>();

    /// <summary>Days since 1970-01-01 UTC; weeks start on the Monday; all time is a single period.</summary>
    public static RankPeriod At(RankType type, DateTimeOffset moment)
    {
        long day = (long)Math.Floor(moment.ToUnixTimeMilliseconds() / 86_400_000.0);
        return type switch
        {
            RankType.Today => new(type, day),
            RankType.ThisWeek => new(type, day - MondayBased(moment.UtcDateTime.DayOfWeek)),
            _ => new(RankType.AllTime, 0),
        };
    }

    static int MondayBased(DayOfWeek day) => ((int)day + 6) % 7;
}
