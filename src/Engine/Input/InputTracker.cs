using System.Numerics;
using System.Text;

namespace DinoPairs.Engine.Input;

/// <summary>
/// Turns what a window reports during a frame into that frame's <see cref="InputState"/>. Presses
/// come from two sources: the window library's poll, which misses a press released again before
/// it looks (a touchpad tap), and, where there is one, a stream of the system's button events,
/// which misses nothing but may run a frame ahead of or behind the poll, and may not cover every
/// device (a touch screen). A press from one source is matched with the same press from the other
/// when it comes within a few frames, so each press counts once whichever source saw it. A second
/// press within one frame is handed to the next frame (a frame reports one press), and a key
/// pressed again within a frame waits for the next one likewise, so no click or key is lost.
/// Until the pointer has moved inside the window (or pressed there) it counts as away: a window
/// library reports a made-up position (the window's centre) before it has seen the pointer, and
/// nothing should look hovered there. Free of any window library, so these rules are tested without a window.
/// </summary>
internal sealed class InputTracker
{
    // Clicks and keys far beyond what a player can do in a few slow frames are dropped rather than replayed for ever.
    const int MaxWaitingPresses = 8;
    const int MaxWaitingKeys = 16;

    // How long a press seen by one source waits for the other to report it too.
    const int MatchFrames = 3;

    readonly Key[] waitingKeys = new Key[MaxWaitingKeys];
    int waitingKeyCount;
    const int MaxTypedPerFrame = 256;
    readonly StringBuilder typed = new();
    int waitingPresses;
    readonly UnmatchedPresses fromPoll = new(MatchFrames);
    readonly UnmatchedPresses fromEvents = new(MatchFrames);
    bool down;
    Vector2 pointer;
    bool pointerAway;
    Vector2? firstPointer;
    bool pointerMoved;
    bool focused = true;
    bool minimised;
    bool focusLost;
    bool minimisedNow;

    /// <summary>The window library's poll saw the primary button go down.</summary>
    public void PressFromPoll()
    {
        if (!fromEvents.TryMatch()) Count(fromPoll);
    }

    /// <summary>The system's button events report a press of the primary button.</summary>
    public void PressFromEvents()
    {
        if (!fromPoll.TryMatch()) Count(fromEvents);
    }

    /// <summary>Whether the window library's poll finds the primary button held.</summary>
    public void PointerHeld(bool held) => down = held;

    public void PointerAt(Vector2 canvas, bool away)
    {
        if (!away && !pointerMoved)
        {
            firstPointer ??= canvas;
            pointerMoved = canvas != firstPointer;
        }
        pointer = canvas;
        pointerAway = away || !pointerMoved;
    }

    public void KeyPressed(Key key)
    {
        if (waitingKeyCount < MaxWaitingKeys) waitingKeys[waitingKeyCount++] = key;
    }

    /// <summary>A character the keyboard typed, as a Unicode code point; control characters and invalid code points are left out.</summary>
    public void CharacterTyped(int codepoint)
    {
        if (!Rune.TryCreate(codepoint, out Rune rune) || Rune.IsControl(rune)) return;
        // A stuck or flooding input must not grow one frame's text without end.
        if (typed.Length < MaxTypedPerFrame) typed.Append(rune.ToString());
    }

    /// <summary>The window's state as polled this frame; the changes since the last frame become events.</summary>
    public void WindowState(bool isFocused, bool isMinimised)
    {
        if (focused && !isFocused) focusLost = true;
        if (!minimised && isMinimised) minimisedNow = true;
        focused = isFocused;
        minimised = isMinimised;
    }

    /// <summary>This frame's input; what was gathered for it is cleared (a waiting press or key stays for the next).</summary>
    public InputState EndFrame()
    {
        // Keys in the order they came, up to the first one that came again: that one and the rest wait.
        KeySet keys = default;
        int taken = 0;
        while (taken < waitingKeyCount && !keys.Contains(waitingKeys[taken])) keys.Add(waitingKeys[taken++]);
        Array.Copy(waitingKeys, taken, waitingKeys, 0, waitingKeyCount - taken);
        waitingKeyCount -= taken;

        var state = new InputState
        {
            PointerPressed = waitingPresses > 0,
            PointerDown = down,
            PointerCanvas = pointer,
            PointerAway = pointerAway,
            KeysPressed = keys,
            // A text only when something was typed, so a quiet frame allocates nothing.
            TypedText = typed.Length == 0 ? null : typed.ToString(),
            FocusLost = focusLost,
            Minimised = minimisedNow,
        };
        if (waitingPresses > 0) waitingPresses--;
        typed.Clear();
        fromPoll.EndFrame();
        fromEvents.EndFrame();
        focusLost = false;
        minimisedNow = false;
        return state;
    }

    void Count(UnmatchedPresses seenBy)
    {
        // A press is the pointer's own: where it is now is no made-up position.
        pointerMoved = true;
        if (waitingPresses < MaxWaitingPresses) waitingPresses++;
        seenBy.Add();
    }
}
