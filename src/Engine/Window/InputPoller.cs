using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Input;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>Reads the window's mouse and keyboard into a frame's input, in canvas pixels.</summary>
public static class InputPoller
{
    public static InputState Poll(Letterbox letterbox) => new()
    {
        PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left),
        PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
        WheelDelta = Raylib.GetMouseWheelMove(),
        PointerCanvas = letterbox.WindowToCanvas(Raylib.GetMousePosition()),
        BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape),
    };
}
