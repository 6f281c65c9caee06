using DinoPairs.Engine.Drawing;

namespace DinoPairs.Art.Pictures;

/// <summary>The four backgrounds, each <see cref="BackgroundArt.Width"/> × <see cref="BackgroundArt.Height"/>.</summary>
public sealed record Backgrounds(Picture Day, Picture Night, Picture DayBlurred, Picture NightBlurred)
{
    public IEnumerable<Picture> All() => [Day, Night, DayBlurred, NightBlurred];
}
