namespace DinoPairs.Server.Hosting;

/// <summary>The server's own folder (database, token key, development certificate), readable by its owner only.</summary>
public static class DataFolder
{
    const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The per-user data folder of the platform, beside the game's own.</summary>
    public static string Default()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string platformBase;
        if (OperatingSystem.IsWindows())
            platformBase = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else if (OperatingSystem.IsMacOS())
            platformBase = Path.Combine(home, "Library", "Application Support");
        else
            platformBase = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(platformBase, "DinoPairs", "server");
    }

    public static void Ensure(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, OwnerOnlyFolder);
    }

    /// <summary>
    /// Makes the SQLite file owner-only before SQLite opens it, in a new folder or one that already exists:
    /// created empty with that mode when missing, narrowed when it exists. SQLite gives its -wal and -shm
    /// files the main file's mode; left-overs of a looser one are narrowed too.
    /// </summary>
    public static void OwnerOnlyDatabase(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        if (!File.Exists(path))
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnlyFile };
            try { using (new FileStream(path, options)) { } }
            catch (IOException) when (File.Exists(path)) { } // another server on the same file made it first
        }
        foreach (string file in new[] { path, path + "-wal", path + "-shm" })
            if (File.Exists(file) && (File.GetUnixFileMode(file) & ~OwnerOnlyFile) != 0) File.SetUnixFileMode(file, OwnerOnlyFile);
    }

    /// <summary>Writes a secret file readable by the owner only: a temporary file first, then one rename.</summary>
    public static void WriteSecret(string path, ReadOnlySpan<byte> content)
    {
        string temporary = path + ".tmp";
        File.Delete(temporary); // a left-over from a crash may carry other permissions
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnlyFile;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
