using DinoPairs.Storage;

namespace DinoPairs.Online.Leaderboard;

/// <summary>
/// The player's leaderboard records as the profile holds them now, each carrying the signed-in
/// player's token from the one source the game screen was built with: the one place a
/// <see cref="TopPlayerDTOReq"/> is made. The server checks the token before it changes a
/// player's row, so a record can only be sent in the player's own name.
/// </summary>
public sealed class ScoreRecords(Func<string?> accessToken)
{
    /// <summary>Records with the sign-in's own token, the game's default.</summary>
    public static ScoreRecords OfSignIn { get; } = new(static () => FBSDK.Inst?.CurrentAccessToken);

    /// <summary>The player's best score; name and photo only when given (a new player's entry).</summary>
    public TopPlayerDTOReq Best(string? name = null, string? photo = null) => Of(DPlayer.BestScore, name, photo);

    /// <summary>The player's id, money and winning rate with <paramref name="score"/>, for this game.</summary>
    public TopPlayerDTOReq Of(int score, string? name = null, string? photo = null) => new()
    {
        player_id = DPlayer.FbId,
        player_name = name,
        player_photo = photo,
        token = accessToken(),
        game_id = NetworkController.CURRENT_GAME_ID,
        money = DPlayer.Money,
        score = score,
        winning_rate = DPlayer.WinningRate,
    };
}
