using DinoPairs.Storage;

namespace DinoPairs.Online;

/// <summary>The leaderboard record of the player as the profile holds it now: the one place a <see cref="TopPlayerDTOReq"/> is made.</summary>
public static class ScoreRecord
{
    /// <summary>The player's id, money, best score and winning rate for this game, sent with
    /// <paramref name="token"/>; name and photo only when given (a new player's entry).</summary>
    public static TopPlayerDTOReq OfPlayer(string? token, string? name = null, string? photo = null) => new()
    {
        player_id = DPlayer.FbId,
        player_name = name,
        player_photo = photo,
        token = token,
        game_id = NetworkController.CURRENT_GAME_ID,
        money = DPlayer.Money,
        score = DPlayer.BestScore,
        winning_rate = DPlayer.WinningRate,
    };
}
