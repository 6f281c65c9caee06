namespace DinoPairs.Engine.Window;

/// <summary>What decides how the window shows the canvas, besides the canvas's own pixels: its size,
/// and whether it is minimised, has the focus and has the pointer over it.</summary>
public readonly record struct WindowView(int Width, int Height, bool Minimised, bool Focused, bool PointerInside);
