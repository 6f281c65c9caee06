/*
 * Checks which event handlers a copied scene object ends up with. Each test wires handlers on a
 * template, copies its owner, then raises the events on the copy and, in most cases, on the
 * template, and compares what was written to the heard list. The first test raises them through
 * taps in a headless host, the others directly. Handlers held in events stay behind, delegates
 * held in ordinary properties are carried over, and a component that wires itself in OnSetUp does
 * so again on the copy.
 */
using System.Numerics;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Engine.Tests.Scenes;

/// <summary>A copy made from a template has events of its own: the template's handlers stay with the template.</summary>
public class CopiedHandlerTests
{
    readonly HeadlessHost host = new();
    readonly SceneObject canvas;
    /// <summary>
    /// xUnit creates the class anew for each test, so this list, the host and the canvas are not
    /// shared between tests.
    /// </summary>
    readonly List<string> heard = new();

    public CopiedHandlerTests()
    {
        canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    /// <summary>
    /// The 100 by 100 image gives the button its size. Buttons at x -300 and 300 therefore do not
    /// overlap, and a tap at the centre of one cannot reach the other.
    /// </summary>
    Button MakeButton(string name, float x)
    {
        SceneObject holder = host.Scene.CreateObject(name, canvas);
        holder.LocalPosition = new Vector3(x, 0, 0);
        holder.AddComponent<Image>().Size = new Vector2(100, 100);
        return holder.AddComponent<Button>();
    }

    [Fact]
    public void A_copied_button_starts_without_the_template_handlers_and_keeps_its_own()
    {
        Button template = MakeButton("Template", -300);
        template.Clicked += () => heard.Add("template");
        Button copy = template.Owner.Copy(canvas, keepWorldPlacement: false).GetComponent<Button>()!;
        copy.Owner.LocalPosition = new Vector3(300, 0, 0);
        copy.Clicked += () => heard.Add("copy");
        host.RunFrames(1);

        // Local position 0, 0 lies at tap point 640, 360, so the copy at x 300 is tapped at 940
        // and the template at x -300 is tapped at 340.
        host.TapCanvas(640 + 300, 360);
        host.RunFrames(1);
        Assert.Equal(new[] { "copy" }, heard);

        host.TapCanvas(640 - 300, 360);
        host.RunFrames(1);
        Assert.Equal(new[] { "copy", "template" }, heard);
    }

    [Fact]
    public void A_copied_slider_reports_only_to_handlers_wired_on_the_copy()
    {
        SceneObject holder = host.Scene.CreateObject("Slider", canvas);
        holder.AddComponent<Image>().Size = new Vector2(200, 20);
        var template = holder.AddComponent<Slider>();
        template.ValueChanged += v => heard.Add($"template {v}");
        var copy = holder.Copy().GetComponent<Slider>()!;
        copy.ValueChanged += v => heard.Add($"copy {v}");

        // No frame is run before the check, so the handlers have to be called from within the
        // Value setter.
        copy.Value = 0.5f;
        template.Value = 1f;

        Assert.Equal(new[] { "copy 0.5", "template 1" }, heard);
    }

    [Fact]
    public void Events_of_game_components_start_empty_and_plain_delegates_are_still_shared()
    {
        var template = new SceneObject("Template").AddComponent<Announcer>();
        template.Announced += () => heard.Add("template event");
        template.Formatter = () => "shared formatter";
        Announcer copy = template.Owner.Copy().GetComponent<Announcer>()!;

        copy.Announce();
        Assert.Empty(heard);
        Assert.Equal("shared formatter", copy.Formatter!());
        template.Announce();
        Assert.Equal(new[] { "template event" }, heard);
    }

    [Fact]
    public void Handlers_a_component_wires_in_its_set_up_are_wired_once_on_the_copy()
    {
        Button template = MakeButton("Template", 0);
        var closer = template.Owner.AddComponent<Closer>();
        closer.Report = heard.Add;  // a plain delegate: shared with the copy
        host.RunFrames(1);
        // The frame above has already set the template up, so its Clicked event holds the Closer's
        // handler by now. If Copy carried that handler over, the copy's own set-up would add a
        // second one and the click would be reported twice.
        Button copy = template.Owner.Copy(canvas).GetComponent<Button>()!;

        copy.Click();

        // The copy keeps its template's name, hence "closed Template" although the copy was
        // clicked.
        Assert.Equal(new[] { "closed Template" }, heard);
    }

    sealed class Announcer : Component
    {
        public event Action? Announced;
        public Func<string>? Formatter { get; set; }

        public void Announce() => Announced?.Invoke();
    }

    /// <summary>Wires its button in set-up, as a popup wires its close button.</summary>
    sealed class Closer : Component
    {
        public Action<string>? Report { get; set; }

        protected override void OnSetUp() => Owner.GetComponent<Button>()!.Clicked += () => Report?.Invoke("closed " + Owner.Name);
    }
}
