using DinoPairs.Game.Tests.Online.Advertising;
using DinoPairs.Online.Advertising;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>The game's popups and advertising over fake providers that note what they were asked.</summary>
public abstract class FakeAdsSceneTest : GameSceneTest
{
    protected FakeAdsSceneTest() : this(new FakeAdService(), new FakeAdNetwork())
    {
    }

    FakeAdsSceneTest(FakeAdService service, FakeAdNetwork network) : base(new AdProviders(service, network))
    {
        Service = service;
        Network = network;
        network.Calls.Clear();
    }

    private protected FakeAdService Service { get; }
    private protected FakeAdNetwork Network { get; }
}
