/*
 * Plays the offline sign-in from the dialog to the leaderboard against a LocalLeaderboard server
 * that is started afresh for each test. InitializeAsync starts the server before the game, because
 * the game's settings come from it. The tests then open the dialog with FBLogin, type and tap as a
 * player would, and run frames until the answer shows in the dialog, in DPlayer or on the server's
 * board.
 */
using DinoPairs.Engine.Input;
using DinoPairs.Online;
using DinoPairs.Online.SignIn;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Online.SignIn;

/// <summary>The offline sign-in as a player uses it: the name dialog over the stopped game, a token from the real server.</summary>
public sealed class LocalSignInTests : OnlineSceneTest, IAsyncLifetime
{
    LocalLeaderboard? server;

    SignInDialog Dialog => Built.SignInDialog!;

    public async Task InitializeAsync()
    {
        server = await LocalLeaderboard.StartAsync();
        Start(server.GameSettings());
        Host.RunFrame();
    }

    /// <summary>
    /// ServerGone may have disposed the server already, so LocalLeaderboard has to bear a second
    /// disposal.
    /// </summary>
    public async Task DisposeAsync()
    {
        if (server != null) await server.DisposeAsync();
    }

    [Fact]
    public async Task A_name_typed_in_the_dialog_signs_the_player_in_and_puts_them_on_the_board()
    {
        DPlayer.BestScore = 900;
        Facebook.FBLogin();

        Assert.True(Dialog.IsShowing);
        Assert.True(Popups.HasActivePopup());
        Host.RunFrame();
        Assert.Equal(0f, Host.Scene.Clock.TimeScale);
        // The game's clock stands still, the dialog still drops in.
        float start = Dialog.Panel!.Position.Y;
        Host.RunFrames(5);
        Assert.NotEqual(start, Dialog.Panel.Position.Y);

        // The blanks at both ends must be gone from the stored name, and the accented letter must
        // survive the trip to the server and back.
        Host.Type("  Ngọc Anh ");
        Host.PressKey(Key.Enter);
        Host.RunFrames(2);
        Assert.True(Dialog.IsWaiting);
        Assert.True(RunUntil(() => InfoShown != null));
        // The message can appear before the score has reached the server, so the row is waited for
        // on its own. The condition is synchronous, hence the blocking call.
        Assert.True(RunUntil(() => server!.TopAsync().GetAwaiter().GetResult().Count == 1));

        Assert.False(Dialog.IsShowing);
        Assert.Equal(1f, Host.Scene.Clock.TimeScale);
        Assert.Equal("Signed in as Ngọc Anh.", InfoShown);
        Assert.Equal("Ngọc Anh", DPlayer.Name);
        // The id is kept as text but has to read as a 64-bit number.
        Assert.True(long.TryParse(DPlayer.FbId, out _));
        Assert.NotNull(DPlayer.AccessToken);
        Assert.Equal(DPlayer.AccessToken, Facebook.CurrentAccessToken);
        var row = (await server!.TopAsync()).Single()!;
        Assert.Equal(("Ngọc Anh", 900), ((string)row["name"]!, (int)row["score"]!));

        // The best-score update carries the token, so the server takes it.
        DPlayer.BestScore = 1200;
        Built.Network.UpdatePlayer(new TopPlayerDTOReq
        {
            player_id = DPlayer.FbId, game_id = 5, money = DPlayer.Money, score = DPlayer.BestScore,
            winning_rate = DPlayer.WinningRate, token = Facebook.CurrentAccessToken,
        });
        // Single throws if there are two rows, so this also proves that the 1200 replaced the
        // player's 900 instead of adding a row.
        Assert.True(RunUntil(() => (int)server.TopAsync().GetAwaiter().GetResult().Single()!["score"]! == 1200));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("escape")]
    public void Cancelling_the_dialog_stores_nothing_and_opens_no_quit_popup(string how)
    {
        // A name set beforehand shows that cancelling keeps the old one, not merely that it stores
        // no new one.
        DPlayer.Name = "Vy";
        Facebook.FBLogin();
        Host.RunFrames(EntranceFramesUnscaled);
        Host.Type("Someone");
        Host.RunFrame();

        if (how == "button") Tap(Dialog.CancelButton!.Owner);
        else
        {
            // The same back press could open the quit popup; the check below proves that the open
            // dialog takes it for itself.
            Host.PressBack();
            Host.RunFrame();
        }
        Host.RunFrames(2);

        Assert.False(Dialog.IsShowing);
        Assert.False(IsOpen(Popups.PopupQuitGame!));
        Assert.Equal(1f, Host.Scene.Clock.TimeScale);
        Assert.Equal((null, "Vy", null), (DPlayer.FbId, DPlayer.Name, DPlayer.AccessToken));
        Assert.Null(InfoShown);
        Assert.False(Facebook.IsShowing);
    }

    [Fact]
    public void An_empty_name_is_asked_for_again_and_an_unreachable_server_is_said_in_the_dialog()
    {
        Facebook.FBLogin();
        Host.RunFrames(EntranceFramesUnscaled);
        // With nothing typed, OK must give the problem at once and start no request, which is why
        // IsWaiting is checked without running further frames.
        Tap(Dialog.OkButton!.Owner);
        Assert.Equal(SignInDialog.EmptyNameProblem, Dialog.StatusTxt!.Text);
        Assert.False(Dialog.IsWaiting);

        // The server goes only now, after the game has taken its address, so the request goes to a
        // port where nobody answers. The dialog must stay open, with the game's clock still
        // stopped, for another try.
        ServerGone();
        Host.Type("Khoa");
        Host.RunFrame();
        Tap(Dialog.OkButton.Owner);
        Assert.True(RunUntil(() => Dialog.StatusTxt.Text == LocalSignIn.UnreachableProblem));

        Assert.True(Dialog.IsShowing);
        Assert.Equal(0f, Host.Scene.Clock.TimeScale);
        Assert.Null(DPlayer.FbId);
        Assert.Null(InfoShown);
    }

    [Fact]
    public void A_player_signed_in_before_is_not_asked_again()
    {
        // With an id and a token already stored, FBLogin must neither open the dialog nor replace
        // the token.
        DPlayer.FbId = "9000000000000000123";
        DPlayer.AccessToken = "kept-token";
        Facebook.FBLogin();
        Host.RunFrame();
        Assert.False(Dialog.IsShowing);
        Assert.Equal("kept-token", Facebook.CurrentAccessToken);
    }

    /// <summary>
    /// The dialog moves while the game's clock stands at 0, so its entrance is waited out in frames
    /// before its buttons are tapped.
    /// </summary>
    const int EntranceFramesUnscaled = 30;

    /// <summary>Stops the server: the sign-in's request then finds nobody.</summary>
    void ServerGone() => server!.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
