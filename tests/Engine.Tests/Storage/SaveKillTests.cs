using System.Diagnostics;
using DinoPairs.Engine.Storage;
using DinoPairs.SaveLoop;

namespace DinoPairs.Engine.Tests.Storage;

/// <summary>
/// A child process saves in a loop and is killed at a random moment, a hundred times over one
/// folder: after every kill the file loads, holds a state that had been saved (the last one the
/// child reported, or the one it was about to report), and at most the one interrupted temporary
/// file is left, which the next start removes. The next child taking the folder shows the killed
/// one's lock went with it.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    const int Kills = 100;
    static readonly TimeSpan startTimeout = TimeSpan.FromSeconds(30);

    readonly TempFolder folder = new();
    readonly Xunit.Abstractions.ITestOutputHelper output;

    public SaveKillTests(Xunit.Abstractions.ITestOutputHelper output) => this.output = output;

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task KillsInTheMiddleOfSavesNeverLoseOrDamageTheFile()
    {
        var random = new Random(7_2024);
        string path = folder.File(PreferenceStore.FileName);
        int highestSeen = 0, killsInsideAWrite = 0;
        for (int kill = 1; kill <= Kills; kill++)
        {
            (string kind, int number)? last = await RunAndKill(TimeSpan.FromMilliseconds(random.Next(0, 60)));
            Assert.True(last != null, $"run {kill}: the child saved nothing before it was killed");

            Assert.True(TemporaryFiles().Length <= 1, $"run {kill}: {string.Join(", ", TemporaryFiles())}");
            if (TemporaryFiles().Length == 1) killsInsideAWrite++;
            var store = new PreferenceStore(path);
            Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*.damaged-*"));
            Assert.Empty(TemporaryFiles());
            (int savedState, int savedCounter) = (ParseState(store.GetText("state")), store.GetInt("counter"));
            Assert.True(savedCounter == savedState || savedCounter == savedState - 1,
                $"run {kill}: state {savedState} with counter {savedCounter} was never saved together");

            // In save order: state n is followed by counter n. The file holds the last reported save or the next one.
            int reported = last.Value.kind == "state" ? 2 * last.Value.number - 1 : 2 * last.Value.number;
            int inFile = savedCounter == savedState ? 2 * savedState : 2 * savedState - 1;
            Assert.True(inFile == reported || inFile == reported + 1,
                $"run {kill}: the child reported {last.Value.kind} {last.Value.number}, the file holds state {savedState}, counter {savedCounter}");
            Assert.True(inFile >= highestSeen, $"run {kill}: a save went missing");
            highestSeen = inFile;
        }
        output.WriteLine($"{Kills} kills, {killsInsideAWrite} inside a write, {highestSeen} saves in all; no loss, no damage");
    }

    string[] TemporaryFiles() => Directory.GetFiles(folder.Path, "*.tmp");

    static int ParseState(string? text)
    {
        Assert.NotNull(text);
        int number = int.Parse(text.AsSpan(0, text.IndexOf(':')));
        Assert.Equal(Program.StateText(number), text);
        return number;
    }

    /// <summary>Starts the child, waits for its first save, lets it run a little longer and kills it; returns its last report.</summary>
    async Task<(string kind, int number)?> RunAndKill(TimeSpan runFor)
    {
        var start = new ProcessStartInfo(DotNet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "DinoPairs.SaveLoop.dll"));
        start.ArgumentList.Add(folder.Path);
        using Process child = Process.Start(start)!;
        var lines = new List<string>();
        var firstLine = new TaskCompletionSource();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (lines) lines.Add(e.Data);
            firstLine.TrySetResult();
        };
        child.BeginOutputReadLine();
        Task<string> errors = child.StandardError.ReadToEndAsync();

        Task exited = child.WaitForExitAsync();
        Task first = await Task.WhenAny(firstLine.Task, exited, Task.Delay(startTimeout));
        if (first != firstLine.Task)
        {
            if (!child.HasExited) child.Kill();
            Assert.Fail($"the child did not start saving: {(child.HasExited ? $"exit {child.ExitCode}" : "timed out")} {await errors}");
        }
        await Task.Delay(runFor);
        child.Kill();
        await child.WaitForExitAsync();
        // The reader may still hold lines the child wrote before it died.
        child.WaitForExit();
        lock (lines)
        {
            if (lines.Count == 0) return null;
            string[] parts = lines[^1].Split(' ');
            return (parts[0], int.Parse(parts[1]));
        }
    }

    static string DotNet
    {
        get
        {
            string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
            string? current = Environment.ProcessPath;
            return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
        }
    }
}
