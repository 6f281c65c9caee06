using System.Numerics;

namespace DinoPairs.Engine.Input;

/// <summary>
/// The input of one frame, as a host reports it. Pointer positions are canvas pixels of the
/// 1280 x 720 view (origin top left, y down), already corrected for the window's letterbox.
/// </summary>
public struct InputState
{
    /// <summary>The primary pointer (left mouse button) went down during this frame.</summary>
    public bool PointerPressed;

    /// <summary>The primary pointer is held down at the end of this frame.</summary>
    public bool PointerDown;

    /// <summary>Where the pointer is, in canvas pixels.</summary>
    public Vector2 PointerCanvas;

    /// <summary>Notches the mouse wheel turned during this frame: positive away from the player (up), negative towards.</summary>
    public float WheelDelta;

    /// <summary>The back key (Escape) went down during this frame.</summary>
    public bool BackPressed;
}
