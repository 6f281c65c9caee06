/*
 * Writes one line at each log level and checks the three places it can go: the listening recorder,
 * the log file and standard error.
 */
using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Engine.Tests.Diagnostics;

public class ConsoleLineTests
{
    [Theory]
    [InlineData(LogLevel.Debug, "DEBUG", false)]
    [InlineData(LogLevel.Info, "INFO", false)]
    [InlineData(LogLevel.Warning, "WARN", true)]
    [InlineData(LogLevel.Error, "ERROR", true)]
    public void Every_line_reaches_the_file_and_only_warnings_and_errors_reach_standard_error(LogLevel level, string tag, bool onConsole)
    {
        // The unique marker picks this line out of a log file that may hold other lines.
        string marker = Guid.NewGuid().ToString("N");
        TextWriter before = Console.Error;
        bool echoed = Log.EchoToStandardError;
        var captured = new StringWriter();
        using var listened = new LogRecorder(level, marker);
        try
        {
            Console.SetError(TextWriter.Synchronized(captured));
            Log.EchoToStandardError = true;
            Log.Write(level, $"line {marker}");
        }
        finally
        {
            // Both settings are process-wide, so they are put back even when the write throws, and
            // before any assertion can fail.
            Log.EchoToStandardError = echoed;
            Console.SetError(before);
        }

        Assert.Single(listened.Lines);
        Assert.Equal(onConsole, captured.ToString().Contains($"[{tag}] line {marker}"));
        string file = File.ReadAllText(Path.Combine(TestDataFolder.Path, Log.FileName));
        Assert.Contains($"[{tag}] line {marker}", file);
    }
}
