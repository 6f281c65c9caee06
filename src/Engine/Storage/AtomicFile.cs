namespace DinoPairs.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash or a full disk leaves either the old content or the new one,
/// never a half-written file: write a temporary file beside it, flush it to disk, then one rename.
/// </summary>
internal static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>Throws IOException or UnauthorizedAccessException on failure; the old file is then untouched
    /// and no temporary file is left behind. <paramref name="beforeReplace"/> lets tests fail the write
    /// after the temporary file is complete.</summary>
    public static void Write(string path, byte[] content, Action<string>? beforeReplace = null)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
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
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write already failed and is reported; a stray temporary file is overwritten next time.
        }
    }
}
