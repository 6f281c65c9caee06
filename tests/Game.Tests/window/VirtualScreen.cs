using System.Diagnostics;

namespace DinoPairs.Game.Tests.Window;

/// <summary>
/// An X server of our own (Xvfb) that several copies of the game can share, each run directly so
/// that its exit status is the game's own; without Xvfb, the desktop's display is used.
/// </summary>
sealed class VirtualScreen : IDisposable
{
    readonly Process? server;

    VirtualScreen(Process? server, string? display)
    {
        this.server = server;
        Display = display;
    }

    /// <summary>The value for DISPLAY; null to keep the environment's.</summary>
    public string? Display { get; }

    public static VirtualScreen Start()
    {
        string? xvfb = Window.Display.XvfbRun == null ? null : Path.Combine(Path.GetDirectoryName(Window.Display.XvfbRun)!, "Xvfb");
        if (xvfb == null || !File.Exists(xvfb)) return new VirtualScreen(null, null);
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The server picks a free display and writes its number to standard output when ready.
        foreach (string argument in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(argument);
        Process server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        Task<string?> number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not start");
        }
        return new VirtualScreen(server, ":" + number.Result.Trim());
    }

    /// <summary>Starts the built game on this screen; the caller waits for it.</summary>
    public Process StartGame(IEnumerable<string> arguments, out Task<string> errors)
    {
        var start = new ProcessStartInfo(GameProcess.DotNet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(GameProcess.GameAssembly);
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DINOPAIRS_DATA_DIR"] = TestDataFolder.Path;
        if (Display != null) start.Environment["DISPLAY"] = Display;
        Process game = Process.Start(start)!;
        _ = game.StandardOutput.ReadToEndAsync();
        errors = game.StandardError.ReadToEndAsync();
        return game;
    }

    /// <summary>Waits for the game to end, stopping it after <paramref name="timeout"/>.</summary>
    public static int WaitForExit(Process game, TimeSpan timeout)
    {
        if (!game.WaitForExit(timeout))
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            throw new TimeoutException($"the game did not end within {timeout.TotalSeconds} s; it was stopped");
        }
        game.WaitForExit();
        return game.ExitCode;
    }

    public void Dispose()
    {
        if (server == null) return;
        try
        {
            server.Kill();
            server.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        server.Dispose();
    }
}
