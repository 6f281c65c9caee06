namespace DinoPairs.Game.Tests.Window;

/// <summary>A test that opens the game's real window; skipped, saying why, where there is no display and no Xvfb.</summary>
public sealed class RealWindowFactAttribute : FactAttribute
{
    public RealWindowFactAttribute()
    {
        if (!Display.Available)
            Skip = "no display: neither DISPLAY/WAYLAND_DISPLAY nor Xvfb is available, so the real window cannot open";
    }
}
