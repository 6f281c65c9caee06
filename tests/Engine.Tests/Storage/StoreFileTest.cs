using DinoPairs.Engine.Storage;

namespace DinoPairs.Engine.Tests.Storage;

/// <summary>A store's file in a folder of its own, and the log lines that mention that folder:
/// the fixture of the tests that damage the file or fail its writes.</summary>
public abstract class StoreFileTest : IDisposable
{
    readonly TempFolder folder = new();

    protected StoreFileTest()
    {
        FilePath = folder.File(PreferenceStore.FileName);
        Log = new LogRecorder(folder.Path);
    }

    protected string FolderPath => folder.Path;

    /// <summary>Where the store keeps its file.</summary>
    protected string FilePath { get; }

    /// <summary>Another file of the folder.</summary>
    protected string FileNamed(string name) => folder.File(name);

    private protected LogRecorder Log { get; }

    public void Dispose()
    {
        Log.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
