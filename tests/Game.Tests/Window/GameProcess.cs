using System.Diagnostics;

namespace DinoPairs.Game.Tests.Window;

/// <summary>Runs the built game (the copy next to this test assembly) as its own process, the way a player starts it.</summary>
static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    internal static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "DinoPairs.dll");

    /// <summary>On a virtual screen of its own when Xvfb is there (of the canvas's size), else on the current display.</summary>
    public static Result RunInWindow(IEnumerable<string> gameArguments, TimeSpan timeout)
    {
        using RunningGame game = StartInWindow(gameArguments);
        return game.WaitForExit(timeout);
    }

    /// <summary>Starts the game in a window and leaves it running, for tests that play it from outside.</summary>
    public static RunningGame StartInWindow(IEnumerable<string> gameArguments)
    {
        VirtualScreen? screen = Display.Xvfb != null ? VirtualScreen.Start() : null;
        try
        {
            var environment = new Dictionary<string, string?>();
            if (screen != null) environment["DISPLAY"] = screen.Name;
            return new RunningGame(Start([GameAssembly, .. gameArguments], environment), screen);
        }
        catch
        {
            screen?.Dispose();
            throw;
        }
    }

    /// <summary>For runs that end before a window opens.</summary>
    /// <param name="environment">Variables to set for the game; a null value removes one.</param>
    public static Result RunWithoutWindow(IEnumerable<string> gameArguments, TimeSpan timeout,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var game = new RunningGame(Start([GameAssembly, .. gameArguments], environment), screen: null);
        return game.WaitForExit(timeout);
    }

    static Process Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment)
    {
        var start = new ProcessStartInfo(DotNet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        // The game must not write into the tester's own data folder, whatever the options say.
        start.Environment["DINOPAIRS_DATA_DIR"] = TestDataFolder.Path;
        foreach ((string name, string? value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return Process.Start(start)!;
    }

    /// <summary>The dotnet host running these tests, so the game runs on the same runtime.</summary>
    internal static string DotNet
    {
        get
        {
            string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
            string? current = Environment.ProcessPath;
            if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
            return "dotnet";
        }
    }
}
