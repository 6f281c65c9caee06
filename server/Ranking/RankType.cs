namespace DinoPairs.Server.Ranking;

/// <summary>The boards the server keeps, as the RankType query value selects them. Periods are UTC.</summary>
public enum RankType
{
    /// <summary>Best scores reached today (since 00:00 UTC).</summary>
    Today = 0,
    /// <summary>Best scores reached this week (since Monday 00:00 UTC).</summary>
    ThisWeek = 1,
    /// <summary>Best scores ever; the game's leaderboard asks for this one.</summary>
    AllTime = 2,
    /// <summary>
    /// Best scores of today's daily deal (the same deal for every player each UTC day), a board of its own:
    /// written only by submissions that say "rank_type": 3, never by the others.
    /// </summary>
    DailyDeal = 3,
}
