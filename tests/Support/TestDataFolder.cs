using System.Runtime.CompilerServices;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Storage;

namespace DinoPairs.Tests.Support;

/// <summary>
/// Points the game's data folder at a fresh temporary folder before any test runs, so no test
/// ever touches the player's real preferences or log. Tests put whatever else they make inside it.
/// The folder goes when the test process exits; the folders of runs that could not remove theirs
/// (a killed or crashed run) go at the start of the next one.
/// </summary>
static class TestDataFolder
{
    const string Prefix = "dinopairs-tests-";

    // Held open and locked for the whole run: a folder whose lock anyone can take is abandoned.
    const string LockFileName = ".in-use";

    // A folder without a lock file is left alone this long: its run may be creating it right now,
    // or be a run of older test code that makes no lock file and may still be going.
    static readonly TimeSpan lockGrace = TimeSpan.FromHours(6);

    static FileStream? inUse;

    public static string Path { get; private set; } = "";

    [ModuleInitializer]
    internal static void Initialise()
    {
        RemoveAbandoned();
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), Prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        inUse = TryLock(Path);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveOwn();
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, Path);
        Log.EchoToStandardError = false;
    }

    static void RemoveOwn()
    {
        Log.Close();
        inUse?.Dispose();
        TryDelete(Path);
    }

    static void RemoveAbandoned()
    {
        string[] folders;
        try
        {
            folders = Directory.GetDirectories(System.IO.Path.GetTempPath(), Prefix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (string folder in folders)
        {
            if (!File.Exists(System.IO.Path.Combine(folder, LockFileName)))
            {
                if (DateTime.UtcNow - Directory.GetLastWriteTimeUtc(folder) > lockGrace) TryDelete(folder);
                continue;
            }
            using FileStream? taken = TryLock(folder);
            if (taken == null) continue;  // its run is still going
            taken.Dispose();
            TryDelete(folder);
        }
    }

    /// <summary>The folder's lock, or null when another process holds it (or it cannot be made).</summary>
    static FileStream? TryLock(string folder)
    {
        try
        {
            return new FileStream(System.IO.Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still in use (an open log file on Windows, say): the next run removes it.
        }
    }
}
