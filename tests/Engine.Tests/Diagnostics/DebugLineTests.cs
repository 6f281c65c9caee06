/*
 * Checks that a debug line reaches a recorder and the log file but stays off standard error, even
 * with echoing switched on. A fresh GUID in both messages keeps other lines of the process from
 * being taken for them.
 */
using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Engine.Tests.Diagnostics;

public class DebugLineTests
{
    [Fact]
    public void Debug_lines_reach_the_file_and_listeners_but_never_standard_error()
    {
        string marker = Guid.NewGuid().ToString("N");
        TextWriter before = Console.Error;
        bool echoed = Log.EchoToStandardError;
        var captured = new StringWriter();
        TextWriter console = TextWriter.Synchronized(captured);
        using var debug = new LogRecorder(LogLevel.Debug, marker);
        try
        {
            Console.SetError(console);
            Log.EchoToStandardError = true;
            Log.Debug($"detail {marker}");
            Log.Info($"news {marker}");
        }
        finally
        {
            // The echo switch and the error writer are shared by the whole process, so they go
            // back even if logging throws.
            Log.EchoToStandardError = echoed;
            Console.SetError(before);
        }

        // Both messages carry the marker, so a single line means the info message isn't recorded
        // here.
        Assert.Single(debug.Lines);
        Assert.DoesNotContain($"detail {marker}", captured.ToString());
        Assert.Contains($"[INFO] news {marker}", captured.ToString());
        string file = File.ReadAllText(Path.Combine(TestDataFolder.Path, Log.FileName));
        Assert.Contains($"[DEBUG] detail {marker}", file);
    }
}
