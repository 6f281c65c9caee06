namespace DinoPairs.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash or a full disk leaves either the old content or the new one,
/// never a half-written file: write a temporary file beside it, flush it to disk, one rename over
/// the old file, then flush the folder so the rename itself survives a power cut.
/// </summary>
internal static class AtomicFile
{
    const string TemporarySuffix = ".tmp";

    /// <summary>Throws IOException or UnauthorizedAccessException on failure; the old file is then untouched
    /// and no temporary file is left behind. <paramref name="beforeReplace"/> lets tests fail the write
    /// after the temporary file is complete.</summary>
    public static void Write(string path, byte[] content, Action<string>? beforeReplace = null)
    {
        string folder = Path.GetDirectoryName(path)!;
        string temporary = TemporaryPathFor(path);
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
        FolderFlush.Flush(folder);
    }

    /// <summary>Removes temporary files that a run killed in the middle of a write left beside
    /// <paramref name="path"/>. Only for the holder of the data folder: another live copy's
    /// temporary file would go too.</summary>
    public static void RemoveLeftovers(string path)
    {
        string folder = Path.GetDirectoryName(path)!;
        string[] leftovers;
        try
        {
            if (!Directory.Exists(folder)) return;
            // Also the single fixed name that earlier versions of the game used.
            leftovers = Directory.GetFiles(folder, Path.GetFileName(path) + "*" + TemporarySuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (string leftover in leftovers) TryDelete(leftover);
    }

    /// <summary>A name no other write uses, now or in an earlier run: the process and a random part.</summary>
    static string TemporaryPathFor(string path) =>
        $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}{TemporarySuffix}";

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: a stray temporary file is removed at the next start.
        }
    }
}
