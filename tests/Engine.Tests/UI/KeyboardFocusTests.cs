/*
 * Drives the focus handling of a scene through a HeadlessHost, with no window. Each test builds
 * buttons, dialogs or scroll views under one canvas, feeds in key or pointer events, runs frames,
 * and then reads the scene's KeyboardFocus and the recorded clicks. Input takes effect when a
 * frame runs, which is why Press does both. In many tests the first key after a start or after
 * pointer use only shows the cue, so the key counts below include one extra press.
 */
using System.Numerics;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Input;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Engine.Tests.UI;

/// <summary>The keyboard in the UI: Tab order, pressing, dialogs that hold the keys, the cue following the device used last.</summary>
public class KeyboardFocusTests
{
    readonly HeadlessHost host = new();
    readonly SceneObject canvas;
    /// <summary>
    /// Names of the clicked buttons in order, so a test can see both which button was pressed and
    /// how often.
    /// </summary>
    readonly List<string> clicks = [];

    public KeyboardFocusTests()
    {
        canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    KeyboardFocus Focus => host.Scene.Focus;

    /// <summary>
    /// The position is the button's centre within its parent, and the image gives it an area of 80
    /// by 60. The scrolling sums below rest on that size. Tab visits buttons in the order they are
    /// created.
    /// </summary>
    Button AddButton(SceneObject parent, string name, float x = 0, float y = 0)
    {
        SceneObject holder = host.Scene.CreateObject(name, parent);
        holder.LocalPosition = new Vector3(x, y, 0);
        holder.AddComponent<Image>().Size = new Vector2(80, 60);
        var button = holder.AddComponent<Button>();
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    /// <summary>
    /// The FocusScope is what makes this object a dialog that holds the keys. It is active at once,
    /// so tests that want it closed switch it off before running a frame.
    /// </summary>
    SceneObject AddDialog(string name)
    {
        SceneObject root = host.Scene.CreateObject(name, canvas);
        root.AddComponent<FocusScope>();
        return root;
    }

    void Press(Key key, bool shift = false)
    {
        host.PressKey(key, shift);
        host.RunFrame();
    }

    /// <summary>
    /// Null when nothing has the focus, which is also how the game's own stop in the Tab order
    /// appears.
    /// </summary>
    string? FocusedName => (Focus.Focused as Component)?.Owner.Name;

    [Fact]
    public void Tab_walks_the_buttons_that_are_on_with_a_stop_for_the_game_and_shift_tab_walks_back()
    {
        AddButton(canvas, "A");
        // Hidden, Off and Backdrop are each left out for a different reason: inactive, not
        // interactable, not focusable.
        AddButton(canvas, "Hidden").Owner.SetActive(false);
        AddButton(canvas, "Off").Interactable = false;
        AddButton(canvas, "Backdrop").Focusable = false;
        AddButton(canvas, "B");
        host.RunFrame();

        Press(Key.Tab);
        Assert.True(Focus.KeysShown);
        Assert.Null(FocusedName);  // the first key only shows the cue

        var seen = new List<string?>();
        // From the game's stop three Tabs give A, B and the game again; Shift+Tab then steps back
        // to B.
        for (int i = 0; i < 3; i++)
        {
            Press(Key.Tab);
            seen.Add(FocusedName);
        }
        Press(Key.Tab, shift: true);
        seen.Add(FocusedName);
        Assert.Equal(["A", "B", null, "B"], seen);
    }

    /// <summary>
    /// KeysTaken tells the game whether the UI used the last key. It is true for the key that shows
    /// the cue and for one that presses a button, and false when a key arrives at the game's stop.
    /// </summary>
    [Fact]
    public void Enter_and_Space_press_the_focused_element_and_leave_the_game_stop_to_the_game()
    {
        AddButton(canvas, "A");
        host.RunFrame();
        Press(Key.Enter);      // shows the cue, presses nothing
        Assert.True(Focus.KeysTaken);
        Press(Key.Enter);
        Assert.False(Focus.KeysTaken);

        Press(Key.Tab);
        Press(Key.Enter);
        Press(Key.Space);
        Assert.Equal(["A", "A"], clicks);
        Assert.True(Focus.KeysTaken);

        Press(Key.Left);       // outside a dialog an arrow hands the keys back to the game
        Assert.Null(FocusedName);
        // The arrow that gives up the focus is itself used up; only the next one reaches the game.
        Assert.True(Focus.KeysTaken);
        Press(Key.Left);
        Assert.False(Focus.KeysTaken);
    }

    [Fact]
    public void A_dialog_opens_on_its_initial_element_when_it_has_one_that_takes_focus()
    {
        SceneObject question = AddDialog("Question");
        AddButton(question, "Yes");
        Button no = AddButton(question, "No");
        question.GetComponent<FocusScope>()!.Initial = no;
        host.RunFrames(2);
        Assert.Equal("No", FocusedName);

        question.SetActive(false);
        // With its initial element unable to take focus, the reopened dialog falls back to the
        // first one that can.
        no.Interactable = false;
        question.SetActive(true);
        host.RunFrames(2);
        Assert.Equal("Yes", FocusedName);
    }

    /// <summary>
    /// Dialogs stack: each one remembers what had the focus before it opened. Closing them from the
    /// top gives "No" back to the first dialog and then "Bar2" to the canvas.
    /// </summary>
    [Fact]
    public void A_dialog_on_top_holds_the_keys_and_the_focus_comes_back_where_it_was_when_it_goes()
    {
        AddButton(canvas, "Bar1");
        AddButton(canvas, "Bar2");
        SceneObject first = AddDialog("First");
        AddButton(first, "Yes");
        AddButton(first, "No");
        first.SetActive(false);
        SceneObject second = AddDialog("Second");
        AddButton(second, "Ok");
        second.SetActive(false);
        host.RunFrame();
        Press(Key.Tab);
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("Bar2", FocusedName);

        first.SetActive(true);
        host.RunFrames(2);
        Assert.Equal("Yes", FocusedName);
        var seen = new List<string?>();
        // Inside a dialog Tab wraps from the last button to the first with no stop for the game,
        // and arrows move the focus instead of dropping it.
        foreach (Key key in (Key[])[Key.Tab, Key.Tab, Key.Right, Key.Up])
        {
            Press(key);
            seen.Add(FocusedName);
        }
        Assert.Equal(["No", "Yes", "No", "Yes"], seen);
        // Moves to "No", so that its return later shows a remembered place and not just the
        // dialog's first button.
        Press(Key.Tab);

        second.SetActive(true);   // drawn after the first: on top of it
        host.RunFrames(2);
        Assert.Equal("Ok", FocusedName);
        // "Ok" is the only button in the top dialog, so Tab comes back to it and does not leak to
        // the dialog below.
        Press(Key.Tab);
        Assert.Equal("Ok", FocusedName);
        Press(Key.Enter);
        Assert.Equal(["Ok"], clicks);

        second.SetActive(false);
        host.RunFrame();
        Assert.Equal("No", FocusedName);
        first.SetActive(false);
        host.RunFrame();
        Assert.Equal("Bar2", FocusedName);
    }

    [Fact]
    public void A_dialog_that_says_it_no_longer_holds_the_keys_gives_them_back_while_still_on()
    {
        AddButton(canvas, "Bar");
        SceneObject dialog = AddDialog("Dialog");
        AddButton(dialog, "Close");
        bool open = true;
        // Asked again as frames run: once it returns false the scope lets go although the dialog
        // is still active. Nothing had the focus before, so nothing gets it back.
        dialog.GetComponent<FocusScope>()!.Holds = () => open;
        host.RunFrames(2);
        Assert.Equal("Close", FocusedName);

        open = false;
        host.RunFrame();
        Assert.Null(Focus.Scope);
        Assert.Null(FocusedName);
    }

    [Fact]
    public void The_pointer_moving_or_pressing_hides_the_cue_and_a_press_on_a_button_focuses_it()
    {
        AddButton(canvas, "Left", x: -200);
        AddButton(canvas, "Right", x: 200);
        host.RunFrame();
        Press(Key.Tab);
        Assert.True(Focus.KeysShown);

        // This point lies between the two buttons, so movement alone hides the cue.
        host.PointAtCanvas(700, 400);
        host.RunFrame();
        Assert.False(Focus.KeysShown);

        // The canvas centre is at (640, 360), so this hits Right at x = 200. The tap is the first
        // of the two clicks expected below; the second Space is the other.
        host.TapCanvas(640 + 200, 360);
        host.RunFrame();
        Assert.Equal("Right", FocusedName);
        Press(Key.Space);            // shows the cue on it first
        Press(Key.Space);
        Assert.Equal(["Right", "Right"], clicks);
    }

    /// <summary>
    /// The field has the focus as soon as the dialog opens, being its first element. The Space key
    /// must neither press "Ok" nor add a second blank to the typed name.
    /// </summary>
    [Fact]
    public void A_text_field_reached_by_Tab_takes_the_typing_Space_included_until_Tab_leaves_it()
    {
        SceneObject dialog = AddDialog("Dialog");
        SceneObject holder = host.Scene.CreateObject("Name", dialog);
        var field = holder.AddComponent<TextField>();
        AddButton(dialog, "Ok");
        host.RunFrames(2);
        Assert.True(field.IsFocused);

        Press(Key.Tab);      // the cue
        host.Type("Ann Lee");
        host.PressKey(Key.Space);
        host.RunFrames(2);
        Assert.Empty(clicks);
        Assert.Equal("Ann Lee", field.Text);

        Press(Key.Tab);
        Assert.False(field.IsFocused);
        Press(Key.Enter);
        Assert.Equal(["Ok"], clicks);
        Press(Key.Tab, shift: true);
        Assert.True(field.IsFocused);
    }

    /// <summary>
    /// The content is 1000 wide in a viewport of 300, so it can scroll 700, the divisor in both
    /// checks. E3's right edge lies 390 from the content's left end: 390 - 300 = 90.
    /// </summary>
    [Fact]
    public void A_switch_flips_on_Enter_and_an_element_in_a_scroll_view_is_scrolled_into_sight()
    {
        SceneObject strip = host.Scene.CreateObject("Strip", canvas);
        var view = strip.AddComponent<ScrollView>();
        view.Size = new Vector2(300, 100);
        SceneObject row = host.Scene.CreateObject("Row", strip);
        var content = row.AddComponent<UiRect>();
        content.Size = new Vector2(1000, 100);
        view.Content = content;
        // Ten entries of 100 along the content, the first at its left end.
        for (int i = 0; i < 10; i++) AddButton(row, $"E{i}", x: -450 + 100 * i);
        SceneObject track = host.Scene.CreateObject("Switch", canvas);
        track.LocalPosition = new Vector3(0, -200, 0);
        track.AddComponent<UiRect>().Size = new Vector2(100, 40);
        var flip = track.AddComponent<Slider>();
        flip.ClickFlips = true;
        host.RunFrame();

        Press(Key.Tab);
        for (int i = 0; i < 4; i++) Press(Key.Tab);
        Assert.Equal("E3", FocusedName);
        // At the start E3 (80 wide) showed 90 past the viewport's right edge: the content moved by just that.
        Assert.Equal(90f / 700f, view.NormalizedPosition, 4);
        // E2 and E1 are already in sight, so these steps leave the content where it is until E0 is
        // reached.
        Press(Key.Tab, shift: true);
        Press(Key.Tab, shift: true);
        Press(Key.Tab, shift: true);
        Assert.Equal("E0", FocusedName);
        // Back just far enough for E0, which starts 10 after the content's left end.
        Assert.Equal(10f / 700f, view.NormalizedPosition, 4);

        // Nine Tabs go from E0 to E9, and the tenth leaves the strip for the switch.
        for (int i = 0; i < 10; i++) Press(Key.Tab);
        Assert.Equal("Switch", FocusedName);
        Press(Key.Enter);
        Assert.Equal(1f, flip.Value);
    }

    /// <summary>
    /// The vertical counterpart: 600 of content in a viewport of 200 can scroll 400, counted from
    /// the top. R2's centre is 250 down, so its lower edge is at 280, which is 80 too far.
    /// </summary>
    [Fact]
    public void A_list_scrolls_down_to_a_row_reached_below_its_viewport_and_back_up()
    {
        SceneObject list = host.Scene.CreateObject("List", canvas);
        var view = list.AddComponent<ScrollView>();
        view.Axis = ScrollAxis.Vertical;
        view.Size = new Vector2(300, 200);
        SceneObject column = host.Scene.CreateObject("Column", list);
        var content = column.AddComponent<UiRect>();
        content.Size = new Vector2(300, 600);
        view.Content = content;
        // Six rows of 60 every 100 down the content, the first 50 below its top.
        for (int i = 0; i < 6; i++) AddButton(column, $"R{i}", y: 250 - 100 * i);
        host.RunFrame();

        Press(Key.Tab);
        for (int i = 0; i < 3; i++) Press(Key.Tab);
        Assert.Equal("R2", FocusedName);
        // R2's lower edge was 80 below the viewport's: the content moved up by just that.
        Assert.Equal(80f / 400f, view.NormalizedPosition, 4);
        // R1 spans 120 to 180 from the top and is in sight, so only the step to R0 scrolls.
        Press(Key.Tab, shift: true);
        Press(Key.Tab, shift: true);
        Assert.Equal("R0", FocusedName);
        // Back just far enough for R0, whose top is 20 below the content's.
        Assert.Equal(20f / 400f, view.NormalizedPosition, 4);
    }
}
