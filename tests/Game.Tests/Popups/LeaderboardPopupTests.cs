/*
 * Opens the leaderboard popup against a local server or an endpoint with a canned reply, and
 * checks rows, notes, messages and the sign-in button. A test sets stored player data and settings
 * first, calls Start, and may then point Built.Network at another address, which later requests
 * use. Replies arrive in real time, so RunUntil runs frames until something visible changes: the
 * loading indicator closes, a message appears or a log line is written. DPlayer holds the stored
 * id and token that decide whether the sign-in is offered.
 */
using System.Numerics;
using DinoPairs.Config;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.UI;
using DinoPairs.Game.Tests.Online.SignIn;
using DinoPairs.PopupLayouts;
using DinoPairs.Engine.Scenes;
using DinoPairs.Game.Tests.Online;
using DinoPairs.Online;
using DinoPairs.Popups;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>The leaderboard popup as the player opens it, filled from the real server on loopback or from stand-in endpoints.</summary>
public sealed class LeaderboardPopupTests : OnlineSceneTest
{
    SceneObject Content => Leaderboard.ScrollViewContent!.Owner;

    /// <summary>
    /// Only a whole number that fits 64 bits counts as a stored id. Twenty nines are too large, so
    /// the button shows; 9000000000000000001 still fits below the signed limit of about 9.22e18, so
    /// it hides.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("not a number", true)]
    [InlineData("12.5", true)]
    [InlineData("99999999999999999999", true)]
    [InlineData("1234567890", false)]
    [InlineData("9000000000000000001", false)]
    public void The_facebook_button_shows_only_without_a_stored_numeric_id(string? fbId, bool shown)
    {
        // Stored before Start, so the scene is built with the id already in place.
        DPlayer.FbId = fbId;
        Start(NetworkOff());
        Popups.ShowPopupLeaderboard();
        Assert.Equal(shown, Leaderboard.ButtonFB!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData("", LeaderboardPopupView.SignInCaption)]
    [InlineData("1234567890", LeaderboardPopupView.FacebookCaption)]
    public void The_sign_in_button_says_facebook_only_when_a_facebook_application_is_set(string appId, string caption)
    {
        GameSettings settings = NetworkOff();
        settings.Facebook.AppId = appId;
        Start(settings);
        Popups.ShowPopupLeaderboard();
        Assert.Equal(caption, Leaderboard.ButtonFB!.Owner.Find("Caption")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public async Task Twenty_rows_fill_the_list_1280_high_in_the_servers_order_with_shortened_scores()
    {
        await using LocalLeaderboard server = await LocalLeaderboard.StartAsync();
        await server.SeedAsync(20);
        Start(server.GameSettings());

        Popups.ShowPopupLeaderboard();
        Assert.True(IsOpen(Popups.LoadingIndicator!));
        // The indicator closing marks the end of the load; the frame after it lets the list settle
        // before sizes are read.
        Assert.True(RunUntil(() => !IsOpen(Popups.LoadingIndicator!)));
        Host.RunFrame();

        // Twenty rows of 64 make the height of 1280; the width stays at 577.
        Assert.Equal(new Vector2(577, 1280), Leaderboard.ScrollViewContent!.Size);
        Assert.Equal(20, Content.ChildCount);
        LeaderboardItem first = Row(0), last = Row(19);
        Assert.Equal(("1", "Player 1", "20K"), (first.Rank!.Text, first.Name!.Text, first.Score!.Text));
        Assert.Equal(("20", "Player 20", "1K"), (last.Rank!.Text, last.Name!.Text, last.Score!.Text));
        // Stacked from the top of the list, 64 apart, at full size.
        Assert.Equal(640 - 32, Content.GetChild(0)!.LocalPosition.Y);
        // Positions are measured from the middle of the list, so its top is at 640. The first
        // row's centre is at 640 - 32 = 608 and the last at 608 - 19 * 64 = -608, which puts its
        // lower edge at -640.
        Assert.Equal(640 - 32 - 19 * 64, Content.GetChild(19)!.LocalPosition.Y);
        Assert.All(Enumerable.Range(0, 20), i => Assert.Equal(Vector3.One, Content.GetChild(i)!.LocalScale));
        Assert.True(IsOpen(Leaderboard));
        Assert.Null(InfoShown);
    }

    [Fact]
    public async Task Every_opening_loads_anew_and_a_reply_without_rows_empties_the_list()
    {
        await using LocalLeaderboard server = await LocalLeaderboard.StartAsync();
        await server.SeedAsync(3);
        Start(server.GameSettings());
        OpenAndLoad();
        Assert.Equal(3, Content.ChildCount);
        // Three rows of 64.
        Assert.Equal(192, Leaderboard.ScrollViewContent!.Size.Y);
        Assert.False(EmptyNoteShown);

        // A valid reply with no items, as opposed to a failed request: the popup stays open and
        // shows its note.
        using var empty = new StandInEndpoint(200, "{\"items\": []}");
        Built.Network.ServerAddress = empty.Address;
        Leaderboard.Close();
        // The exit has to finish before the popup is shown again, so that the next call is a new
        // opening with its own load.
        Host.RunFrames(ExitFrames);
        OpenAndLoad();

        Assert.Equal(0, Content.ChildCount);
        Assert.Equal(new Vector2(577, 0), Leaderboard.ScrollViewContent!.Size);
        Assert.True(IsOpen(Leaderboard));
        Assert.True(EmptyNoteShown);
        // Looks in the draw list as well, since an active note could still fail to be drawn.
        Assert.Contains(Host.BuildDrawList().Ui.ToArray(), c => c.Text == LeaderboardPopupView.NoScoresYet);

        // The next opening hides the note until its own reply says there is nothing.
        Built.Network.ServerAddress = server.GameSettings().Leaderboard.ServerAddress;
        Leaderboard.Close();
        Host.RunFrames(ExitFrames);
        Popups.ShowPopupLeaderboard();
        // Checked before frames run, so the note must be hidden by the opening itself and not by
        // the reply.
        Assert.False(EmptyNoteShown);
        Assert.True(RunUntil(() => !IsOpen(Popups.LoadingIndicator!)));
        Assert.Equal(3, Content.ChildCount);
        Assert.False(EmptyNoteShown);
    }

    /// <summary>
    /// Asks for the state in the scene, so a note inside a closed popup does not count as shown.
    /// </summary>
    bool EmptyNoteShown => Leaderboard.EmptyNote!.Owner.ActiveInScene;

    [Fact]
    public void A_score_of_1500_is_shown_shortened()
    {
        using var endpoint = new StandInEndpoint(200, "{\"items\": [{\"rank\": 1, \"name\": \"Lan\", \"score\": 1500}]}");
        Start(NetworkOff());
        // Replaces the address that Start took from the settings, so the request goes to the
        // canned reply.
        Built.Network.ServerAddress = endpoint.Address;
        OpenAndLoad();
        Assert.Equal("1.5K", Row(0).Score!.Text);
    }

    [Fact]
    public async Task With_the_network_off_the_popup_closes_says_so_and_keeps_the_old_rows()
    {
        await using LocalLeaderboard server = await LocalLeaderboard.StartAsync();
        await server.SeedAsync(2);
        Start(server.GameSettings());
        OpenAndLoad();
        // A free port has no listener, so the connection is refused, while the rows of the earlier
        // load are still in the list.
        Built.Network.ServerAddress = new Uri($"https://127.0.0.1:{StandInEndpoint.FreePort()}");
        Leaderboard.Close();
        Host.RunFrames(ExitFrames);

        Popups.ShowPopupLeaderboard();
        Assert.True(IsOpen(Popups.LoadingIndicator!));
        Assert.True(RunUntil(() => InfoShown != null));

        Assert.Equal(PopupLeaderboard.ConnectionError, InfoShown);
        Assert.Equal("INFO", Popups.PopupInfo!.TitleTxt!.Text);
        Assert.False(IsOpen(Popups.LoadingIndicator!));
        // The popup has already begun to close by the time the message appears; the exit frames
        // below complete it.
        Assert.False(Leaderboard.IsWaitingToClose);
        Host.RunFrames(ExitFrames);
        Assert.False(IsOpen(Leaderboard));
        // A failed load leaves the list alone; only a reply replaces its rows.
        Assert.Equal(2, Content.ChildCount);
    }

    [Fact]
    public void The_facebook_button_closes_the_leaderboard_before_the_sign_in_opens_and_only_once()
    {
        // Made before Start, which is handed the login to use in place of a real one.
        var login = new FakeSocialLogin(Host.Scene);
        Start(NetworkOff(), login);
        using var endpoint = new StandInEndpoint(200, "{\"items\": []}");
        Built.Network.ServerAddress = endpoint.Address;
        OpenAndLoad();
        Host.RunFrames(EntranceFrames);
        // Runs at the moment of the sign-in call and notes whether the leaderboard was already
        // closing, which the final state alone could not tell.
        login.OnLogIn = () => login.Calls.Add($"leaderboard closing: {!Leaderboard.IsWaitingToClose}");

        TapPart(Leaderboard, "Content/ButtonFB");
        // Clicks the button directly while the popup is closing, as the second half of a double
        // press.
        Leaderboard.ButtonFB!.Click();
        Host.RunFrames(ExitFrames);

        Assert.Equal(["LogIn public_profile,email", "leaderboard closing: True"], login.Calls.Where(c => c.StartsWith("LogIn") || c.StartsWith("leaderboard")));
        Assert.Single(login.Calls, c => c.StartsWith("LogIn"));
        Assert.False(IsOpen(Leaderboard));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("mask")]
    [InlineData("escape")]
    public void Closed_while_loading_the_leaderboard_hides_its_indicator_and_ignores_the_late_reply(string closedBy)
    {
        // Holds the reply back until SetResult, so the popup can be closed while its request is
        // still open.
        var reply = new TaskCompletionSource();
        using var endpoint = new StandInEndpoint(500, "", reply.Task);
        Start(NetworkOff());
        Built.Network.ServerAddress = endpoint.Address;
        // The only sign that the late reply has come in is its logged error, since the closed
        // popup must show nothing.
        using var received = new LogRecorder(LogLevel.Error, "500");
        Popups.ShowPopupLeaderboard();
        Host.RunFrames(EntranceFrames);

        if (closedBy == "button") TapPart(Leaderboard, "Content/ButtonClose");
        else if (closedBy == "mask") TapCanvas(20, 20);  // beside the panel
        else
        {
            Host.PressBack();
            Host.RunFrame();
        }
        Assert.False(IsOpen(Popups.LoadingIndicator!));
        Host.RunFrames(ExitFrames);
        Assert.False(Popups.HasActivePopup());

        reply.SetResult();
        // Without this wait the checks below could pass simply because the reply had not arrived
        // yet.
        Assert.True(RunUntil(() => received.Lines.Count > 0), "the reply came in");
        Host.RunFrame();
        Assert.False(Popups.HasActivePopup());
        Assert.Null(InfoShown);
    }

    [Fact]
    public void A_server_that_never_answers_fails_the_load_after_the_request_timeout()
    {
        // The task is never completed, so only the request timeout can end the load.
        using var endpoint = new StandInEndpoint(200, "{\"items\": []}", new TaskCompletionSource().Task);
        GameSettings settings = NetworkOff();
        // One second keeps the real waiting time short.
        settings.Leaderboard.RequestTimeoutSeconds = 1;
        Start(settings);
        Built.Network.ServerAddress = endpoint.Address;

        Popups.ShowPopupLeaderboard();

        Assert.True(RunUntil(() => InfoShown != null), "the load gave up");
        Assert.Equal(PopupLeaderboard.ConnectionError, InfoShown);
        Assert.False(IsOpen(Popups.LoadingIndicator!));
    }

    [Fact]
    public async Task An_update_refused_for_the_stored_token_signs_the_player_out_and_the_leaderboard_offers_the_sign_in()
    {
        await using LocalLeaderboard server = await LocalLeaderboard.StartAsync();
        (string id, string token) = await server.SignInAsync("Ana");
        // The added letter makes a token that the server did not issue, so it answers 401.
        string revoked = token + "x";
        DPlayer.FbId = id;
        DPlayer.AccessToken = revoked;
        Start(server.GameSettings());
        Popups.ShowPopupLeaderboard();
        Assert.False(Leaderboard.ButtonFB!.Owner.ActiveSelf);
        Leaderboard.Close();
        Host.RunFrames(ExitFrames);
        using var log = new LogRecorder("");

        Built.Network.UpdatePlayer(new TopPlayerDTOReq { player_id = id, token = revoked, game_id = NetworkController.CURRENT_GAME_ID, score = 10 });

        // The update runs in the background, so frames run until its refusal has been handled.
        Assert.True(RunUntil(() => DPlayer.AccessToken == null), "the token is forgotten");
        Assert.Null(DPlayer.FbId);
        Assert.Single(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("401"));
        // The sent token begins with the issued one, so this finds either of them in a log line.
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains(token));
        Popups.ShowPopupLeaderboard();
        // The button comes back because the refusal cleared the id as well as the token.
        Assert.True(Leaderboard.ButtonFB!.Owner.ActiveSelf);
    }

    /// <summary>
    /// None of the cases may sign the player out: the 401 concerns "sent" while a newer token is
    /// stored, and the other two statuses do not reject the token in the way a 401 does.
    /// </summary>
    [Theory]
    [InlineData(401, "a newer token")]
    [InlineData(403, "sent")]
    [InlineData(500, "sent")]
    public void Only_a_401_for_the_token_still_stored_forgets_it(int status, string stored)
    {
        using var endpoint = new StandInEndpoint(status);
        Start(NetworkOff());
        Built.Network.ServerAddress = endpoint.Address;
        DPlayer.FbId = "1234567890";
        DPlayer.AccessToken = stored;
        using var failed = new LogRecorder(LogLevel.Error, "updating the player failed");

        Built.Network.UpdatePlayer(new TopPlayerDTOReq { player_id = "1234567890", token = "sent", game_id = NetworkController.CURRENT_GAME_ID });

        // The logged error shows that the reply was handled, so the unchanged id and token below
        // mean something.
        Assert.True(RunUntil(() => failed.Lines.Count > 0));
        Assert.Equal(("1234567890", stored), (DPlayer.FbId, DPlayer.AccessToken));
    }

    /// <summary>
    /// Returns once the indicator has closed, which a failed load brings about too, so callers
    /// check the rows or the note themselves.
    /// </summary>
    void OpenAndLoad()
    {
        Popups.ShowPopupLeaderboard();
        Assert.True(RunUntil(() => !IsOpen(Popups.LoadingIndicator!)));
        Host.RunFrame();
    }

    LeaderboardItem Row(int index) => Content.GetChild(index)!.GetComponent<LeaderboardItem>()!;
}
