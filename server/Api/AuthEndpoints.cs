/*
 * Binds one rate-limited POST route whose handler reads the JSON body, normalises the name in it
 * and answers with what LocalTokens issues for that name.
 */
using DinoPairs.Server.Contracts;
using DinoPairs.Server.Auth;
using DinoPairs.Server.Hosting;

namespace DinoPairs.Server.Api;

/// <summary>The offline sign-in: a display name in, a new local player id and its signed token out.</summary>
public static class AuthEndpoints
{
    public const string LocalPath = "/api/auth/local";

    public static void Map(WebApplication app) =>
        app.MapPost(LocalPath, SignInAsync).AddEndpointFilter(RateLimits.Filter(RateLimits.SignIns));

    static async Task<IResult> SignInAsync(HttpContext context, LocalTokens tokens, ServerSettings settings)
    {
        var (body, problem) = await JsonBody.ReadAsync(context.Request, ServerJson.Default.LocalSignInRequest, settings.MaxBodyBytes);
        if (problem is not null) return problem;
        // A null problem means the body was read, hence the null-forgiving access. The normalised
        // name, not the text as sent, goes into the token.
        if (!PlayerName.TryNormalise(body!.name, out string name, out string error))
            return Problems.BadRequest("name: " + error);
        return Results.Json(tokens.Issue(name), ServerJson.Default.LocalSignInReply);
    }
}
