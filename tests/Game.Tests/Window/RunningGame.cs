using System.Diagnostics;

namespace DinoPairs.Game.Tests.Window;

/// <summary>A started game process (with the virtual screen it shows on, if any), its output read as it comes.</summary>
sealed class RunningGame : IDisposable
{
    readonly Process process;
    readonly VirtualScreen? screen;
    readonly Task<string> output;
    readonly Task<string> errors;

    public RunningGame(Process process, VirtualScreen? screen)
    {
        this.process = process;
        this.screen = screen;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The display the game shows on (for xdotool).</summary>
    public string? DisplayName => screen?.Name ?? Environment.GetEnvironmentVariable("DISPLAY");

    /// <summary>Asks the game to stop as a logout does (SIGTERM): it quits as if its window were closed.</summary>
    public void AskToStop()
    {
        if (!process.HasExited) Signals.Terminate(process.Id);
    }

    /// <summary>The game's own exit code and what it wrote; a game still running after <paramref name="timeout"/> is stopped.</summary>
    public GameProcess.Result WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the game did not end within {timeout.TotalSeconds} s; it was stopped.\n{errors.Result}");
        }
        process.WaitForExit();
        return new GameProcess.Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Runs xdotool on the game's display with these arguments.</summary>
    public void Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo(Display.Xdotool!) { UseShellExecute = false, RedirectStandardError = true };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        if (DisplayName != null) start.Environment["DISPLAY"] = DisplayName;
        using Process tool = Process.Start(start)!;
        string complaint = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        if (tool.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed: {complaint}");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
        screen?.Dispose();
    }
}
