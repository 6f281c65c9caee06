/*
 * Makes a folder under the test data folder, with a GUID in its name to keep tests apart; File
 * only composes a path and creates nothing.
 */
namespace DinoPairs.Engine.Tests.Storage;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(TestDataFolder.Path, "store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
