/*
 * Follows FBSDK through a whole sign-in: login, profile, picture, message and the record sent to
 * the leaderboard. FakeSocialLogin gives the service's answers through the scene, so they arrive
 * only as frames run, and notes each call in order. Requests to the leaderboard pass through a
 * RecordingHandler to a StandInEndpoint, which lets the tests check both what was sent and that
 * nothing was. Each test sets the answers first, then calls FBLogin and runs frames.
 */
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Online;
using DinoPairs.Online.SignIn;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Online.SignIn;

/// <summary>The sign-in's steps over a sign-in service whose answers the test sets.</summary>
public sealed class SignInTests : OnlineSceneTest
{
    readonly FakeSocialLogin login;
    /// <summary>
    /// Gives the same empty list to both the sent record and the board request that follows it, so
    /// the two steps can complete without a real server.
    /// </summary>
    readonly StandInEndpoint leaderboard = new(200, "{\"items\": []}");
    readonly RecordingHandler sent;

    /// <summary>
    /// The order matters: the fake needs the host's scene, Start needs the fake, and the network
    /// object is reached through Built only after Start. The recording handler wraps a real one, so
    /// requests are noted and still reach the endpoint.
    /// </summary>
    public SignInTests()
    {
        login = new FakeSocialLogin(Host.Scene);
        Start(NetworkOff(), login);
        Built.Network.ServerAddress = leaderboard.Address;
        sent = new RecordingHandler(new SocketsHttpHandler());
        Built.Network.Http = new HttpClient(sent);
    }

    [Fact]
    public void Set_up_initialises_the_service_then_reports_the_start()
    {
        // The fake posts the completion of Initialise to the scene, so a frame has to run before
        // ActivateApp can follow.
        Host.RunFrame();
        Assert.Equal(["Initialise", "ActivateApp"], login.Calls);
        Assert.Same(Facebook, FBSDK.Inst);
    }

    [Fact]
    public void A_sign_in_stores_the_trimmed_name_and_id_shows_one_message_and_sends_the_record()
    {
        DPlayer.BestScore = 4321;
        DPlayer.Money = 2500f;
        // One win in four games gives the winning rate of 0.25 expected in the record.
        DPlayer.TotalCount = 4;
        DPlayer.WinCount = 1;
        Facebook.FBLogin();
        Assert.True(Facebook.IsShowing);
        // The second request is the board's, sent after the record; waiting for both shows that
        // the chain ran to its end.
        Assert.True(RunUntil(() => sent.Sent.Count == 2));
        Host.RunFrame();

        Assert.False(Facebook.IsShowing);
        Assert.Equal(("1234567", "Mai"), (DPlayer.FbId, DPlayer.Name));
        Assert.Equal(FBSDK.LinkedMessage, InfoShown);
        // The filter drops Initialise, ActivateApp and LogIn, leaving the Graph requests: profile
        // first, then picture.
        Assert.Equal(["GET /me?fields=first_name,last_name", "GET /me/picture?type=square&height=100&width=100&redirect=false"],
            login.Calls.Where(c => c.StartsWith("GET")));
        Assert.Equal(["/api/top/add", "/api/top"], sent.Sent.Select(r => r.PathAndQuery));
        var record = System.Text.Json.Nodes.JsonNode.Parse(sent.Sent[0].Body)!.AsObject();
        Assert.Equal("1234567", (string)record["player_id"]!);
        Assert.Equal("Mai", (string)record["player_name"]!);
        Assert.Equal("https://pictures.example/100.png", (string)record["player_photo"]!);
        Assert.Equal("fake-token", (string)record["token"]!);
        Assert.Equal(5, (int)record["game_id"]!);
        Assert.Equal(2500.0, (double)record["money"]!);
        Assert.Equal(4321, (int)record["score"]!);
        Assert.Equal(0.25, (double)record["winning_rate"]!);
    }

    [Theory]
    [InlineData("Content/ButtonClose")]
    [InlineData("Mask")]
    public void Closing_the_one_message_opens_the_leaderboard_without_the_facebook_button(string closer)
    {
        // Counts the changes from closed to open, not the checks that find the popup open: closed,
        // open, open counts 1, while closed, open, closed, open would count 2.
        int infoOpenings = 0;
        bool wasOpen = false;
        Facebook.FBLogin();
        Assert.True(RunUntil(() =>
        {
            bool open = IsOpen(Popups.PopupInfo!);
            if (open && !wasOpen) infoOpenings++;
            wasOpen = open;
            return sent.Sent.Count == 2;
        }));
        Host.RunFrames(EntranceFrames);
        Assert.Equal(1, infoOpenings);
        // The board's request has been sent by now, yet the leaderboard must wait until the player
        // closes the message.
        Assert.False(IsOpen(Leaderboard));

        // The mask shows round the panel: a press in the corner.
        if (closer == "Mask") TapCanvas(20, 20);
        else TapPart(Popups.PopupInfo!, closer);
        Assert.True(IsOpen(Leaderboard));
        // The player is signed in by now, so the board has no need to offer the sign-in button.
        Assert.False(Leaderboard.ButtonFB!.Owner.ActiveSelf);
    }

    [Fact]
    public void Already_signed_in_only_writes_the_log_line()
    {
        login.LoggedIn = true;
        using var log = new LogRecorder(LogLevel.Info, "User has already logged in with FB");

        Facebook.FBLogin();
        Frames.RunFor(Host, 0.2);

        Assert.Single(log.Lines);
        // Initialise and ActivateApp may be in the list from the set-up; only a login or a Graph
        // request would be wrong here.
        Assert.DoesNotContain(login.Calls, c => c.StartsWith("LogIn") || c.StartsWith("GET"));
        Assert.Empty(sent.Sent);
        Assert.Null(InfoShown);
    }

    [Fact]
    public void A_cancelled_sign_in_changes_nothing_and_shows_nothing()
    {
        DPlayer.FbId = null;
        DPlayer.Name = "Bảo";
        // Makes the fake report WasCancelled and leave LoggedIn false.
        login.LoginSucceeds = false;
        using var log = new LogRecorder(LogLevel.Info, "User cancelled login");

        Facebook.FBLogin();
        Frames.RunFor(Host, 0.2);

        Assert.Single(log.Lines);
        Assert.False(Facebook.IsShowing);
        Assert.Equal((null, "Bảo"), (DPlayer.FbId, DPlayer.Name));
        Assert.DoesNotContain(login.Calls, c => c.StartsWith("GET"));
        Assert.Null(InfoShown);
        Assert.Empty(sent.Sent);
    }

    /// <summary>
    /// The sign-in needs both a numeric id and a first name. Each case breaks one of these or fails
    /// the whole reply, and the last one falls to the default arm of the switch.
    /// </summary>
    [Theory]
    [InlineData("error")]
    [InlineData("no id")]
    [InlineData("id not a number")]
    [InlineData("no first name")]
    public void A_profile_reply_that_fails_or_lacks_its_keys_stops_the_sign_in(string fault)
    {
        login.Graph = _ => fault switch
        {
            "error" => GraphReply.Failed("Graph is down"),
            "no id" => GraphReply.Of(new Dictionary<string, object?> { ["first_name"] = "Mai" }),
            "id not a number" => GraphReply.Of(new Dictionary<string, object?> { ["first_name"] = "Mai", ["id"] = "abc" }),
            _ => GraphReply.Of(new Dictionary<string, object?> { ["id"] = "42" }),
        };
        Facebook.FBLogin();
        Frames.RunFor(Host, 0.2);

        Assert.Null(DPlayer.FbId);
        Assert.Null(InfoShown);
        // Exactly one GET means that the profile was asked for and the picture was not, since the
        // sign-in stopped in between.
        Assert.Single(login.Calls, c => c.StartsWith("GET"));
        Assert.Empty(sent.Sent);
    }

    [Fact]
    public void A_picture_reply_without_an_address_keeps_the_sign_in_but_sends_no_record()
    {
        // The profile is complete, so the id is stored and the message shown; the missing url only
        // stops the record, which would carry the photo's address.
        login.Graph = path => path.StartsWith("/me/picture")
            ? GraphReply.Of(new Dictionary<string, object?> { ["data"] = new Dictionary<string, object?>() })
            : GraphReply.Of(new Dictionary<string, object?> { ["id"] = "77", ["first_name"] = "Lan" });
        Facebook.FBLogin();
        Frames.RunFor(Host, 0.3);

        Assert.Equal("77", DPlayer.FbId);
        Assert.Equal(FBSDK.LinkedMessage, InfoShown);
        Assert.Empty(sent.Sent);
    }

    public override void Dispose()
    {
        leaderboard.Dispose();
        base.Dispose();
    }
}
