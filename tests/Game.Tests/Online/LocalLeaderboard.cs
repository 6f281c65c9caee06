using System.Net.Http.Json;
using System.Text.Json.Nodes;
using DinoPairs.Config;
using DinoPairs.Server.Testing;

namespace DinoPairs.Game.Tests.Online;

/// <summary>
/// The real leaderboard server on a free loopback port with a fresh SQLite file and rate limits
/// off, and game settings that point at it with its development certificate pinned.
/// </summary>
public sealed class LocalLeaderboard : IAsyncDisposable
{
    LocalLeaderboard(LoopbackLeaderboard server)
    {
        Server = server;
        Http = server.CreateClient();
    }

    public LoopbackLeaderboard Server { get; }

    /// <summary>A client of the test's own, for setting up rows and reading back what the game sent.</summary>
    public HttpClient Http { get; }

    public static async Task<LocalLeaderboard> StartAsync() =>
        new(await LoopbackLeaderboard.StartAsync(new Dictionary<string, string?>
        {
            ["RateLimits:ReadsPerMinute"] = "0",
            ["RateLimits:WritesPerMinute"] = "0",
            ["RateLimits:SignInsPerMinute"] = "0",
            ["Logging:LogLevel:Default"] = "Warning",
        }));

    public GameSettings GameSettings()
    {
        var settings = new GameSettings();
        settings.Leaderboard.Host = Server.Address.Host;
        settings.Leaderboard.Port = Server.Address.Port;
        settings.Leaderboard.CertificateThumbprint = Server.Certificate.Sha256Thumbprint;
        return settings;
    }

    /// <summary>Players "Player 1" … "Player n" of game 5, the first with the highest score (1000 × n down to 1000).</summary>
    /// <returns>Their player ids, in that order.</returns>
    public async Task<List<string>> SeedAsync(int players)
    {
        var ids = new List<string>();
        for (int i = 1; i <= players; i++)
        {
            (string id, string token) = await SignInAsync($"Player {i}");
            ids.Add(id);
            var record = new JsonObject
            {
                ["player_id"] = id, ["player_name"] = $"Player {i}", ["player_photo"] = "", ["token"] = token,
                ["game_id"] = 5, ["money"] = 100.0 * i, ["score"] = 1000 * (players - i + 1), ["winning_rate"] = 0.5,
            };
            foreach (string path in new[] { "/api/top/add", "/api/top" })
            {
                using HttpResponseMessage response = await Http.PostAsync(path, JsonContent.Create(record));
                response.EnsureSuccessStatusCode();
            }
        }
        return ids;
    }

    public async Task<(string Id, string Token)> SignInAsync(string name)
    {
        using HttpResponseMessage response = await Http.PostAsJsonAsync("/api/auth/local", new { name });
        response.EnsureSuccessStatusCode();
        JsonNode reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        return ((string)reply["player_id"]!, (string)reply["token"]!);
    }

    /// <summary>The all-time board of game 5 as the server answers it.</summary>
    public async Task<JsonArray> TopAsync()
    {
        string body = await Http.GetStringAsync("/api/top?GameId=5&RankType=2");
        return JsonNode.Parse(body)!["items"]!.AsArray();
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
    }
}
