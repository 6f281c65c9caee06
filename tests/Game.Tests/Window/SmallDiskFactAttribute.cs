namespace DinoPairs.Game.Tests.Window;

/// <summary>A real-window test on a small disk of its own; skipped, saying why, where either cannot be had.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!Display.Available) Skip = "no display: neither DISPLAY/WAYLAND_DISPLAY nor xvfb-run is available";
        else if (SmallDisk.WhyNot is string reason) Skip = reason;
    }
}
