using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Input;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>
/// Reads the window's mouse, keys and state into a frame's input, in canvas pixels. raylib keeps
/// only the state at each poll, so a press and release within one frame would vanish: keys come
/// from raylib's queue of pressed keys, and mouse presses from the X server's raw events where
/// there are some (see <see cref="RawPointerButtons"/>) besides raylib's own. What they mean
/// together is decided by the <see cref="InputTracker"/>.
/// </summary>
internal sealed class InputPoller : IDisposable
{
    readonly InputTracker tracker = new();
    readonly RawPointerButtons? rawButtons = RawPointerButtons.Open();

    /// <summary>Only once the window is open.</summary>
    public InputState Poll(Letterbox letterbox)
    {
        bool onWindow = Raylib.IsCursorOnScreen();
        if (rawButtons != null)
            while (rawButtons.TryTakePress())
                if (onWindow) tracker.PressFromEvents();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) tracker.PressFromPoll();
        tracker.PointerHeld(Raylib.IsMouseButtonDown(MouseButton.Left));
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeyCodes.FromRaylib(code) is Key key) tracker.KeyPressed(key);
        // raylib's queue holds first presses only; a held key's repeats come from its own flag.
        foreach ((KeyboardKey code, Key key) in KeyCodes.Repeating)
            if (Raylib.IsKeyPressedRepeat(code)) tracker.KeyPressed(key);
        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
            tracker.CharacterTyped(codepoint);
        tracker.PointerAt(letterbox.WindowToCanvas(Raylib.GetMousePosition()), away: !onWindow);
        tracker.WindowState(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
        InputState state = tracker.EndFrame();
        state.WheelDelta = Raylib.GetMouseWheelMove();
        state.ShiftHeld = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        return state;
    }

    public void Dispose() => rawButtons?.Dispose();
}
