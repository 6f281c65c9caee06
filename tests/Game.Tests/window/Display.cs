/*
 * Tells whether a real window can be opened, preferring xvfb-run, looked up once, over the
 * desktop's own display.
 */
namespace DinoPairs.Game.Tests.Window;

/// <summary>What a real window needs here: xvfb-run (a virtual screen), or else a desktop's display.</summary>
static class Display
{
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    public static bool Available => XvfbRun != null
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();

    static string? FindOnPath(string name)
    {
        if (OperatingSystem.IsWindows()) return null;
        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        // The first folder in PATH order that holds the file wins; the result is null when none
        // does or PATH is unset.
        return folders.Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);
    }
}
