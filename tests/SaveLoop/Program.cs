using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Storage;

namespace DinoPairs.SaveLoop;

/// <summary>
/// Holds the data folder given as its argument the way the game does, then saves state after state
/// until it is killed: state n is the key "state" holding <see cref="StateText"/>(n) and the key
/// "counter" holding n, written as two saves. After each save it prints the save's number, so the
/// test knows which states reached the file.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string folder = args[0];
        Log.EchoToStandardError = false;
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, folder);
        if (DataFolderLock.TryAcquire(folder, out DataFolderLock? folderLock, out string? reason) != DataFolderLock.Outcome.Acquired)
        {
            Console.Error.WriteLine($"the data folder is held: {reason}");
            return 3;
        }
        using (folderLock)
        {
            var store = new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName));
            int first = store.GetInt("counter") + 1;
            for (int n = first; ; n++)
            {
                store.SetText("state", StateText(n));
                Console.WriteLine($"state {n}");
                store.SetInt("counter", n);
                Console.WriteLine($"counter {n}");
                if (store.SavesFailing) return 1;
            }
        }
    }

    /// <summary>Large enough that a kill often lands inside a write; it names its own number twice.</summary>
    public static string StateText(int n) => $"{n}:" + new string((char)('a' + n % 26), 20_000) + $":{n}";
}
