using System.Diagnostics;

namespace DinoPairs.Game.Tests.Window;

/// <summary>
/// An X server of our own (Xvfb) for one or more game runs. Started directly rather than through xvfb-run,
/// whose own exit status (it sometimes fails while cleaning up) must never pass for the game's.
/// Xvfb picks a free display itself and tells its number once it accepts connections.
/// </summary>
sealed class VirtualScreen : IDisposable
{
    static readonly TimeSpan startTimeout = TimeSpan.FromSeconds(30);

    readonly Process server;

    VirtualScreen(Process server, string display)
    {
        this.server = server;
        Name = display;
    }

    /// <summary>The value for DISPLAY, such as ":3".</summary>
    public string Name { get; }

    public static VirtualScreen Start()
    {
        var start = new ProcessStartInfo(Display.Xvfb!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(argument);
        Process server = Process.Start(start)!;
        Task<string> errors = server.StandardError.ReadToEndAsync();
        Task<string?> number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(startTimeout) || string.IsNullOrWhiteSpace(number.Result))
        {
            Stop(server);
            throw new InvalidOperationException($"Xvfb did not start within {startTimeout.TotalSeconds} s: {errors.Result}");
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
        start.Environment["DISPLAY"] = Name;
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

    public void Dispose() => Stop(server);

    /// <summary>Asked to end first, so the server removes its socket and lock file; killed when it does not.</summary>
    static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited) Signals.Terminate(server.Id);
            if (!server.WaitForExit(TimeSpan.FromSeconds(10))) server.Kill(entireProcessTree: true);
            server.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // it ended on its own meanwhile
        }
        server.Dispose();
    }
}
