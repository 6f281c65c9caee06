/*
 * Turns a submitted body into a PlayerSubmission or a single error text. The plain fields are
 * checked in one chain that stops at the first fault, then the name, then the photo. The
 * submission is built only after all of these pass, so it is null whenever the result is false.
 * Submissions runs this before the token is verified, so a pass does not show who sent the record.
 */
using DinoPairs.Server.Contracts;
using DinoPairs.Server.Ranking;
namespace DinoPairs.Server.Api;

/// <summary>Checks a submitted record field by field; the first fault is the reply's detail.</summary>
public static class TopPlayerValidator
{
    public const double MaxMoney = 1e15;
    public const int MaxPhotoLength = 1024;
    public const int MaxTokenLength = 2048;

    public static bool TryCheck(TopPlayerDTOReq body, bool nameRequired, out PlayerSubmission submission, out string error)
    {
        submission = null!;
        error = "";
        // NaN fails both range comparisons, so money and winning_rate test for it separately;
        // infinity already falls outside the bounds.
        if (!PlayerId.IsValid(body.player_id)) error = "player_id must be a positive whole number written in decimal digits";
        else if (body.game_id <= 0) error = "game_id must be a positive whole number";
        else if (body.money is < 0 or > MaxMoney || double.IsNaN(body.money)) error = $"money must be from 0 to {MaxMoney:0}";
        else if (body.score < 0) error = "score must not be negative";
        else if (body.winning_rate is < 0 or > 1 || double.IsNaN(body.winning_rate)) error = "winning_rate must be from 0 to 1";
        else if (body.token is { Length: > MaxTokenLength }) error = "token is too long";
        else if (body.rank_type is { } type && type != (int)RankType.DailyDeal) error = $"rank_type must be {(int)RankType.DailyDeal} (the daily deal) or left out";
        if (error.Length > 0) return false;

        string? name = null;
        // A blank name on an update skips this block and stays null; on an add it enters and is
        // refused as empty.
        if (!string.IsNullOrWhiteSpace(body.player_name) || nameRequired)
        {
            if (!PlayerName.TryNormalise(body.player_name, out string trimmed, out string nameError))
            {
                error = "player_name: " + nameError;
                return false;
            }
            name = trimmed;
        }
        string? photo = string.IsNullOrWhiteSpace(body.player_photo) ? null : body.player_photo.Trim();
        if (photo is not null && !IsWebAddress(photo))
        {
            error = $"player_photo must be an http or https address of at most {MaxPhotoLength} characters";
            return false;
        }
        // A missing rank_type compares unequal, giving DailyDeal false.
        submission = new PlayerSubmission(body.game_id, body.player_id!, name, photo,
            string.IsNullOrWhiteSpace(body.token) ? null : body.token.Trim(), body.money, body.score, body.winning_rate,
            DailyDeal: body.rank_type == (int)RankType.DailyDeal);
        return true;
    }

    /// <summary>
    /// Relative addresses and other schemes, such as ftp, are refused.
    /// </summary>
    static bool IsWebAddress(string text) =>
        text.Length <= MaxPhotoLength
        && Uri.TryCreate(text, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
