/*
 * Checks which UI element receives a pointer press, by simulating taps on a headless host. The
 * constructor puts a canvas into the host's scene, and tests add overlapping buttons whose click
 * handlers write their names to one shared list. A tap takes effect only when frames are run
 * afterwards, so tests tap, run a frame, then compare the list and the scene's pointer state.
 * xUnit builds a new instance per test case, so neither the scene nor the list carries over.
 */
using System.Numerics;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Engine.Tests.UI;

public class PointerTests
{
    readonly HeadlessHost host = new();
    readonly SceneObject canvas;
    readonly List<string> clicks = new();

    public PointerTests()
    {
        canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    /// <summary>
    /// Without a parent the button becomes a direct child of the canvas, so the order of calls is
    /// the sibling order that decides which one is on top. The recording handler is attached here,
    /// ahead of those a test adds itself.
    /// </summary>
    Button AddButton(string name, Vector2 size, SceneObject? parent = null)
    {
        SceneObject holder = host.Scene.CreateObject(name, parent ?? canvas);
        holder.AddComponent<Image>().Size = size;
        var button = holder.AddComponent<Button>();
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    public enum Overlay { None, Button, BlockingPanel, Label, HiddenButton, DisabledButton, ImageInsideButton }

    [Theory]
    [InlineData(Overlay.None, "Backdrop", true)]
    [InlineData(Overlay.Button, "Top", true)]
    [InlineData(Overlay.BlockingPanel, null, true)]
    [InlineData(Overlay.Label, "Backdrop", true)]
    [InlineData(Overlay.HiddenButton, "Backdrop", true)]
    [InlineData(Overlay.DisabledButton, null, true)]
    [InlineData(Overlay.ImageInsideButton, "Top", true)]
    public void A_press_goes_to_the_topmost_blocking_element_and_its_button(Overlay overlay, string? clicked, bool taken)
    {
        AddButton("Backdrop", new Vector2(1280, 720));
        switch (overlay)
        {
            case Overlay.Button:
                // Both buttons are centred on the canvas, so the tap at (640, 360) lies inside
                // each and only their order can decide.
                AddButton("Top", new Vector2(200, 100));
                break;
            case Overlay.BlockingPanel:
                host.Scene.CreateObject("Panel", canvas).AddComponent<Image>().Size = new Vector2(400, 400);
                break;
            case Overlay.Label:
                host.Scene.CreateObject("Caption", canvas).AddComponent<Label>().Size = new Vector2(400, 400);
                break;
            case Overlay.HiddenButton:
                AddButton("Top", new Vector2(200, 100)).Owner.SetActive(false);
                break;
            case Overlay.DisabledButton:
                // A disabled button still covers what is below it: the press is taken, yet neither
                // button records a click.
                AddButton("Top", new Vector2(200, 100)).Interactable = false;
                break;
            case Overlay.ImageInsideButton:
                Button top = AddButton("Top", new Vector2(10, 10));
                top.Owner.LocalPosition = new Vector3(500, 0, 0);  // the press misses the button's own image
                // The icon's -500 cancels its parent's 500, which puts it under the tap at the
                // canvas centre. It has no button of its own, so the click has to reach "Top"
                // through the parent.
                SceneObject icon = host.Scene.CreateObject("Icon", top.Owner);
                icon.LocalPosition = new Vector3(-500, 0, 0);
                icon.AddComponent<Image>().Size = new Vector2(50, 50);
                break;
        }
        host.RunFrames(1);

        host.TapCanvas(640, 360);
        host.RunFrames(1);

        // Comparing the whole list also catches a second click, or one that leaks through to the
        // backdrop.
        Assert.Equal(clicked == null ? Array.Empty<string>() : new[] { clicked }, clicks);
        Assert.Equal(taken, host.Scene.PointerTakenByUi);
    }

    [Fact]
    public void A_press_outside_every_element_is_left_to_the_world()
    {
        AddButton("Small", new Vector2(100, 100));
        // At 72 canvas units to a world unit, (5, 3) is 360 right and 216 up from the centre, far
        // outside the button's half size of 50.
        host.TapWorld(5, 3);
        host.RunFrames(1);

        Assert.Empty(clicks);
        Assert.False(host.Scene.PointerTakenByUi);
        Assert.True(host.Scene.PointerPressed);
        Assert.Equal(5, host.Scene.PointerWorld.X, 4);
        Assert.Equal(3, host.Scene.PointerWorld.Y, 4);
        // The pressed flag lasts a single frame; the next one, without a new tap, must clear it.
        host.RunFrames(1);
        Assert.False(host.Scene.PointerPressed);
    }

    [Fact]
    public void Later_siblings_are_on_top_and_children_above_their_parent()
    {
        Button first = AddButton("First", new Vector2(300, 300));
        Button second = AddButton("Second", new Vector2(300, 300));
        // The child belongs to the first button, so the second, a later sibling of its parent,
        // covers it as well. Only once "Second" is hidden does the child win over "First".
        AddButton("Child", new Vector2(50, 50), first.Owner);
        host.TapCanvas(640, 360);
        host.RunFrames(1);
        second.Owner.SetActive(false);
        host.TapCanvas(640, 360);
        host.RunFrames(1);

        Assert.Equal(new[] { "Second", "Child" }, clicks);
    }

    [Fact]
    public void Later_roots_are_hit_first()
    {
        AddButton("Lower", new Vector2(300, 300));
        SceneObject upperCanvas = host.Scene.CreateObject("Upper canvas");
        upperCanvas.AddComponent<Canvas>();
        AddButton("Upper", new Vector2(300, 300), upperCanvas);
        host.TapCanvas(640, 360);
        host.RunFrames(1);
        upperCanvas.SetActive(false);
        host.TapCanvas(640, 360);
        host.RunFrames(1);

        Assert.Equal(new[] { "Upper", "Lower" }, clicks);
    }

    [Theory]
    [InlineData(99, 0, true)]
    [InlineData(-99, 0, true)]
    [InlineData(101, 0, false)]
    [InlineData(-101, 0, false)]
    [InlineData(0, 49, true)]
    [InlineData(0, -49, true)]
    [InlineData(0, 51, false)]
    [InlineData(0, -51, false)]
    [InlineData(99, 49, true)]
    public void A_hit_box_has_the_size_of_its_rectangle_under_the_object_scale(float x, float y, bool hit)
    {
        Button button = AddButton("Wide", new Vector2(100, 50));
        button.Owner.LocalPosition = new Vector3(40, -20, 0);
        // The 100 x 50 rectangle doubles to 200 x 100, so hits end 100 units sideways and 50 up or
        // down from its centre: 99 is inside, 101 outside.
        button.Owner.LocalScale = new Vector3(2, 2, 1);
        host.TapCanvas(640 + 40 + x, 360 + 20 - y);  // canvas pixels grow downwards
        host.RunFrames(1);

        Assert.Equal(hit ? new[] { "Wide" } : Array.Empty<string>(), clicks);
    }

    [Fact]
    public void Every_handler_of_a_click_runs_even_when_one_fails()
    {
        Button button = AddButton("Button", new Vector2(100, 100));
        // Raised as a plain multicast delegate, the event would stop at this exception and "after"
        // would be missing.
        button.Clicked += () => throw new InvalidOperationException("handler failed");
        button.Clicked += () => clicks.Add("after");
        host.TapCanvas(640, 360);
        host.RunFrames(1);

        Assert.Equal(new[] { "Button", "after" }, clicks);
    }
}
