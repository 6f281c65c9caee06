/*
 * Drives scroll views with simulated drags, wheel turns and taps, and compares the resulting
 * normalized position, where 0 is the start of the content and 1 its end. The constructor builds
 * the strip most tests share and runs a frame before any input. Input given to the host is played
 * only as frames run, so a test must run enough of them before it reads the position. Expected
 * values follow from dividing the distance moved by the content size minus the viewport size.
 */
using System.Numerics;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Engine.Tests.UI;

/// <summary>
/// A horizontal strip 300 wide at the canvas centre (canvas pixels 490..790) over 1000 units of
/// content: a scroll range of 700, so 70 units move the position by a tenth.
/// </summary>
public class ScrollViewTests
{
    const float Middle = 640, Row = 360;

    readonly HeadlessHost host = new();
    readonly SceneObject canvas;
    readonly ScrollView view;
    readonly List<string> clicks = [];

    public ScrollViewTests()
    {
        canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        view = MakeStrip(canvas, ScrollAxis.Horizontal, new Vector2(300, 100), new Vector2(1000, 100));
        host.RunFrames(1);
    }

    /// <summary>
    /// The content is a child of the strip, so its local position is measured from the viewport's
    /// centre. It has no image, so whatever blocks a press here is the scroll view itself or
    /// something a test adds.
    /// </summary>
    ScrollView MakeStrip(SceneObject parent, ScrollAxis axis, Vector2 viewport, Vector2 contentSize)
    {
        SceneObject strip = host.Scene.CreateObject("Strip", parent);
        var scroll = strip.AddComponent<ScrollView>();
        scroll.Axis = axis;
        scroll.Size = viewport;
        var content = host.Scene.CreateObject("Content", strip).AddComponent<UiRect>();
        content.Size = contentSize;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>
    /// The drag is spread over several frames, so two more than its number of moves are run before
    /// the caller reads the result.
    /// </summary>
    void Drag(float fromX, float toX, float y = Row, int steps = 5)
    {
        host.DragCanvas(new Vector2(fromX, y), new Vector2(toX, y), steps);
        host.RunFrames(steps + 2);
    }

    [Theory]
    [InlineData(0f, -70f, 0.1f)]    // dragged left: the content follows the pointer, towards its end
    [InlineData(0.5f, 140f, 0.3f)]  // dragged right: back towards the start
    [InlineData(0.2f, 350f, 0f)]    // past the start: held there
    [InlineData(0.9f, -700f, 1f)]   // past the end: held there
    [InlineData(0.4f, 0f, 0.4f)]    // a press without moving changes nothing
    public void Dragging_moves_the_content_with_the_pointer_and_stops_at_both_ends(float start, float dx, float expected)
    {
        view.NormalizedPosition = start;

        // Moving by dx changes the position by -dx / 700: from 0.5, 140 to the right gives 0.5 -
        // 0.2 = 0.3, and from 0.2, 350 to the right would give -0.3 and is held at 0.
        Drag(Middle, Middle + dx);

        Assert.Equal(expected, view.NormalizedPosition, 4);
        // At position 0 the content's centre is 350 right of the viewport's, (1000 - 300) / 2,
        // which lines up their left edges; at 1 it is 350 to the left.
        Assert.Equal(350f - expected * 700f, view.Content!.Owner.LocalPosition.X, 2);
    }

    [Fact]
    public void Moving_back_after_an_end_moves_the_content_back_at_once_and_letting_go_ends_the_drag()
    {
        host.DragCanvas(new Vector2(Middle, Row), new Vector2(Middle + 200, Row), 4);  // beyond the start
        host.RunFrames(6);
        Assert.Equal(0f, view.NormalizedPosition);

        // If the 200 pixels dragged beyond the start were remembered, these 35 would be swallowed;
        // instead they count in full, 35 / 700 = 0.05.
        host.DragCanvas(new Vector2(Middle, Row), new Vector2(Middle - 35, Row), 1);
        host.RunFrames(3);
        Assert.Equal(0.05f, view.NormalizedPosition, 4);

        // Moving after the release (the pointer is up) drags nothing.
        host.TurnWheel(Middle - 300, Row, 0);
        host.RunFrames(2);
        // A drag still running would have followed the pointer 265 pixels further left, to about
        // 0.43.
        Assert.Equal(0.05f, view.NormalizedPosition, 4);
    }

    [Fact]
    public void A_drag_that_starts_outside_the_viewport_or_on_ui_covering_it_moves_nothing()
    {
        view.NormalizedPosition = 0.5f;
        // The strip covers rows 310 to 410, so a press at row 280 misses it. Had it hit, 100
        // pixels would have moved the position to about 0.64.
        Drag(Middle, Middle - 100, y: Row - 80);  // below the strip
        Assert.Equal(0.5f, view.NormalizedPosition);

        // Added after the strip, the cover is the later sibling and lies on top, so it must keep
        // both the drag and the wheel from the view.
        SceneObject cover = host.Scene.CreateObject("Cover", canvas);
        cover.AddComponent<Image>().Size = new Vector2(1280, 720);
        host.RunFrames(1);
        Drag(Middle, Middle - 100);
        host.TurnWheel(Middle, Row, -3);
        host.RunFrames(1);
        Assert.Equal(0.5f, view.NormalizedPosition);
    }

    [Fact]
    public void A_press_on_a_button_in_the_scrollclicks_it_and_can_drag_the_scrolltoo()
    {
        SceneObject entry = host.Scene.CreateObject("Entry", view.Content!.Owner);
        entry.AddComponent<Image>().Size = new Vector2(100, 100);
        entry.AddComponent<Button>().Clicked += () => clicks.Add("entry");
        // At the start position the entry would sit at canvas x 990, outside the viewport that
        // ends at 790, and the press would miss it.
        view.NormalizedPosition = 0.5f;   // the content's centre, where the entry sits, is in view
        host.RunFrames(1);

        // One press does both jobs: it clicks the entry once and its 70 pixels scroll by a tenth.
        Drag(Middle, Middle - 70);

        Assert.Equal(["entry"], clicks);
        Assert.Equal(0.6f, view.NormalizedPosition, 4);
    }

    [Theory]
    [InlineData(-1f, 0.3f, 0.3f + 100f / 700f)]  // towards the player: towards the end
    [InlineData(2f, 0.5f, 0.5f - 200f / 700f)]   // away: towards the start
    [InlineData(5f, 0.2f, 0f)]
    [InlineData(-10f, 0.8f, 1f)]
    public void The_wheel_over_the_viewport_moves_the_content_by_a_distance_a_notch(float notches, float start, float expected)
    {
        view.NormalizedPosition = start;

        // A notch is worth 100 units, so one towards the end adds 100 / 700. The second turn, at x
        // 1040, would double that if it counted.
        host.TurnWheel(Middle + 100, Row, notches);
        host.TurnWheel(Middle + 400, Row, notches);  // beside the strip: nothing
        host.RunFrames(2);

        Assert.Equal(expected, view.NormalizedPosition, 4);
    }

    [Fact]
    public void A_vertical_list_drags_up_and_down_and_content_that_fits_never_moves()
    {
        // Both strips sit at the canvas centre, so the shared one is hidden to leave the pointer
        // to the list.
        view.Owner.SetActive(false);
        ScrollView list = MakeStrip(canvas, ScrollAxis.Vertical, new Vector2(300, 200), new Vector2(300, 1200));
        host.RunFrames(1);

        // The range is 1200 - 200 = 1000 units, so 100 pixels up give 0.1, and one notch of 100
        // units takes it back to 0.
        host.DragCanvas(new Vector2(Middle, Row + 50), new Vector2(Middle, Row - 50), 4);  // up: on towards the bottom end
        host.RunFrames(6);
        Assert.Equal(0.1f, list.NormalizedPosition, 4);
        host.TurnWheel(Middle, Row, 1);
        host.RunFrames(1);
        Assert.Equal(0f, list.NormalizedPosition, 4);

        // Content of 150 in a viewport of 200 leaves no range to scroll: the position stays 0 and
        // the content rests centred, at Y 0.
        list.Content!.Size = new Vector2(300, 150);
        host.DragCanvas(new Vector2(Middle, Row + 50), new Vector2(Middle, Row - 50), 4);
        host.RunFrames(6);
        Assert.Equal(0f, list.NormalizedPosition);
        Assert.Equal(0f, list.Content.Owner.LocalPosition.Y);
    }

    [Fact]
    public void A_press_between_the_items_stays_on_the_viewport()
    {
        // No image lies under this tap, only the bare content, so the scroll view itself has to
        // take the press.
        host.TapCanvas(Middle, Row);
        host.RunFrames(1);

        Assert.True(host.Scene.PointerTakenByUi);
    }
}
