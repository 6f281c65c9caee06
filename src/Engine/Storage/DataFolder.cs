namespace DinoPairs.Engine.Storage;

/// <summary>
/// Where the game keeps its per-user files (preferences, log). Precedence: an explicit
/// override (the --data-dir option), then DINOPAIRS_DATA_DIR, then the platform's folder.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "DINOPAIRS_DATA_DIR";
    const string AppFolderName = "DinoPairs";

    static string? overridePath;

    /// <summary>Set from the command line; wins over the environment.</summary>
    public static void Override(string? path) => overridePath = string.IsNullOrWhiteSpace(path) ? null : System.IO.Path.GetFullPath(path);

    /// <summary>The folder, created when missing.</summary>
    public static string Path
    {
        get
        {
            string path = Resolve(overridePath, Environment.GetEnvironmentVariable(EnvironmentVariable));
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>Pure resolution, for tests: no folder is created.</summary>
    public static string Resolve(string? optionPath, string? environmentPath)
    {
        if (!string.IsNullOrWhiteSpace(optionPath)) return System.IO.Path.GetFullPath(optionPath);
        if (!string.IsNullOrWhiteSpace(environmentPath)) return System.IO.Path.GetFullPath(environmentPath);
        return System.IO.Path.Combine(PlatformBase(), AppFolderName);
    }

    static string PlatformBase()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(home, "Library", "Application Support");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return string.IsNullOrWhiteSpace(xdg) ? System.IO.Path.Combine(home, ".local", "share") : xdg;
    }
}
