/*
 * Turns query text into a game id and a rank type, or into an error message for the reply. TryRead
 * checks GameId first and stops at the first failure, so one error is reported at a time. It
 * relies on TryNumber leaving the error empty on success: if the check still fails, the number was
 * read but is not an accepted value.
 */
using System.Globalization;
using DinoPairs.Server.Ranking;

namespace DinoPairs.Server.Api;

/// <summary>Reads the query values of the two GET routes: each given once, as plain ASCII decimal digits.</summary>
public static class LeaderboardQuery
{
    public static bool TryRead(IQueryCollection query, out int gameId, out RankType rankType, out string error)
    {
        rankType = RankType.AllTime;
        if (!TryNumber(query, "GameId", out long game, out error) || game is <= 0 or > int.MaxValue)
        {
            gameId = 0;
            if (error.Length == 0) error = "GameId must be a positive whole number";
            return false;
        }
        gameId = (int)game;
        // Clamping before the cast stops wrap-around: 4294967296 would become 0, but is clamped to
        // int.MaxValue.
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
        // ASCII digits and nothing else: no sign, no spaces, no other scripts' digits, no trailing NUL.
        string text = values[0] ?? "";
        // Eighteen digits always fit a long, so parsing cannot overflow; leading zeros count
        // towards the limit.
        if (text.Length is 0 or > 18 || !text.All(char.IsAsciiDigit)
            || !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value))
        {
            error = $"{key} must be a whole number written in decimal digits";
            return false;
        }
        return true;
    }
}
