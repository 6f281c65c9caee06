/*
 * Sits in front of another handler and notes a request before passing it on, so one that then
 * fails to connect is in the list too. Reads and additions share a lock, as sends may overlap.
 */
namespace DinoPairs.Game.Tests.Online;

/// <summary>Passes every request on and keeps what was sent: method, path with query, body.</summary>
public sealed class RecordingHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    readonly List<SentRequest> sent = [];

    public IReadOnlyList<SentRequest> Sent
    {
        // A copy, so later requests do not change a list the test already holds.
        get { lock (sent) return sent.ToList(); }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // Reading the body buffers it in the content, so the inner handler can still send it.
        string body = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        lock (sent)
            sent.Add(new SentRequest(request.Method.Method, request.RequestUri!.PathAndQuery, body,
                request.Content?.Headers.ContentType?.ToString() ?? "", request.Headers.Authorization?.ToString()));
        return await base.SendAsync(request, cancellationToken);
    }
}

/// <summary>
/// A request without a body has an empty Body and ContentType; one without the header has a null
/// Authorization.
/// </summary>
public sealed record SentRequest(string Method, string PathAndQuery, string Body, string ContentType, string? Authorization);
