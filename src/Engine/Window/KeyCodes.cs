using DinoPairs.Engine.Input;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>raylib's key codes as the engine's keys.</summary>
internal static class KeyCodes
{
    /// <summary>The keys whose auto-repeat counts as more presses while held: the arrows walk on, Tab steps on, Backspace erases on.</summary>
    public static readonly (KeyboardKey Code, Key Key)[] Repeating =
    [
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
    ];

    /// <summary>
    /// Letters, digits and function keys map by their offset in the range, so Key must keep each
    /// run consecutive and in raylib's order: C is 2 past A, giving Key.A + 2.
    /// </summary>
    public static Key? FromRaylib(int code) => (KeyboardKey)code switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (code - (int)KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.Digit0 + (code - (int)KeyboardKey.Zero),
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => Key.F1 + (code - (int)KeyboardKey.F1),
        _ => null,
    };
}
