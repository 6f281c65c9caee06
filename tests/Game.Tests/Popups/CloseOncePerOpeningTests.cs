/*
 * Presses close and action buttons more than once during one opening and checks that the effect
 * happens a single time. The popups' actions write to GameActions and the fake providers write to
 * their own call lists, so each test compares those records after the presses. Presses go straight
 * to the button, which lets them land while a popup is already on its way out.
 */
using DinoPairs.Engine.UI;
using DinoPairs.Popups;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>A popup's close action, and what its buttons do along with it, runs once per opening.</summary>
public sealed class CloseOncePerOpeningTests : FakeAdsSceneTest
{
    /// <summary>
    /// Calls Click without going through a tap on the canvas, so neither position nor a covering
    /// object can stop it. The path must name an object with a Button.
    /// </summary>
    void Press(Engine.Scenes.Component popup, string path) => popup.Owner.Find(path)!.GetComponent<Button>()!.Click();

    [Fact]
    public void A_double_press_on_the_win_popup_deals_one_level_and_asks_for_one_interstitial()
    {
        Service.InterstitialReady = true;
        Popups.ShowPopup<PopupWin>(() => GameActions.Add("NextGame"));
        RunEntrance();

        Press(Popups.PopupWin!, "Content/ButtonClose");
        // Five frames put the second press inside the exit rather than in the same frame as the
        // first.
        Host.RunFrames(5);
        Press(Popups.PopupWin!, "Content/ButtonClose");
        Press(Popups.PopupWin!, "Mask");
        Popups.ClosePopup<PopupWin>();
        RunExit();
        Popups.ClosePopup<PopupWin>();  // closed by now

        Assert.Equal(["NextGame"], GameActions);
        // Only calls beginning with "Show" are compared, so other calls the fake service notes do
        // not affect the result.
        Assert.Equal(["Show default"], Service.Calls.Where(call => call.StartsWith("Show")));
    }

    [Fact]
    public void A_double_press_on_new_game_deals_the_level_once()
    {
        Popups.ShowPopupSettings();
        Host.RunFrames(1 + EntranceFrames);

        Press(Popups.PopupSettings!, "Content/ButtonNewGame");
        Press(Popups.PopupSettings!, "Content/ButtonNewGame");

        Assert.Equal(["ResetLevel"], GameActions);
        Assert.Single(Network.Calls, "ShowInterstitial");
    }

    [Fact]
    public void A_double_press_on_a_video_offer_asks_for_one_video()
    {
        Popups.ShowPopup<PopupVideo>(null);
        RunEntrance();
        Press(Popups.PopupVideo!, "Content/ButtonOk");
        Press(Popups.PopupVideo!, "Content/ButtonOk");
        Popups.ShowPopup<PopupVideo2>(null);
        RunEntrance();
        Press(Popups.PopupVideo2!, "Content/ButtonOK");
        Press(Popups.PopupVideo2!, "Content/ButtonOK");

        // Two popups opened once each give two queries; a second press that got through would
        // raise the count above 2.
        Assert.Equal(2, Network.Calls.Count(call => call == "IsRewardedVideoReady"));
    }

    [Fact]
    public void ClosePopup_on_a_closed_popup_runs_its_action_no_more()
    {
        Popups.ShowPopup<PopupLoose>(Game.ResetGameDelegate);
        RunEntrance();
        Popups.ClosePopup<PopupLoose>();
        RunExit();

        // The exit has finished here, so these calls meet a popup that is fully closed, not one
        // still closing.
        Popups.ClosePopup<PopupLoose>();
        Popups.ClosePopup<PopupLoose>();

        Assert.Equal(["ResetGame"], GameActions);
        Assert.False(Popups.HasActivePopup());
    }
}
