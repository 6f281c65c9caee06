using DinoPairs.Server.Contracts;
using DinoPairs.Server.Auth;
using DinoPairs.Server.Data;
using DinoPairs.Server.Hosting;
using DinoPairs.Server.Redis;

namespace DinoPairs.Server.Api;

/// <summary>
/// The two POST routes: add (a name is needed) and update (name and photo may be left out). Both store the
/// player's figures and score, and only for the player whose token was verified. The database commits
/// first; the shared ranking and the kept top lists follow it.
/// </summary>
public sealed class Submissions(LeaderboardStore store, PlayerAuthenticator authenticator, TopListCache topLists, ServerSettings settings,
    RedisRanks? ranks)
{
    public async Task<IResult> HandleAsync(HttpContext context, bool nameRequired)
    {
        var (body, problem) = await JsonBody.ReadAsync(context.Request, ServerJson.Default.TopPlayerDTOReq, settings.MaxBodyBytes);
        if (problem is not null) return problem;
        if (!TopPlayerValidator.TryCheck(body!, nameRequired, out var submission, out string error))
            return Problems.BadRequest(error);

        var verified = await authenticator.AuthenticateAsync(context.Request, submission.BodyToken, submission.PlayerId, context.RequestAborted);
        switch (verified.Outcome)
        {
            case AuthOutcome.Missing:
                return Problems.Unauthorized(context, "an access token is needed: send it as 'Authorization: Bearer <token>'");
            case AuthOutcome.Invalid:
                return Problems.Unauthorized(context, "the access token is not valid");
            case AuthOutcome.OtherPlayer:
                return Problems.Forbidden("the access token belongs to another player");
            case AuthOutcome.Unavailable:
                return Problems.Unavailable("the access token cannot be checked now; try again later");
        }
        var periods = store.PeriodsNow(submission.DailyDeal);
        try
        {
            await store.SubmitAsync(submission, verified.Provider!, verified.TokenName, periods, context.RequestAborted);
        }
        catch
        {
            ranks?.MarkStale(submission.GameId, periods); // it may have committed before it failed
            throw;
        }
        finally
        {
            // After the commit, never before: a list ranked meanwhile must not outlive the write.
            await topLists.AfterWriteAsync(submission.GameId, submission.PlayerId, submission.Score, periods);
        }
        if (ranks is not null) await ranks.RecordAsync(submission.GameId, submission.PlayerId, submission.Score, periods);
        return Results.Ok();
    }
}
