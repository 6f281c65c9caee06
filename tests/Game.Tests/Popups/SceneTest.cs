using System.Numerics;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;
using DinoPairs.Game.Tests.Storage;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>
/// A headless scene over a fresh preference store. The singletons of the popups and controllers
/// are statics freed by the scene's quit calls, so every test quits its host when it ends (here,
/// on dispose) and runs in the one non-parallel collection.
/// </summary>
[Collection(PreferencesCollection.Name)]
public abstract class SceneTest : IDisposable
{
    // 0.5 s and 0.4 s at 60 frames a second.
    protected const int EntranceFrames = 30;
    protected const int ExitFrames = 24;

    readonly TemporaryStore store = new();

    protected HeadlessHost Host { get; } = new();

    /// <summary>A press on the middle of an object, as the player would make it.</summary>
    protected void Tap(SceneObject target)
    {
        Vector3 at = target.Position;
        Host.TapWorld(at.X, at.Y);
        Host.RunFrame();
    }

    /// <summary>A press at a canvas pixel (0, 0 top left), in a frame of its own.</summary>
    protected void TapCanvas(float x, float y)
    {
        Host.TapCanvas(x, y);
        Host.RunFrame();
    }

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
