namespace DinoPairs.Game.Tests.Window;

/// <summary>A test of behaviour only Linux has (the X11 display).</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "only Linux opens its window through an X11 display";
    }
}
