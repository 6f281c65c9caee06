namespace DinoPairs.Server.Auth;

/// <summary>
/// The HTTP client of the token check. Kept apart from the logging client factory on purpose: its
/// request address holds the application secret and must not reach the log.
/// </summary>
public sealed class FacebookHttp : IDisposable
{
    public HttpClient Client { get; } = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = TimeSpan.FromSeconds(10),
    };

    public void Dispose() => Client.Dispose();
}
