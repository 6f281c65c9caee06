using System.Net;
using DinoPairs.Server.Testing;
using DinoPairs.Server.Tests.Support;

namespace DinoPairs.Server.Tests;

/// <summary>Each address gets its own allowance per minute for reads, writes and sign-ins; beyond it, 429.</summary>
public sealed class RateLimitTests
{
    [Fact]
    public async Task Requests_beyond_the_allowance_are_refused_with_429()
    {
        await using var server = await LoopbackLeaderboard.StartAsync(new Dictionary<string, string?>
        {
            ["RateLimits:ReadsPerMinute"] = "3",
            ["RateLimits:WritesPerMinute"] = "2",
            ["RateLimits:SignInsPerMinute"] = "1",
        });
        using var http = server.CreateClient();
        var api = new LeaderboardApi(http);

        var ana = await api.SignInAsync("Ana");
        using (var second = await api.PostAsync("/api/auth/local", """{"name":"Binh"}""", token: null))
            await ValidationTests<SqliteServer>.AssertProblemAsync(second, HttpStatusCode.TooManyRequests, "second sign-in");

        string body = LeaderboardApi.Record(ana.Id, 5, 10, "Ana");
        using (var add = await api.PostAsync("/api/top/add", body, ana.Token)) Assert.Equal(HttpStatusCode.OK, add.StatusCode);
        using (var update = await api.PostAsync("/api/top", body, ana.Token)) Assert.Equal(HttpStatusCode.OK, update.StatusCode);
        using (var third = await api.PostAsync("/api/top", body, ana.Token)) Assert.Equal(HttpStatusCode.TooManyRequests, third.StatusCode);

        for (int i = 0; i < 3; i++)
            using (var read = await http.GetAsync("/api/top?GameId=5&RankType=2")) Assert.Equal(HttpStatusCode.OK, read.StatusCode);
        using var refused = await http.GetAsync("/api/top/current?GameId=5&RankType=2&PlayerId=" + ana.Id);
        await ValidationTests<SqliteServer>.AssertProblemAsync(refused, HttpStatusCode.TooManyRequests, "fourth read");
        Assert.True(refused.Headers.RetryAfter?.Delta > TimeSpan.Zero);
    }
}
