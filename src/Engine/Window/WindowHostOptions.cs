namespace DinoPairs.Engine.Window;

public sealed class WindowHostOptions
{
    public string Title { get; init; } = "DinoPairs";

    /// <summary>Quit after this many frames (smoke tests); null runs until the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the last frame here, as a PNG, before the window closes.</summary>
    public string? ScreenshotPath { get; init; }
}
