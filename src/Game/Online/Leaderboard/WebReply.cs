using System.Net.Http.Headers;
using System.Text;

namespace DinoPairs.Online.Leaderboard;

/// <summary>
/// How one web request ended: a transfer failure or an HTTP error status (400 and above) as the
/// client's error text, otherwise the status and, when asked for, the body.
/// </summary>
public sealed record WebReply(int Status, string? Body, string? Error)
{
    /// <summary>
    /// Sends on the thread pool, so nothing of the request (not even its start) runs on the
    /// frame's thread. The task never fails: every failure becomes <see cref="Error"/>.
    /// </summary>
    /// <param name="jsonBody">Sent as UTF-8 "application/json"; null sends no body.</param>
    /// <param name="bearerToken">Sent as "Authorization: Bearer"; null sends no such header.</param>
    public static Task<WebReply> SendAsync(HttpClient http, HttpMethod method, string address, string? jsonBody = null,
        bool readBody = true, string? bearerToken = null) =>
        Task.Run(async () =>
        {
            try
            {
                using var request = new HttpRequestMessage(method, address);
                if (jsonBody != null) request.Content = new StringContent(jsonBody, Encoding.UTF8, new MediaTypeHeaderValue("application/json"));
                if (bearerToken != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearerToken);
                using HttpResponseMessage response = await http.SendAsync(request).ConfigureAwait(false);
                int status = (int)response.StatusCode;
                string body = readBody ? await response.Content.ReadAsStringAsync().ConfigureAwait(false) : "";
                if (status >= 400) return new WebReply(status, body, StatusError(response));
                return new WebReply(status, readBody ? body : null, null);
            }
            catch (Exception e)
            {
                return new WebReply(0, null, e is TaskCanceledException ? "Request timeout" : e.Message);
            }
        });

    /// <summary>The status line, as "HTTP/1.1 404 Not Found".</summary>
    static string StatusError(HttpResponseMessage response) =>
        FormattableString.Invariant($"HTTP/{response.Version.Major}.{response.Version.Minor} {(int)response.StatusCode} {response.ReasonPhrase}").TrimEnd();
}
