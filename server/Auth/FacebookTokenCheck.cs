using System.Text.Json;
using DinoPairs.Server.Contracts;
using DinoPairs.Server.Hosting;

namespace DinoPairs.Server.Auth;

/// <summary>
/// Asks the Graph API whether a Facebook access token is valid, was issued to our application and
/// whose user it belongs to (GET /debug_token with the application's id and secret).
/// </summary>
public sealed class FacebookTokenCheck(ServerSettings settings, FacebookHttp http, ILogger<FacebookTokenCheck> log)
{
    public async Task<(AuthOutcome Outcome, string? UserId)> CheckAsync(string token, CancellationToken cancellation)
    {
        if (!settings.FacebookConfigured) return (AuthOutcome.Invalid, null);
        string address = new Uri(settings.GraphBaseAddress, "debug_token").AbsoluteUri
            + "?input_token=" + Uri.EscapeDataString(token)
            + "&access_token=" + Uri.EscapeDataString(settings.FacebookAppId + "|" + settings.FacebookAppSecret);
        FacebookDebugTokenReply? reply;
        try
        {
            using var response = await http.Client.GetAsync(address, cancellation);
            // Graph answers an unknown or malformed token with a 400 and an error object.
            if ((int)response.StatusCode is >= 400 and < 500) return (AuthOutcome.Invalid, null);
            if (!response.IsSuccessStatusCode)
            {
                log.LogWarning("Facebook token check answered {Status}", (int)response.StatusCode);
                return (AuthOutcome.Unavailable, null);
            }
            reply = await JsonSerializer.DeserializeAsync(await response.Content.ReadAsStreamAsync(cancellation), AuthJson.Default.FacebookDebugTokenReply, cancellation);
        }
        catch (Exception fault) when (fault is HttpRequestException or JsonException or TaskCanceledException && !cancellation.IsCancellationRequested)
        {
            // The address carries the application secret: log the kind of failure only.
            log.LogWarning("Facebook token check failed: {Kind}", fault.GetType().Name);
            return (AuthOutcome.Unavailable, null);
        }
        var data = reply?.data;
        if (data is null || !data.is_valid || data.app_id != settings.FacebookAppId || !PlayerId.IsValid(data.user_id))
            return (AuthOutcome.Invalid, null);
        return (AuthOutcome.Verified, data.user_id);
    }
}
