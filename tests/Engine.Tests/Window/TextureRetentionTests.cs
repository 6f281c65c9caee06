using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Window;

namespace DinoPairs.Engine.Tests.Window;

public class TextureRetentionTests
{
    static readonly Picture background = Pictures.Sized(8, 8, "background");
    static readonly Picture panel = Pictures.Sized(8, 8, "panel");
    static readonly Picture onASheet = Pictures.Sized(8, 8, "tile");

    [Fact]
    public void A_texture_goes_once_no_frame_listed_its_picture_for_the_keeping_time_and_only_then()
    {
        var retention = new TextureRetention(keepFor: 100);
        retention.Watch(background, now: 0);
        retention.Watch(panel, now: 0);
        var gone = new List<(long Time, string Name)>();
        for (long now = 10; now <= 400; now += 10)
        {
            // The background is in every frame; the panel only in its popup's frames, up to 150.
            retention.Listed(background, now);
            if (now <= 150) retention.Listed(panel, now);
            retention.Listed(onASheet, now);
            foreach (Picture picture in retention.TakeStale(now)) gone.Add((now, picture.Name));
        }

        Assert.Equal([(250L, "panel")], gone);
        Assert.Equal(1, retention.Count);

        // Watched again once uploaded again: it is kept as long as it is listed.
        retention.Watch(panel, now: 400);
        Assert.Empty(retention.TakeStale(499));
        retention.Listed(background, 499);
        Assert.Equal(["panel"], retention.TakeStale(500).Select(p => p.Name));
    }
}
