namespace DinoPairs.Game.Tests.Window;

/// <summary>What a real window needs here: Xvfb (a virtual screen of our own), or else a desktop's display.</summary>
static class Display
{
    public static string? Xvfb { get; } = FindOnPath("Xvfb");

    public static string? Xdotool { get; } = FindOnPath("xdotool");

    public static bool Available => Xvfb != null
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();

    static string? FindOnPath(string name)
    {
        if (OperatingSystem.IsWindows()) return null;
        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        return folders.Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);
    }
}
