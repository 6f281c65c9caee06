namespace DinoPairs.Game.Tests.Window;

/// <summary>A test that plays the game's window from outside with xdotool: it needs Xvfb (never the
/// tester's own screen) and xdotool, and is skipped, saying why, without them.</summary>
public sealed class VirtualScreenFactAttribute : FactAttribute
{
    public VirtualScreenFactAttribute()
    {
        if (Display.Xvfb == null) Skip = "Xvfb is not available: the window is played only on a virtual screen";
        else if (Display.Xdotool == null) Skip = "xdotool is not available to click and type into the window";
    }
}
