using System.Numerics;

namespace DinoPairs.Engine.Input;

/// <summary>
/// Turns what a window reports during a frame (button and key events in the order they came, the
/// pointer's place, the window's focus) into that frame's <see cref="InputState"/>. A press counts
/// even when its release came in the same frame, and a second press within one frame is handed
/// to the next frame (a frame reports one press), so no click is lost. Free of any window
/// library, so the rules are tested without a window.
/// </summary>
internal sealed class InputTracker
{
    // Clicks far beyond what a player can do in a few frames are dropped rather than replayed for ever.
    const int MaxWaitingPresses = 3;

    int waitingPresses;
    bool down;
    KeySet keys;
    Vector2 pointer;
    bool pointerAway;
    bool focused = true;
    bool minimised;
    bool focusLost;
    bool minimisedNow;

    public void PointerPressed()
    {
        if (waitingPresses < MaxWaitingPresses) waitingPresses++;
        down = true;
    }

    public void PointerReleased() => down = false;

    public void PointerAt(Vector2 canvas, bool away)
    {
        pointer = canvas;
        pointerAway = away;
    }

    public void KeyPressed(Key key) => keys.Add(key);

    /// <summary>The window's state as polled this frame; the changes since the last frame become events.</summary>
    public void WindowState(bool isFocused, bool isMinimised)
    {
        if (focused && !isFocused) focusLost = true;
        if (!minimised && isMinimised) minimisedNow = true;
        focused = isFocused;
        minimised = isMinimised;
    }

    /// <summary>This frame's input; what was gathered for it is cleared (a waiting press stays for the next).</summary>
    public InputState EndFrame()
    {
        var state = new InputState
        {
            PointerPressed = waitingPresses > 0,
            PointerDown = down,
            PointerCanvas = pointer,
            PointerAway = pointerAway,
            KeysPressed = keys,
            FocusLost = focusLost,
            Minimised = minimisedNow,
        };
        if (waitingPresses > 0) waitingPresses--;
        keys = default;
        focusLost = false;
        minimisedNow = false;
        return state;
    }
}
