/*
 * Checks that Ads, when handed its own pair of providers, starts them once, with the identifiers
 * from the settings and in a fixed order. The fakes record their calls as text, so both order and
 * arguments are compared.
 */
using DinoPairs.Config;
using DinoPairs.Game.Tests.Popups;
using DinoPairs.Online;
using DinoPairs.Online.Advertising;
using DinoPairs.Screen;

namespace DinoPairs.Game.Tests.Online.Advertising;

public sealed class AdsSetUpTests : SceneTest
{
    [Fact]
    public void Set_up_starts_both_providers_in_order_with_the_settings_and_a_second_instance_starts_nothing()
    {
        var service = new FakeAdService();
        var network = new FakeAdNetwork();
        var settings = new GameSettings();
        settings.Ads.GameId = "1234567";
        // Builds a key of exactly the length that AdsSettings defines.
        settings.Ads.SdkKey = new string('k', AdsSettings.SdkKeyLength);

        PopupsScene built = PopupsSceneBuilder.Build(Host.Scene, TestSounds.Set(), null, settings, new AdProviders(service, network));
        Host.RunFrame();

        Assert.Same(built.Ads, Ads.Inst);
        Assert.Equal("Ads", built.Ads.Owner.Name);
        // With providers passed in, the scene builds no card of its own.
        Assert.Null(built.AdCard);
        Assert.Equal(["Initialize 1234567 False"], service.Calls);
        Assert.Equal([$"SetSdkKey {settings.Ads.SdkKey}", "Initialize", "SetEventReceiver Ads", "LoadRewardedVideo"], network.Calls);
        Assert.Equal(RewardItem.SEARCH_HINT, built.Ads.RewardItem);

        // The first instance stays in Ads.Inst, and the later one leaves the shared providers
        // alone, so the service still has its single Initialize call.
        var second = Host.Scene.CreateObject("Ads2").AddComponent<Ads>();
        second.Service = service;
        second.Network = network;
        Host.RunFrame();
        Assert.Single(service.Calls);
        Assert.Same(built.Ads, Ads.Inst);
    }
}
