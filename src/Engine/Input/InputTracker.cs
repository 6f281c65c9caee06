using System.Numerics;

namespace DinoPairs.Engine.Input;

/// <summary>
/// Turns what a window reports during a frame (button and key events in the order they came, the
/// pointer's place, the window's focus) into that frame's <see cref="InputState"/>. A press counts
/// even when its release came in the same frame, and a second press within one frame is handed
/// to the next frame (a frame reports one press), so no click is lost; a key pressed twice in one
/// frame is likewise pressed again in the next. Free of any window library, so the rules are
/// tested without a window.
/// </summary>
internal sealed class InputTracker
{
    // Clicks and keys far beyond what a player can do in a few slow frames are dropped rather than replayed for ever.
    const int MaxWaitingPresses = 8;
    const int MaxWaitingKeys = 16;

    int waitingPresses;
    bool down;
    readonly Key[] waitingKeys = new Key[MaxWaitingKeys];
    int waitingKeyCount;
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

    public void KeyPressed(Key key)
    {
        if (waitingKeyCount < MaxWaitingKeys) waitingKeys[waitingKeyCount++] = key;
    }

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
            FocusLost = focusLost,
            Minimised = minimisedNow,
        };
        if (waitingPresses > 0) waitingPresses--;
        focusLost = false;
        minimisedNow = false;
        return state;
    }
}
