using System.Globalization;
using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Engine.Storage;

/// <summary>
/// Opens the preference file without ever losing it: whatever cannot be read in full (not JSON,
/// invalid text, too large, a folder or device in its place, no permission) is kept beside it with
/// its exact bytes, under a ".damaged-" name, and the game starts from what could be read. A file
/// that is only busy (another program has it locked) is waited for briefly and never called damaged.
/// </summary>
internal static class PreferenceFileReader
{
    /// <summary>A real preference file is a few kilobytes; anything far larger is not one.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;
    const string DamagedInfix = ".damaged-";
    static readonly TimeSpan busyWait = TimeSpan.FromSeconds(2);
    static readonly TimeSpan busyRetryEvery = TimeSpan.FromMilliseconds(50);

    public static PreferenceLoad Read(string path)
    {
        if (Directory.Exists(path))
            return SetAside(path, "is a folder, not a file", LogLevel.Error);
        var info = new FileInfo(path);
        if (!info.Exists) return PreferenceLoad.Empty();
        // A named pipe or a device reports no length; opening a pipe would wait for a writer for
        // ever, so such a file is never opened. An empty regular file holds nothing either.
        if (info.Length == 0)
            return SetAside(path, "is empty or is not a regular file (a device or named pipe)", LogLevel.Error);
        if (info.Length > MaxBytes)
            return SetAside(path, $"holds {info.Length} bytes, far more than preferences ever take", LogLevel.Warning);

        byte[]? content = ReadContent(path, out PreferenceLoad? failure);
        if (content == null) return failure!;
        return Parse(path, content);
    }

    static byte[]? ReadContent(string path, out PreferenceLoad? failure)
    {
        failure = null;
        DateTime giveUp = DateTime.UtcNow + busyWait;
        while (true)
        {
            try
            {
                byte[]? content = ReadAtMost(path, MaxBytes);
                if (content == null)
                    failure = SetAside(path, $"holds more than {MaxBytes} bytes, far more than preferences ever take", LogLevel.Warning);
                return content;
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                failure = PreferenceLoad.Empty();
                return null;
            }
            catch (IOException e) when (DataFolderLock.IsHeld(e))
            {
                if (DateTime.UtcNow < giveUp)
                {
                    Thread.Sleep(busyRetryEvery);
                    continue;
                }
                string reason = $"the preferences file {path} is locked by another program ({e.Message})";
                Log.Error($"Could not read {reason}; starting from defaults and keeping the file as it is");
                failure = PreferenceLoad.Empty(reason);
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = SetAside(path, $"cannot be read ({e.Message})", LogLevel.Error);
                return null;
            }
        }
    }

    /// <summary>The whole file, or null when it holds more than <paramref name="limit"/> bytes.</summary>
    static byte[]? ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var content = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (content.Length + read > limit) return null;
            content.Write(chunk, 0, read);
        }
        return content.ToArray();
    }

    static PreferenceLoad Parse(string path, byte[] content)
    {
        var skipped = new List<string>();
        Dictionary<string, object> entries;
        try
        {
            entries = PreferenceFile.Parse(content, skipped);
        }
        catch (Exception e)
        {
            // Whatever the parser makes of damaged bytes, the file is set aside and the game goes on.
            return SetAside(path, $"is not a preferences file ({e.Message})", LogLevel.Warning);
        }
        if (skipped.Count == 0) return new PreferenceLoad(entries, null);

        foreach (string entry in skipped)
            Log.Warning($"Preferences file {path}: skipped the entry {entry}");
        // The next save drops the entries that could not be read, so keep the file as it was.
        string copy = DamagedPath(path);
        try
        {
            File.WriteAllBytes(copy, content);
            Log.Warning($"Kept a copy of preferences file {path} as it was at {copy}");
            return new PreferenceLoad(entries, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(copy);
            string reason = $"the preferences file {path} holds entries that could not be read, and no copy of it could be kept at {copy} ({e.Message})";
            Log.Error($"{char.ToUpperInvariant(reason[0])}{reason[1..]}; saving nothing so that they are not lost");
            return new PreferenceLoad(entries, reason);
        }
    }

    /// <summary>Renames what is in the file's place (a rename keeps every byte and never opens it).</summary>
    static PreferenceLoad SetAside(string path, string problem, LogLevel level)
    {
        string damaged = DamagedPath(path);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, damaged);
            else File.Move(path, damaged);
            Log.Write(level, $"Preferences file {path} {problem}; moved it to {damaged} and starting from defaults");
            return PreferenceLoad.Empty();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string reason = $"the preferences file {path} {problem} and could not be moved to {damaged} ({e.Message})";
            Log.Error($"{char.ToUpperInvariant(reason[0])}{reason[1..]}; starting from defaults and saving nothing so that it is not overwritten");
            return PreferenceLoad.Empty(reason);
        }
    }

    static string DamagedPath(string path)
    {
        string stem = path + DamagedInfix + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = stem;
        for (int n = 1; File.Exists(candidate) || Directory.Exists(candidate); n++) candidate = $"{stem}-{n}";
        return candidate;
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a partial copy; the original stays in place, untouched.
        }
    }
}
