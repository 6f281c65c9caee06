/*
 * Checks how InputTracker turns what is reported between two frames into one InputState. Tests
 * call the reporting methods first and then EndFrame, which closes the frame; presses, keys and
 * pointer state can carry over into later frames, so the order of calls matters. A button press
 * may be reported by window events, by polling or by both, and must count once. The last tests
 * cover the mapping from Raylib key codes, scripted keys through HeadlessHost, and KeySet by
 * itself.
 */
using System.Numerics;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Input;
using DinoPairs.Engine.Window;
using Raylib_cs;

namespace DinoPairs.Engine.Tests.Input;

/// <summary>The input layer without a window: events as a window reports them in, a frame's input out.</summary>
public class InputTrackerTests
{
    readonly InputTracker tracker = new();

    /// <summary>What the two sources report in each frame, and whether the button is held then.</summary>
    public enum Seen { Nothing, Poll, Events, Both }

    /// <summary>
    /// Plays one tracker frame per entry and returns whether each reported a press. Within a frame
    /// the events come before the poll, and ToArray runs the frames at once and in order, which
    /// matters as every frame changes the tracker.
    /// </summary>
    bool[] Frames(params (Seen seen, bool held)[] frames) => frames.Select(frame =>
    {
        if (frame.seen is Seen.Events or Seen.Both) tracker.PressFromEvents();
        if (frame.seen is Seen.Poll or Seen.Both) tracker.PressFromPoll();
        tracker.PointerHeld(frame.held);
        return tracker.EndFrame().PointerPressed;
    }).ToArray();

    [Fact]
    public void A_press_and_release_within_one_frame_is_one_click()
    {
        // The poll never sees the button down: only the system's events know of the tap.
        tracker.PressFromEvents();
        tracker.PointerHeld(false);
        InputState tap = tracker.EndFrame();

        Assert.True(tap.PointerPressed);
        Assert.False(tap.PointerDown);
        // Quiet frames follow to show that the tap is not reported a second time while no poll
        // confirms it.
        Assert.Equal(new[] { false, false, false, false }, Frames((Seen.Nothing, false), (Seen.Nothing, false), (Seen.Nothing, false), (Seen.Nothing, false)));
    }

    [Fact]
    public void A_held_press_counts_once_and_stays_down_until_released()
    {
        // Both sources report the same press in one frame, which must give one click. Later frames
        // report only the held state, which PointerDown follows and PointerPressed does not.
        tracker.PressFromEvents();
        tracker.PressFromPoll();
        tracker.PointerHeld(true);
        InputState first = tracker.EndFrame();
        tracker.PointerHeld(true);
        InputState held = tracker.EndFrame();
        tracker.PointerHeld(false);
        InputState released = tracker.EndFrame();

        Assert.Equal((true, true), (first.PointerPressed, first.PointerDown));
        Assert.Equal((false, true), (held.PointerPressed, held.PointerDown));
        Assert.Equal((false, false), (released.PointerPressed, released.PointerDown));
    }

    [Fact]
    public void A_press_both_sources_see_a_frame_apart_counts_once_whichever_came_first()
    {
        Assert.Equal(new[] { true, false, false }, Frames((Seen.Events, false), (Seen.Poll, true), (Seen.Nothing, false)));
        Assert.Equal(new[] { true, false, false }, Frames((Seen.Poll, true), (Seen.Events, true), (Seen.Nothing, false)));
        // The second source may also come two frames later, with a quiet frame between, and is
        // still taken as the same press.
        Assert.Equal(new[] { true, false, false }, Frames((Seen.Events, false), (Seen.Nothing, false), (Seen.Poll, true)));
    }

    [Fact]
    public void A_press_only_the_poll_sees_counts_as_on_a_touch_screen_without_button_events()
    {
        // Two reports from the poll are two presses; only a report from the other source can be
        // the echo of one already counted.
        Assert.Equal(new[] { true, false, true, false }, Frames((Seen.Poll, true), (Seen.Nothing, false), (Seen.Poll, true), (Seen.Nothing, false)));
    }

    [Fact]
    public void A_tap_the_poll_missed_does_not_swallow_a_later_press()
    {
        // The poll reports four frames after the event, too late to belong to it, so it counts as
        // a new press. The event in the frame after that is then the echo of this new press.
        Assert.Equal(new[] { true, false, false, false, true, false },
            Frames((Seen.Events, false), (Seen.Nothing, false), (Seen.Nothing, false), (Seen.Nothing, false), (Seen.Poll, true), (Seen.Events, true)));
    }

    [Theory]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(3, new[] { true, true, true, false })]
    [InlineData(12, new[] { true, true, true, true, true, true, true, true, false })]  // a flood is cut off
    public void Clicks_beyond_one_in_a_frame_go_to_the_next_frames(int clicks, bool[] pressedPerFrame)
    {
        for (int i = 0; i < clicks; i++) tracker.PressFromEvents();
        // The length of the expected array sets how many frames are run, and its final false shows
        // that nothing is left waiting. Of 12 clicks, 8 are handed out one a frame and the other 4
        // are dropped.
        bool[] pressed = pressedPerFrame.Select(_ => tracker.EndFrame().PointerPressed).ToArray();

        Assert.Equal(pressedPerFrame, pressed);
    }

    [Fact]
    public void Every_key_that_went_down_in_a_frame_is_in_that_frame_only()
    {
        foreach (Key key in new[] { Key.H, Key.S, Key.P, Key.F11, Key.Escape }) tracker.KeyPressed(key);
        InputState frame = tracker.EndFrame();
        InputState next = tracker.EndFrame();

        Assert.Equal(KeySet.Of(Key.H, Key.S, Key.P, Key.F11, Key.Escape), frame.KeysPressed);
        Assert.Equal(5, frame.KeysPressed.Count);
        // Nothing reports "back" separately: it follows from Escape being among the frame's keys.
        Assert.True(frame.BackPressed);
        Assert.False(frame.KeysPressed.Contains(Key.A));
        Assert.True(next.KeysPressed.IsEmpty);
        Assert.False(next.BackPressed);
    }

    [Fact]
    public void A_key_pressed_again_within_one_frame_waits_for_the_next_with_what_came_after_it()
    {
        // A set cannot hold a key twice, so a repeat closes the frame: Escape and H, then Escape
        // and S, then Escape. S is no repeat itself but waits too, or it would overtake the Escape
        // typed before it. P, pressed later, joins the last Escape.
        foreach (Key key in new[] { Key.Escape, Key.H, Key.Escape, Key.S, Key.Escape }) tracker.KeyPressed(key);

        Assert.Equal(KeySet.Of(Key.Escape, Key.H), tracker.EndFrame().KeysPressed);
        Assert.Equal(KeySet.Of(Key.Escape, Key.S), tracker.EndFrame().KeysPressed);
        tracker.KeyPressed(Key.P);
        Assert.Equal(KeySet.Of(Key.Escape, Key.P), tracker.EndFrame().KeysPressed);
        Assert.True(tracker.EndFrame().KeysPressed.IsEmpty);
    }

    [Fact]
    public void The_pointer_is_reported_every_frame_also_when_it_leaves_the_window()
    {
        // Two different positions are needed: until it has moved, the pointer counts as away.
        tracker.PointerAt(new Vector2(90, 200), away: false);
        tracker.EndFrame();
        tracker.PointerAt(new Vector2(100, 200), away: false);
        InputState over = tracker.EndFrame();
        // No position is reported for this frame, so the last one must carry over.
        InputState still = tracker.EndFrame();
        tracker.PointerAt(new Vector2(-5, 200), away: true);
        InputState gone = tracker.EndFrame();

        Assert.Equal(new Vector2(100, 200), over.PointerCanvas);
        Assert.Equal(new Vector2(100, 200), still.PointerCanvas);
        Assert.False(still.PointerAway);
        Assert.True(gone.PointerAway);
    }

    [Theory]
    [InlineData(false, false)]  // the position the window reports at the start, unchanged: away
    [InlineData(true, false)]   // it changed: the pointer is there
    [InlineData(false, true)]   // pressed without moving: there as well
    public void The_pointer_counts_as_away_until_it_moves_inside_the_window_or_presses(bool moves, bool presses)
    {
        var centre = new Vector2(640, 360);
        var seen = new List<bool>();
        for (int frame = 0; frame < 4; frame++)
        {
            // Frames 0 and 1 are the same in all cases; the move or the press comes in frame 2.
            // Frame 3 brings nothing new and shows that the pointer stays present once it has been
            // noticed.
            if (presses && frame == 2) tracker.PressFromPoll();
            tracker.PointerAt(moves && frame >= 2 ? centre + new Vector2(3, 0) : centre, away: false);
            seen.Add(tracker.EndFrame().PointerAway);
        }

        bool there = moves || presses;
        Assert.Equal([true, true, !there, !there], seen);
        // Leaving the window and coming back (which the library reports anew) needs no second move.
        if (!there) return;
        tracker.PointerAt(new Vector2(-4, 0), away: true);
        Assert.True(tracker.EndFrame().PointerAway);
        tracker.PointerAt(centre, away: false);
        Assert.False(tracker.EndFrame().PointerAway);
    }

    [Fact]
    public void Losing_focus_and_being_minimised_are_events_of_the_frame_they_happen_in()
    {
        var seen = new List<(bool FocusLost, bool Minimised)>();
        foreach ((bool focused, bool minimised) in new[] { (true, false), (false, false), (false, false), (false, true), (false, true), (true, false), (false, true) })
        {
            tracker.WindowState(focused, minimised);
            InputState frame = tracker.EndFrame();
            seen.Add((frame.FocusLost, frame.Minimised));
        }

        // Both flags mark a change, not a state: the second unfocused frame and the second
        // minimised one report nothing. In the last frame both changes happen together, so both
        // flags are set.
        Assert.Equal(new[] { (false, false), (true, false), (false, false), (false, true), (false, false), (false, false), (true, true) }, seen);
    }

    [Theory]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.H, Key.H)]
    [InlineData(KeyboardKey.S, Key.S)]
    [InlineData(KeyboardKey.P, Key.P)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Seven, Key.Digit7)]
    [InlineData(KeyboardKey.F11, Key.F11)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.Up, Key.Up)]
    [InlineData(KeyboardKey.LeftShift, null)]
    public void The_window_keys_map_to_the_engine_keys(KeyboardKey code, Key? expected)
    {
        // The keypad's Enter shares a key with the main one, and a key the engine has no name for
        // gives null instead of an exception.
        Assert.Equal(expected, KeyCodes.FromRaylib((int)code));
    }

    [Fact]
    public void A_scripted_key_reaches_the_scene_in_a_frame_of_its_own()
    {
        var host = new HeadlessHost();
        // The key is queued here and seen by the scene in the next frame run; the frame after that
        // must no longer have it.
        host.PressKey(Key.F11);
        host.RunFrames(1);
        Assert.True(host.Scene.KeyPressed(Key.F11));
        Assert.False(host.Scene.BackPressed);

        host.PointAtCanvas(10, 20);
        host.RunFrames(1);
        Assert.False(host.Scene.KeyPressed(Key.F11));
        Assert.Equal(new Vector2(10, 20), host.Scene.Input.PointerCanvas);
    }

    [Fact]
    public void A_key_set_holds_each_key_apart()
    {
        KeySet set = default;
        foreach (Key key in Enum.GetValues<Key>())
        {
            // Asked before the key is added, so a key that shared its place in the set with an
            // earlier one would already be found and fail.
            Assert.False(set.Contains(key));
            set.Add(key);
            Assert.True(set.Contains(key));
        }
        // Removing two keys must leave the others alone, F11 next to F12 among them.
        set.Remove(Key.F12);
        set.Remove(Key.Escape);

        Assert.False(set.Contains(Key.F12));
        Assert.False(set.Contains(Key.Escape));
        Assert.True(set.Contains(Key.F11));
        Assert.False(set.IsEmpty);
    }
}
