/*
 * Starts loopback servers with very small allowances and sends requests until one is refused. The
 * first class checks that reads, writes and sign-ins are counted apart and which address a request
 * is counted under; the second checks that two servers on one Redis count together. Each test
 * starts its own servers, so no count carries over from another test.
 */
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

        // This uses up the whole sign-in allowance of 1, yet the writes and reads below still
        // pass, because each kind has its own count.
        var ana = await api.SignInAsync("Ana");
        using (var second = await api.PostAsync("/api/auth/local", """{"name":"Binh"}""", token: null))
            await ValidationTests<SqliteServer>.AssertProblemAsync(second, HttpStatusCode.TooManyRequests, "second sign-in");

        // The same body is sent three times: requests are counted, whether or not they change the
        // board. The add and update routes share the allowance of 2.
        string body = LeaderboardApi.Record(ana.Id, 5, 10, "Ana");
        using (var add = await api.PostAsync("/api/top/add", body, ana.Token)) Assert.Equal(HttpStatusCode.OK, add.StatusCode);
        using (var update = await api.PostAsync("/api/top", body, ana.Token)) Assert.Equal(HttpStatusCode.OK, update.StatusCode);
        using (var third = await api.PostAsync("/api/top", body, ana.Token)) Assert.Equal(HttpStatusCode.TooManyRequests, third.StatusCode);

        for (int i = 0; i < 3; i++)
            using (var read = await http.GetAsync("/api/top?GameId=5&RankType=2")) Assert.Equal(HttpStatusCode.OK, read.StatusCode);
        // The current-player route draws on the same allowance as the top list, so after three
        // reads this fourth one is refused.
        using var refused = await http.GetAsync("/api/top/current?GameId=5&RankType=2&PlayerId=" + ana.Id);
        await ValidationTests<SqliteServer>.AssertProblemAsync(refused, HttpStatusCode.TooManyRequests, "fourth read");
        // A missing Retry-After header fails too, since comparing null with a time gives false.
        Assert.True(refused.Headers.RetryAfter?.Delta > TimeSpan.Zero);
    }

    [Theory]
    [InlineData("", "", "10.0.0.1 10.0.0.2 10.0.0.3", "200 200 429")] // no proxy configured: the header is ignored
    [InlineData("10.9.9.9", "", "10.0.0.1 10.0.0.2 10.0.0.3", "200 200 429")] // sent by a host that is not the proxy
    [InlineData("127.0.0.1", "", "10.0.0.1 10.0.0.1 10.0.0.1 10.0.0.2", "200 200 429 200")]
    [InlineData("", "127.0.0.0/8", "10.0.0.1 10.0.0.2 10.0.0.1 10.0.0.2 10.0.0.1", "200 200 200 200 429")]
    public async Task Limits_count_per_client_address_forwarded_only_by_a_configured_proxy(string proxies, string networks, string forwardedFor, string expected)
    {
        await using var server = await LoopbackLeaderboard.StartAsync(new Dictionary<string, string?>
        {
            ["RateLimits:ReadsPerMinute"] = "2",
            ["ForwardedHeaders:KnownProxies"] = proxies,
            ["ForwardedHeaders:KnownNetworks"] = networks,
        });
        using var http = server.CreateClient();
        var statuses = new List<int>();
        foreach (string client in forwardedFor.Split(' '))
        {
            // A request message cannot be sent twice, so each client address gets a new one.
            using var request = new HttpRequestMessage(HttpMethod.Get, "/api/top?GameId=5&RankType=2");
            request.Headers.Add("X-Forwarded-For", client);
            using var response = await http.SendAsync(request);
            statuses.Add((int)response.StatusCode);
        }
        Assert.Equal(expected, string.Join(' ', statuses));
    }
}

/// <summary>With Redis, every server counts into one allowance per address.</summary>
[NeedsRedis]
public sealed class SharedRateLimitTests
{
    [BackendFact]
    public async Task Two_servers_on_one_redis_share_an_allowance()
    {
        // Both servers get the same new key prefix: they share their counts with each other but
        // not with earlier runs.
        var settings = new Dictionary<string, string?>
        {
            ["RateLimits:ReadsPerMinute"] = "3",
            ["Redis:Configuration"] = RedisSetting.Configuration,
            ["Redis:KeyPrefix"] = RedisSetting.NewPrefix(),
        };
        await using var first = await LoopbackLeaderboard.StartAsync(settings);
        await using var second = await LoopbackLeaderboard.StartAsync(settings);
        using var firstHttp = first.CreateClient();
        using var secondHttp = second.CreateClient();
        // The windows are whole minutes of the wall clock: do not start on the edge of one.
        while (DateTime.UtcNow.Second >= 58) await Task.Delay(200);

        // More than two seconds of the minute are left here for the five requests.
        var statuses = new List<int>();
        foreach (var http in new[] { firstHttp, secondHttp, firstHttp, secondHttp, firstHttp })
        {
            using var response = await http.GetAsync("/api/top?GameId=5&RankType=2");
            statuses.Add((int)response.StatusCode);
        }
        // Separate counts would let all five pass, as the servers receive three and two requests.
        // A shared count of 3 refuses the fourth and fifth, one on each server.
        Assert.Equal([200, 200, 200, 429, 429], statuses);
    }
}
