using System.Numerics;

namespace DinoPairs.Engine.Input;

/// <summary>
/// The input of one frame, as a host reports it. Pointer positions are canvas pixels of the
/// 1280 x 720 view (origin top left, y down), already corrected for the window's letterbox.
/// A press or key that went down and up again within the frame still counts as pressed.
/// </summary>
public struct InputState
{
    /// <summary>The primary pointer (left mouse button) went down during this frame.</summary>
    public bool PointerPressed;

    /// <summary>The primary pointer is held down at the end of this frame.</summary>
    public bool PointerDown;

    /// <summary>Where the pointer is, in canvas pixels, every frame (for hovering too).</summary>
    public Vector2 PointerCanvas;

    /// <summary>Notches the mouse wheel turned during this frame: positive away from the player (up), negative towards.</summary>
    public float WheelDelta;

    /// <summary>The pointer is outside the window; <see cref="PointerCanvas"/> is where it was last seen.</summary>
    public bool PointerAway;

    /// <summary>A Shift key is held (Shift+Tab steps back).</summary>
    public bool ShiftHeld;

    /// <summary>Every key that went down during this frame.</summary>
    public KeySet KeysPressed;

    /// <summary>
    /// The characters typed during this frame, in order, as the keyboard layout and input method
    /// made them (accented letters included); null when none were. Keys that type nothing
    /// (Backspace, Enter, arrows) are in <see cref="KeysPressed"/> only.
    /// </summary>
    public string? TypedText;

    /// <summary>The window lost the keyboard focus during this frame.</summary>
    public bool FocusLost;

    /// <summary>The window was minimised during this frame.</summary>
    public bool Minimised;

    /// <summary>The back key (Escape) went down during this frame: <see cref="KeysPressed"/> holds <see cref="Key.Escape"/>.</summary>
    public bool BackPressed
    {
        readonly get => KeysPressed.Contains(Key.Escape);
        set
        {
            if (value) KeysPressed.Add(Key.Escape);
            else KeysPressed.Remove(Key.Escape);
        }
    }
}
