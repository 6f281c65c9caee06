using System.Diagnostics;
using System.Globalization;

namespace DinoPairs.Game.Tests.Window;

/// <summary>Runs the built game (the copy next to this test assembly) as its own process, the way a player starts it.</summary>
static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    internal static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "DinoPairs.dll");

    /// <summary>Under xvfb-run when there is one (a virtual screen of the canvas's size), else on the current display.</summary>
    public static Result RunInWindow(IEnumerable<string> gameArguments, TimeSpan timeout)
    {
        var arguments = new List<string>();
        string program = DotNet;
        if (Display.XvfbRun != null)
        {
            // Start the search for a free display at a random number: runs that start together
            // from 99 can pick the same one, and then one talks to the other's server.
            string firstDisplay = Random.Shared.Next(100, 20_000).ToString(CultureInfo.InvariantCulture);
            arguments.AddRange(["-a", "-n", firstDisplay, "-s", "-screen 0 1280x720x24", DotNet]);
            program = Display.XvfbRun;
        }
        arguments.Add(GameAssembly);
        arguments.AddRange(gameArguments);
        return Run(program, arguments, timeout);
    }

    /// <summary>For runs that end before a window opens.</summary>
    /// <param name="environment">Variables to set for the game; a null value removes one.</param>
    public static Result RunWithoutWindow(IEnumerable<string> gameArguments, TimeSpan timeout,
        IReadOnlyDictionary<string, string?>? environment = null) =>
        Run(DotNet, [GameAssembly, .. gameArguments], timeout, environment);

    static Result Run(string program, IEnumerable<string> arguments, TimeSpan timeout,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program)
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
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the game did not end within {timeout.TotalSeconds} s; it was stopped.\n{errors.Result}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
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
