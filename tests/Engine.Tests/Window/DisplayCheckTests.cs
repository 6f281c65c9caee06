using DinoPairs.Engine.Window;

namespace DinoPairs.Engine.Tests.Window;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":4711", "\":4711\" cannot be opened")]
    public void NamesWhatStopsTheWindowOnLinux(string? display, string reason)
    {
        string? why = DisplayCheck.WhyNoWindow(display);

        if (!OperatingSystem.IsLinux())
        {
            Assert.Null(why); // Windows and macOS windows need no X server
            return;
        }
        Assert.NotNull(why);
        // A machine without the X11 library cannot even try a display, and says that instead.
        Assert.True(why.Contains(reason) || why.Contains("libX11.so.6"), why);
    }
}
