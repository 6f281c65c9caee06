/*
 * Turns the GameId and RankType query values into a checked int and enum member. TryRead calls
 * TryNumber for each and adds its own range check; on false, error holds the text for the caller's
 * reply.
 */
using System.Globalization;
using DinoPairs.Server.Ranking;

namespace DinoPairs.Server.Api;

/// <summary>Reads the query values of the two GET routes: each given once, as a plain decimal number.</summary>
public static class LeaderboardQuery
{
    public static bool TryRead(IQueryCollection query, out int gameId, out RankType rankType, out string error)
    {
        rankType = RankType.AllTime;
        // An empty error here means the number parsed but is out of range, so 0 or 2147483648 gets
        // the text below.
        if (!TryNumber(query, "GameId", out long game, out error) || game is <= 0 or > int.MaxValue)
        {
            gameId = 0;
            if (error.Length == 0) error = "GameId must be a positive whole number";
            return false;
        }
        gameId = (int)game;
        // Clamping before the cast stops wrap-around: 4294967297 would otherwise become 1, but is
        // looked up as 2147483647.
        if (!TryNumber(query, "RankType", out long type, out error) || !Enum.IsDefined(typeof(RankType), (int)Math.Clamp(type, int.MinValue, int.MaxValue)))
        {
            if (error.Length == 0) error = "RankType must be one of " + string.Join(", ", RankPeriod.AllTypes.Select(t => $"{(int)t} ({t})"));
            return false;
        }
        rankType = (RankType)(int)type;
        return true;
    }

    public static bool TryNumber(IQueryCollection query, string key, out long value, out string error)
    {
        value = 0;
        error = "";
        var values = query[key];
        if (values.Count != 1)
        {
            error = values.Count == 0 ? $"the query lacks {key}" : $"{key} is given more than once";
            return false;
        }
        // A minus sign parses, so -5 is left to the caller's range check; spaces, separators and
        // decimal points fail.
        if (!long.TryParse(values[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            error = $"{key} must be a whole number";
            return false;
        }
        return true;
    }
}
