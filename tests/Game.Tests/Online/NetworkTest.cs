using DinoPairs.Engine.Hosting;
using DinoPairs.Game.Tests.Storage;
using DinoPairs.Online;

namespace DinoPairs.Game.Tests.Online;

/// <summary>A headless scene with the leaderboard client, over a fresh preference store; quit at the end.</summary>
[Collection(PreferencesCollection.Name)]
public abstract class NetworkTest : IDisposable
{
    readonly TemporaryStore store = new();

    protected NetworkTest()
    {
        Network = Host.Scene.CreateObject("NetworkController").AddComponent<NetworkController>();
        Host.RunFrame();
    }

    protected HeadlessHost Host { get; } = new();

    protected NetworkController Network { get; }

    /// <summary>Runs frames, with real time passing between them, until the condition holds (at most 20 s).</summary>
    protected bool RunUntil(Func<bool> condition) => Frames.RunUntil(Host, condition);

    public virtual void Dispose()
    {
        Host.Quit();
        store.Dispose();
        GC.SuppressFinalize(this);
    }

    sealed class TemporaryStore : FreshPreferences
    {
    }
}
