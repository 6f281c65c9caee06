/*
 * Feeds the leaderboard client replies that are unusual, malformed or missing and checks the error
 * it hands back and logs. Most tests start an endpoint with a fixed status and body, point the
 * client at it with Use, and then ask for the top list through TopPlayers, which runs frames until
 * the handler is called. The certificate test uses the real server instead, with its own client
 * and pin.
 */
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Online;
using DinoPairs.Online.Leaderboard;

namespace DinoPairs.Game.Tests.Online.Leaderboard;

/// <summary>Replies the real server never gives: other success statuses, bodies that are not the JSON asked for, no server at all.</summary>
public sealed class OddRepliesTests : NetworkTest
{
    [Fact]
    public void An_add_answered_204_fails_with_the_number_and_sends_no_update()
    {
        using var endpoint = new StandInEndpoint(204);
        Use(endpoint.Address);
        using var errors = new LogRecorder(LogLevel.Error, "adding the player failed: 204");

        // Adding normally leads to a second request, the update. A 204 is a success in HTTP, but
        // the client goes on only after a 200.
        Network.AddNewPlayer(new TopPlayerDTOReq { player_id = "1", game_id = 5 });

        Assert.True(RunUntil(() => errors.Lines.Count == 1));
        // Gives a wrongly sent update time to arrive before the requests are counted.
        Frames.RunFor(Host, 0.3);
        Assert.Equal(1, endpoint.Requests);
    }

    [Fact]
    public void A_top_list_answered_204_gives_the_number_as_the_error()
    {
        using var endpoint = new StandInEndpoint(204);
        Use(endpoint.Address);
        (string? error, object? data) = TopPlayers();
        Assert.Equal("204", error);
        Assert.Null(data);
    }

    /// <summary>
    /// The rows fail at different depths: text that is not JSON, no text, a list without its
    /// wrapper, a wrong key, a null list, items that are not objects, and a field of the wrong
    /// type. They all end in the same error and no data.
    /// </summary>
    [Theory]
    [InlineData("<html>maintenance</html>")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"rows\": []}")]
    [InlineData("{\"items\": null}")]
    [InlineData("{\"items\": [1, 2]}")]
    [InlineData("{\"items\": [{\"rank\": \"first\"}]}")]
    public void A_status_200_that_is_not_a_wrapped_list_is_a_failure(string body)
    {
        using var endpoint = new StandInEndpoint(200, body);
        Use(endpoint.Address);
        (string? error, object? data) = TopPlayers();
        Assert.Equal(NetworkController.NotJsonError, error);
        Assert.Null(data);
    }

    [Fact]
    public void Unknown_keys_are_ignored_and_missing_ones_left_empty()
    {
        // "level" and "next" are unknown to the client, while rank, photo and score are missing.
        // Numbers then read as 0 and the photo as an empty string, not null.
        using var endpoint = new StandInEndpoint(200, "{\"items\": [{\"name\": \"Mai\", \"level\": 7}], \"next\": 2}");
        Use(endpoint.Address);
        (string? error, object? data) = TopPlayers();
        Assert.Null(error);
        TopPlayerDTO row = Assert.Single(Assert.IsType<TopPlayerDTO[]>(data));
        Assert.Equal(("Mai", 0, "", 0), (row.name, row.rank, row.photo, row.score));
    }

    [Fact]
    public void With_the_network_off_the_reply_is_the_clients_error_text_and_it_is_logged()
    {
        // Nothing listens on this port, so the connection is refused at once and no HTTP status
        // exists to report.
        Use(new Uri($"http://127.0.0.1:{StandInEndpoint.FreePort()}"));
        using var errors = new LogRecorder(LogLevel.Error, "refused");

        (string? error, object? data) = TopPlayers();

        Assert.Contains("refused", error);
        Assert.Null(data);
        // The caller and the log get the same text, and it is logged once.
        Assert.Equal(error, Assert.Single(errors.Lines).Message);
    }

    /// <summary>
    /// One row sets no pin and the other a pin that does not match; both are refused, with
    /// different reasons.
    /// </summary>
    [Theory]
    [InlineData("", "no thumbprint is set")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", "its thumbprint is not the one set")]
    public async Task A_certificate_nobody_vouches_for_is_refused_and_the_error_says_which_setting_trusts_it(string pin, string why)
    {
        // The real server's development certificate, pinned wrongly or not at all.
        await using LocalLeaderboard server = await LocalLeaderboard.StartAsync();
        Network.Http = PinnedCertificateHttp.Create(pin);
        // Only the address is taken from the server's settings. Their thumbprint is passed over,
        // because the correct pin would make the connection succeed.
        Network.ServerAddress = server.GameSettings().Leaderboard.ServerAddress;
        using var errors = new LogRecorder(LogLevel.Error, "certificate is not trusted");

        (string? error, object? data) = TopPlayers();

        Assert.Null(data);
        Assert.NotNull(error);
        Assert.StartsWith("The leaderboard server's certificate is not trusted", error);
        Assert.Contains(why, error);
        Assert.Contains("Leaderboard:CertificateThumbprint", error);
        // Case is ignored, as the same hexadecimal thumbprint may be written in either case.
        Assert.Contains(server.Server.Certificate.Sha256Thumbprint, error, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(error, Assert.Single(errors.Lines).Message);
    }

    [Fact]
    public void A_failing_reply_handler_is_logged_and_the_game_goes_on()
    {
        using var endpoint = new StandInEndpoint(200, "{\"items\": []}");
        Use(endpoint.Address);
        using var errors = new LogRecorder(LogLevel.Error, "reply handler failed");
        // The list itself is valid, so the only failure is the exception thrown by the handler.
        Network.GetTopPlayers(2, (_, _) => throw new InvalidOperationException("broken handler"));
        // The wait runs frames itself, so an exception that escaped from a frame would fail the
        // test here.
        Assert.True(RunUntil(() => errors.Lines.Count == 1));
    }

    /// <summary>
    /// Replaces the client and the address together; call it before the request that should go
    /// there.
    /// </summary>
    void Use(Uri address)
    {
        Network.Http = PinnedCertificateHttp.Create("");
        Network.ServerAddress = address;
    }

    (string? Error, object? Data) TopPlayers()
    {
        (string? Error, object? Data)? reply = null;
        Network.GetTopPlayers(2, (error, data) => reply = (error, data));
        // Waits for the pair to be set, not for data, since a failed request answers with null
        // data.
        Assert.True(RunUntil(() => reply != null), "no reply came");
        return reply!.Value;
    }
}
