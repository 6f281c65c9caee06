using System.Security.Cryptography;
using DinoPairs.Server.Hosting;

namespace DinoPairs.Server.Testing;

/// <summary>
/// A leaderboard server on a free loopback port with its own data folder, for tests and benchmarks.
/// Its development certificate is trusted by thumbprint, as the game trusts a pinned one.
/// </summary>
public sealed class LoopbackLeaderboard : IAsyncDisposable
{
    public WebApplication App { get; }
    /// <summary>"https://127.0.0.1:PORT"; the game's leaderboard base is this followed by "/api/top".</summary>
    public Uri Address { get; }
    public ServerCertificate Certificate { get; }
    public string DataDir { get; }
    readonly bool ownsDataDir;

    LoopbackLeaderboard(WebApplication app, string dataDir, bool ownsDataDir)
    {
        App = app;
        DataDir = dataDir;
        this.ownsDataDir = ownsDataDir;
        Certificate = app.Services.GetRequiredService<ServerCertificate>();
        Address = new Uri(app.Urls.First());
    }

    /// <param name="settings">Settings over the defaults; without "DataDir" a fresh temporary folder is used and removed at the end.</param>
    /// <param name="configure">Last changes to the server's builder (a test's own log, say).</param>
    public static async Task<LoopbackLeaderboard> StartAsync(IReadOnlyDictionary<string, string?>? settings = null, TimeProvider? clock = null,
        Action<WebApplicationBuilder>? configure = null)
    {
        var all = new Dictionary<string, string?>(settings ?? new Dictionary<string, string?>()) { ["Urls"] = "https://127.0.0.1:0" };
        bool ownsDataDir = !all.TryGetValue("DataDir", out string? dataDir) || string.IsNullOrEmpty(dataDir);
        if (ownsDataDir) all["DataDir"] = dataDir = Directory.CreateTempSubdirectory("dinopairs-server-").FullName;
        WebApplication? app = null;
        try
        {
            app = await LeaderboardServer.CreateAsync([], all, clock, configure);
            await app.StartAsync();
            return new LoopbackLeaderboard(app, dataDir!, ownsDataDir);
        }
        catch
        {
            if (app is not null) await app.DisposeAsync();
            if (ownsDataDir) Directory.Delete(dataDir!, recursive: true);
            throw;
        }
    }

    /// <summary>A client that accepts this server's certificate and no other untrusted one.</summary>
    public HttpClient CreateClient(int connections = 16)
    {
        string pinned = Certificate.Sha256Thumbprint;
        var handler = new SocketsHttpHandler
        {
            MaxConnectionsPerServer = connections,
            SslOptions =
            {
                RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
                    errors == System.Net.Security.SslPolicyErrors.None
                    || certificate is not null && certificate.GetCertHashString(HashAlgorithmName.SHA256) == pinned,
            },
        };
        return new HttpClient(handler) { BaseAddress = Address };
    }

    public async ValueTask DisposeAsync()
    {
        await App.StopAsync();
        await App.DisposeAsync();
        if (ownsDataDir)
        {
            try { Directory.Delete(DataDir, recursive: true); }
            catch (IOException) { } // a file still held open only leaves a temporary folder behind
        }
    }
}
