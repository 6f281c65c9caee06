/*
 * Checks how the name dialog of the offline sign-in reacts to server answers that a real server
 * would seldom give on demand. StartOver starts the game without a network and then puts in a
 * LocalSignIn that asks a StandInEndpoint; SubmitName opens the dialog, types a name and taps OK.
 * The tests run frames until the answer has come through and then look at the dialog and the
 * stored player.
 */
using DinoPairs.Online.SignIn;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Online.SignIn;

/// <summary>The offline sign-in's dialog against stand-in answers of the server: refusals and replies that come too late.</summary>
public sealed class LocalSignInRepliesTests : OnlineSceneTest
{
    const string SignedIn = "{\"player_id\": \"9000000000000000001\", \"player_name\": \"Lan\", \"token\": \"new-token\"}";

    SignInDialog Dialog => Built.SignInDialog!;

    /// <summary>The game's own dialog, over a sign-in that asks <paramref name="endpoint"/>.</summary>
    void StartOver(StandInEndpoint endpoint)
    {
        Start(NetworkOff());
        Facebook.Login = new LocalSignIn(Host.Scene, Dialog, new HttpClient(), endpoint.Address);
    }

    void SubmitName(string name)
    {
        Facebook.FBLogin();
        Host.RunFrames(30);
        Host.Type(name);
        // The typed text gets a frame of its own before the tap on OK submits it.
        Host.RunFrame();
        Tap(Dialog.OkButton!.Owner);
    }

    /// <summary>
    /// Only the 400 with a readable detail is shown to the player, with a capital first letter and
    /// a closing full stop. A body that is not JSON, or a 500 even with a detail, gives the general
    /// message.
    /// </summary>
    [Theory]
    [InlineData(400, "{\"title\": \"Bad Request\", \"detail\": \"name: the name holds control characters\"}", "Name: the name holds control characters.")]
    [InlineData(400, "not json", LocalSignIn.UnreachableProblem)]
    [InlineData(500, "{\"detail\": \"database down\"}", LocalSignIn.UnreachableProblem)]
    public void A_refused_name_shows_the_servers_reason_in_the_dialog_and_stores_nothing(int status, string body, string shown)
    {
        using var endpoint = new StandInEndpoint(status, body);
        StartOver(endpoint);

        SubmitName("Lan");

        Assert.True(RunUntil(() => !Dialog.IsWaiting));
        Assert.Equal(shown, Dialog.StatusTxt!.Text);
        Assert.True(Dialog.IsShowing);
        Assert.Equal((null, null), (DPlayer.FbId, DPlayer.AccessToken));
    }

    [Fact]
    public void A_reply_to_a_cancelled_sign_in_is_dropped_even_when_the_dialog_is_open_again()
    {
        var reply = new TaskCompletionSource();
        using var endpoint = new StandInEndpoint(200, SignedIn, reply.Task);
        StartOver(endpoint);
        SubmitName("Lan");
        Assert.True(Dialog.IsWaiting);
        // The request must have reached the server before the cancel, or there would be no late
        // answer to drop.
        Assert.True(RunUntil(() => endpoint.Requests == 1));

        Tap(Dialog.CancelButton!.Owner);
        Facebook.FBLogin();
        Host.RunFrame();
        // The held answer is let go only once the second dialog is open, then half a second of
        // frames gives it time to do harm.
        reply.SetResult();
        Frames.RunFor(Host, 0.5);

        Assert.True(Dialog.IsShowing, "the new sign-in still waits for a name");
        Assert.False(Dialog.IsWaiting);
        Assert.Null(DPlayer.AccessToken);
        Assert.Null(InfoShown);
    }
}
