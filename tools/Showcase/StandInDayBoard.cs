/*
 * Answers each HTTP request in memory with status 200, so no network is needed. A GET whose path
 * ends in /current receives the player's own row, another GET the whole top list, and other
 * methods an empty body.
 */
using System.Net;
using System.Text;

namespace DinoPairs.Showcase;

/// <summary>A day board answered in memory, for pictures of the daily popup before a server keeps one: five players and the player third.</summary>
sealed class StandInDayBoard : HttpMessageHandler
{
    const string Top = """
        {"items": [
          {"rank": 1, "name": "Linh", "photo": "", "money": 0, "score": 3480, "winningRate": 0},
          {"rank": 2, "name": "Mateo", "photo": "", "money": 0, "score": 3125, "winningRate": 0},
          {"rank": 3, "name": "You", "photo": "", "money": 0, "score": 2890, "winningRate": 0},
          {"rank": 4, "name": "Aiko", "photo": "", "money": 0, "score": 2410, "winningRate": 0},
          {"rank": 5, "name": "Noor", "photo": "", "money": 0, "score": 1975, "winningRate": 0}
        ]}
        """;

    /// <summary>
    /// Repeats the third row of the list above; change both together, or the popup's picture will
    /// show two different results for the same player.
    /// </summary>
    const string Me = """{"rank": 3, "name": "You", "photo": "", "money": 0, "score": 2890, "winningRate": 0}""";

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string path = request.RequestUri!.AbsolutePath;
        string body = request.Method == HttpMethod.Get ? path.EndsWith("/current", StringComparison.Ordinal) ? Me : Top : "";
        return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body, Encoding.UTF8, "application/json") });
    }
}
