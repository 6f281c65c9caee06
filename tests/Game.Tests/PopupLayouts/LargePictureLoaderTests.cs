/*
 * Checks that LargePictureLoader has its pictures painted off the frame thread and hands them to
 * the gallery once they are ready. Build sets up a small gallery of two entries, a large view and
 * a loader whose painting function the test chooses. PaintAfterTheGate holds that function back
 * until the test sets the gate, so the state before and after loading can be looked at in turn.
 */
using System.Numerics;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Game.Tests.Popups;
using DinoPairs.PopupLayouts;
using DinoPairs.Popups;

namespace DinoPairs.Game.Tests.PopupLayouts;

/// <summary>The gallery's large pictures come from a worker while frames go on; held back here by a gate.</summary>
public sealed class LargePictureLoaderTests
{
    readonly HeadlessHost host = new();
    readonly ManualResetEventSlim gate = new();
    /// <summary>
    /// The two sizes differ, so the large view's size also tells which picture it took.
    /// </summary>
    readonly Picture[] pictures = [Picture.Filled("first", 30, 20, Color.White), Picture.Filled("second", 50, 40, Color.White)];

    (LargePictureLoader Loader, Dinosaur[] Entries, Image LargeView) Build(Func<IReadOnlyList<Picture?>> paint)
    {
        Dinosaur[] entries = pictures.Select(picture =>
        {
            SceneObject entry = host.Scene.CreateObject(picture.Name);
            var dinosaur = entry.AddComponent<Dinosaur>();
            // An entry counts as selected while this marker is active; both start inactive, so
            // that a test can choose one or none.
            SceneObject marker = host.Scene.CreateObject("Selected", entry);
            dinosaur.Selected = marker.AddComponent<Image>();
            marker.SetActive(false);
            return dinosaur;
        }).ToArray();
        var largeView = host.Scene.CreateObject("Large").AddComponent<Image>();
        var loader = host.Scene.CreateObject("Loader").AddComponent<LargePictureLoader>();
        loader.Entries = entries;
        loader.LargeView = largeView;
        loader.ShownFirst = entries[0];
        loader.Pictures = paint;
        return (loader, entries, largeView);
    }

    IReadOnlyList<Picture?> PaintAfterTheGate()
    {
        // Runs on the worker. The limit keeps a test that fails before setting the gate from
        // leaving the worker blocked for good.
        gate.Wait(TimeSpan.FromSeconds(30));
        return pictures;
    }

    [Fact]
    public void Frames_go_on_while_the_pictures_are_painted_then_the_entry_selected_meanwhile_is_shown_at_its_size()
    {
        var (loader, entries, largeView) = Build(PaintAfterTheGate);
        // The gate is still closed here. If the painting ran on the frame thread, these frames
        // would wait for it and the loader would be loaded afterwards.
        host.RunFrames(10);
        Assert.False(loader.Loaded);
        Assert.Null(largeView.Picture);
        Assert.All(entries, entry => Assert.Null(entry.Picture));

        // Selected after the frames began but before the pictures exist, so the loader has to read
        // the selection when they arrive. It must also win over ShownFirst, which is the first
        // entry.
        entries[1].Selected!.Owner.SetActive(true);
        gate.Set();
        LargePictureWait.UntilLoaded(host);

        Assert.Equal(pictures, entries.Select(entry => entry.Picture));
        Assert.Same(pictures[1], largeView.Picture);
        Assert.Equal(new Vector2(50, 40), largeView.Size);
    }

    [Fact]
    public void Without_a_selection_the_first_entry_is_shown()
    {
        // Opened before the loader exists, so the painting does not wait at all.
        gate.Set();
        var (_, _, largeView) = Build(PaintAfterTheGate);
        LargePictureWait.UntilLoaded(host);

        Assert.Same(pictures[0], largeView.Picture);
    }

    [Fact]
    public void A_failed_painting_goes_to_the_log_and_leaves_the_gallery_without_large_pictures()
    {
        using var errors = new LogRecorder(LogLevel.Error, "large pictures could not be made");
        var (loader, entries, largeView) = Build(() => throw new InvalidOperationException("no paint"));

        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The worker fails in real time, which a fixed number of headless frames could outrun, so
        // frames run with short sleeps until the error is logged. After 30 seconds the loop gives
        // up and the count below fails the test.
        while (errors.Lines.Count == 0 && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            host.RunFrame();
            Thread.Sleep(1);
        }

        Assert.Single(errors.Lines);
        Assert.Contains("no paint", errors.Lines[0].Message);
        Assert.False(loader.Loaded);
        Assert.Null(largeView.Picture);
        Assert.All(entries, entry => Assert.Null(entry.Picture));
    }
}
