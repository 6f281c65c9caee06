/*
 * Checks when a frame has to be put on the window and when it can be skipped. The gate remembers
 * earlier calls, so the order of calls within a test matters, and each test starts with a new
 * gate. Most first call it once with the usual window, to get the first showing out of the way.
 */
using DinoPairs.Engine.Window;

namespace DinoPairs.Engine.Tests.Window;

public class PresentGateTests
{
    static readonly WindowView Usual = new(1280, 720, Minimised: false, Focused: true, PointerInside: true);

    [Fact]
    public void A_frame_is_shown_first_and_then_only_when_its_canvas_changed()
    {
        var gate = new PresentGate();
        bool[] canvasChanged = [false, false, false, true, false, true, true, false];

        bool[] shown = canvasChanged.Select(changed => gate.ShouldPresent(changed, Usual)).ToArray();

        // The first frame is shown although its canvas is unchanged, because nothing has been
        // shown before it.
        Assert.Equal([true, false, false, true, false, true, true, false], shown);
    }

    [Fact]
    public void An_unchanged_window_is_shown_again_once_a_refresh_interval_has_passed()
    {
        var gate = new PresentGate();
        gate.ShouldPresent(true, Usual);

        int[] shownAt = Enumerable.Range(1, 3 * PresentGate.RefreshEveryFrames)
            .Where(frame => gate.ShouldPresent(false, Usual)).ToArray();

        // The whole-number division would accept any frame within each interval, so the next line
        // pins the first refresh to its exact frame.
        Assert.Equal([1, 2, 3], shownAt.Select(frame => frame / PresentGate.RefreshEveryFrames));
        Assert.Equal(PresentGate.RefreshEveryFrames, shownAt[0]);
    }

    public static TheoryData<WindowView> ChangedWindows => new()
    {
        Usual with { Width = 1000 },
        Usual with { Height = 600 },
        Usual with { Focused = false },
        Usual with { PointerInside = false },
    };

    [Theory]
    [MemberData(nameof(ChangedWindows))]
    public void A_changed_window_is_shown_again_once_with_an_unchanged_canvas(WindowView changed)
    {
        var gate = new PresentGate();
        gate.ShouldPresent(true, Usual);

        Assert.True(gate.ShouldPresent(false, changed));
        Assert.False(gate.ShouldPresent(false, changed));
        // Going back to the usual view is a change too: the gate compares with the view shown
        // last, not the first one.
        Assert.True(gate.ShouldPresent(false, Usual));
    }

    [Fact]
    public void A_minimised_window_shows_nothing_and_is_shown_as_soon_as_it_is_restored()
    {
        var gate = new PresentGate();
        gate.ShouldPresent(true, Usual);

        Assert.False(gate.ShouldPresent(true, Usual with { Minimised = true }));
        Assert.False(gate.ShouldPresent(false, Usual with { Minimised = true }));
        // Restored to exactly the view it had: shown anyway, the canvas may have changed meanwhile.
        Assert.True(gate.ShouldPresent(false, Usual));
        Assert.False(gate.ShouldPresent(false, Usual));
    }
}
