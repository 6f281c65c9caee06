using DinoPairs.Engine.Window;

namespace DinoPairs.Engine.Tests.Window;

public class DisplayProbeTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":4711", "\":4711\" cannot be opened")]
    public void Names_what_stops_the_window_on_Linux(string? display, string reason)
    {
        using DisplayProbe? probe = DisplayProbe.Connect(display, out string? whyNot);

        if (!OperatingSystem.IsLinux())
        {
            // Windows and macOS windows need no X server.
            Assert.NotNull(probe);
            Assert.Null(whyNot);
            return;
        }
        Assert.Null(probe);
        Assert.NotNull(whyNot);
        // A machine without the X11 library cannot even try a display, and says that instead.
        Assert.True(whyNot.Contains(reason) || whyNot.Contains("libX11.so.6"), whyNot);
    }
}
