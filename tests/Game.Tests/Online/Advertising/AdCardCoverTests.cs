/*
 * Builds the popups scene with the game's own advertisement card and checks that the card takes
 * over input while it shows. Taps must not reach a button on the canvas below, and Escape must act
 * as the card's own button and not open the quit popup. The results arrive through the callback
 * given to PlayRewarded or PlayInterstitial.
 */
using System.Numerics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Game.Tests.Popups;
using DinoPairs.Online.Advertising;
using DinoPairs.Screen;

namespace DinoPairs.Game.Tests.Online.Advertising;

public sealed class AdCardCoverTests : SceneTest
{
    [Fact]
    public void While_the_card_shows_play_stands_still_and_presses_stop_at_the_card()
    {
        // The game screen: a full-screen button on a canvas built before the popups.
        int pressesBelow = 0;
        SceneObject screen = Host.Scene.CreateObject("Canvas");
        screen.AddComponent<Canvas>();
        SceneObject below = Host.Scene.CreateObject("Below", screen);
        below.AddComponent<Image>().Size = new Vector2(1280, 720);
        below.AddComponent<Button>().Clicked += () => pressesBelow++;
        PopupsScene built = PopupsSceneBuilder.Build(Host.Scene, TestSounds.Set());
        Host.RunFrame();
        TapCanvas(640, 360);
        // Proves that the button can be hit at this point, so the unchanged count later is the
        // card's doing.
        Assert.Equal(1, pressesBelow);

        built.Ads.ShowAds();
        Host.RunFrame();
        Assert.True(built.AdCard!.IsShowing);
        // The card counts as an active popup, which is what holds play still behind it.
        Assert.True(built.Popups.HasActivePopup());
        TapCanvas(640, 360);
        Assert.Equal(1, pressesBelow);

        // An interstitial's button does nothing in the first two seconds.
        Host.RunSeconds(2);
        Tap(built.AdCard.CloseButton!.Owner);
        Assert.False(built.Popups.HasActivePopup());
        TapCanvas(640, 360);
        Assert.Equal(2, pressesBelow);
    }

    [Theory]
    [InlineData(true, 0, AdShowResult.Skipped)]
    [InlineData(false, 0, null)]   // an interstitial cannot be closed in its first two seconds
    [InlineData(false, 2.5, AdShowResult.Finished)]
    public void Escape_on_the_card_does_what_its_button_does_and_opens_no_quit_popup(bool rewarded, double after, AdShowResult? expected)
    {
        PopupsScene built = PopupsSceneBuilder.Build(Host.Scene, TestSounds.Set());
        AdShowResult? result = null;
        if (rewarded) built.AdCard!.PlayRewarded(r => result = r);
        else built.AdCard!.PlayInterstitial(r => result = r);
        Host.RunFrame();
        Host.RunSeconds((float)after);

        Host.PressBack();
        Host.RunFrames(3);

        Assert.Equal(expected, result);
        // No expected result means that the press was ignored: the callback has not run and the
        // card is still up.
        Assert.Equal(expected == null, built.AdCard.IsShowing);
        Assert.False(built.Popups.PopupQuitGame!.Owner.ActiveSelf);
    }
}
