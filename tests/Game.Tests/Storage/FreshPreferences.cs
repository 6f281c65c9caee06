using DinoPairs.Engine.Storage;

namespace DinoPairs.Game.Tests.Storage;

/// <summary>Gives each test a new, empty store in its own temporary folder as the current store.</summary>
public abstract class FreshPreferences : IDisposable
{
    readonly PreferenceStore previous = PreferenceStore.Current;
    readonly string folder = Path.Combine(TestDataFolder.Path, "prefs-" + Guid.NewGuid().ToString("N"));

    protected FreshPreferences()
    {
        Directory.CreateDirectory(folder);
        PreferenceStore.Current = new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName));
    }

    protected static PreferenceStore Store => PreferenceStore.Current;

    /// <summary>Opens the store's file again, as the next run of the game would.</summary>
    protected static void Reopen() => PreferenceStore.Current = new PreferenceStore(Store.FilePath);

    public void Dispose()
    {
        PreferenceStore.Current = previous;
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
