/*
 * Sends characters, keys and taps to a text field through a headless host, then compares its text,
 * its events and what its label displays. The constructor wires the field to a child label, logs
 * submit and cancel events in one list so that their order can be checked, and runs a frame so
 * that the label is already filled when a test starts. Input counts only once frames have run, and
 * typing needs the focus first.
 */
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Input;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Engine.Tests.UI;

/// <summary>The text field as a player types into it: characters, Backspace, Enter, Escape, focus and the caret.</summary>
public class TextFieldTests
{
    readonly HeadlessHost host = new();
    readonly TextField field;
    readonly Label display;
    readonly List<string> events = [];

    public TextFieldTests()
    {
        SceneObject canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject holder = host.Scene.CreateObject("Field", canvas);
        field = holder.AddComponent<TextField>();
        field.Size = new(400, 60);
        display = host.Scene.CreateObject("Text", holder).AddComponent<Label>();
        field.Display = display;
        field.Placeholder = "Your name";
        field.Submitted += text => events.Add("submitted " + text);
        field.Cancelled += () => events.Add("cancelled");
        host.RunFrame();
    }

    [Fact]
    public void Typed_Vietnamese_stays_composed_and_backspace_takes_a_whole_letter_with_its_accents()
    {
        field.Focus();
        host.Type("Nguyê");
        // The mark arrives in a separate call, yet ê and U+0303 must merge into the single
        // character ễ. That is why two Backspaces later remove "n" and "ễ" and leave "Nguy".
        host.Type("\u0303n");          // a tilde typed as a combining mark joins the letter before it
        host.RunFrames(2);
        Assert.Equal("Nguyễn", field.Text);

        host.PressKey(Key.Backspace);
        host.PressKey(Key.Backspace);
        host.RunFrames(2);
        Assert.Equal("Nguy", field.Text);
    }

    [Fact]
    public void Enter_submits_the_text_and_escape_cancels_only_while_focused()
    {
        host.Type("Mai");
        host.PressKey(Key.Enter);
        host.RunFrames(2);
        Assert.Equal("", field.Text);
        Assert.Empty(events);

        // The "Mai" typed without focus was dropped, not held back, or the event would carry it
        // twice. Escape after Enter still cancels, so submitting does not end the editing.
        field.Focus();
        host.Type("Mai");
        host.PressKey(Key.Enter);
        host.PressKey(Key.Escape);
        host.RunFrames(3);
        Assert.Equal(["submitted Mai", "cancelled"], events);
    }

    [Fact]
    public void A_press_on_the_field_focuses_it()
    {
        // The tap and the character are given together, so the press must set the focus before the
        // character is handled.
        host.TapCanvas(640, 360);
        host.Type("x");
        host.RunFrames(2);
        Assert.True(field.IsFocused);
        Assert.Equal("x", field.Text);
    }

    [Fact]
    public void The_text_never_grows_past_its_length()
    {
        field.MaxLength = 5;
        field.Focus();
        host.Type("Đặng Thị");
        host.RunFrame();
        // The space is the fifth character and counts towards the limit; the rest of the input is
        // dropped.
        Assert.Equal("Đặng ", field.Text);
    }

    [Fact]
    public void The_caret_blinks_in_unscaled_time_and_the_placeholder_shows_while_empty_and_unfocused()
    {
        Assert.Equal("Your name", display.Text);
        // With game time stopped, only a caret driven by unscaled time can change. It is shown at
        // first, hidden after half a second and back after a full one.
        host.Scene.Clock.TimeScale = 0f;
        field.Focus();
        host.Type("Lan");
        host.RunFrame();
        Assert.Equal("Lan|", display.Text);
        host.RunSeconds(0.5f);
        Assert.Equal("Lan", display.Text);
        host.RunSeconds(0.5f);
        Assert.Equal("Lan|", display.Text);
    }
}
