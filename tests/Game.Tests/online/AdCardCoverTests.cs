/*
 * Checks that the ad card keeps presses from the screen beneath it and gives them back once
 * closed. A full-screen button counts what reaches it: one press before the card, still one while
 * it shows, two after it closes.
 */
using System.Numerics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Game.Tests.Popups;
using DinoPairs.Screen;

namespace DinoPairs.Game.Tests.Online;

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
        // Proves that a tap here does reach the button, so the unchanged count later is down to
        // the card.
        Assert.Equal(1, pressesBelow);

        built.Ads.ShowAds();
        Host.RunFrame();
        Assert.True(built.AdCard!.IsShowing);
        Assert.True(built.Popups.HasActivePopup());
        TapCanvas(640, 360);
        Assert.Equal(1, pressesBelow);

        Host.RunSeconds(2);
        Tap(built.AdCard.CloseButton!.Owner);
        Assert.False(built.Popups.HasActivePopup());
        TapCanvas(640, 360);
        Assert.Equal(2, pressesBelow);
    }
}
