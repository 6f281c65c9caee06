/*
 * Takes the place of the network under an HttpClient and answers from two settable texts.
 * SendAsync first records the request, then picks the reply by method and by the end of the path.
 * The list of requests is locked, because sends may run on other threads than the test that reads
 * it.
 */
using System.Net;
using System.Text;

namespace DinoPairs.Game.Tests.Online.Leaderboard;

/// <summary>
/// The leaderboard's day board in memory: every request is kept; the top list answers
/// <see cref="TopJson"/>, the player's row <see cref="PlayerJson"/> (404 when null), and
/// submissions 200.
/// </summary>
sealed class DayBoardStandIn : HttpMessageHandler
{
    readonly List<SentRequest> sent = [];

    public string TopJson { get; set; } = """{"items": []}""";
    public string? PlayerJson { get; set; }

    public IReadOnlyList<SentRequest> Sent
    {
        // Returns a copy, so a test can walk through it while more requests come in.
        get { lock (sent) return sent.ToList(); }
    }

    public IReadOnlyList<SentRequest> Posts => Sent.Where(request => request.Method == "POST").ToList();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // Read before the lock is taken, since a lock cannot hold an await.
        string body = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        lock (sent)
            sent.Add(new SentRequest(request.Method.Method, request.RequestUri!.PathAndQuery, body, request.Content?.Headers.ContentType?.ToString() ?? "",
                request.Headers.Authorization?.ToString()));
        if (request.Method == HttpMethod.Post) return new HttpResponseMessage(HttpStatusCode.OK);
        // Only the path is compared, so the query plays no part; a path with another ending gets
        // the top list.
        bool player = request.RequestUri.AbsolutePath.EndsWith("/current", StringComparison.Ordinal);
        if (player && PlayerJson == null) return new HttpResponseMessage(HttpStatusCode.NotFound);
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(player ? PlayerJson! : TopJson, Encoding.UTF8, "application/json") };
    }
}
