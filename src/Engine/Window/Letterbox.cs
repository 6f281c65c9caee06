using System.Numerics;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>
/// Where the canvas sits in a window of any size: scaled to fit, centred, with bars on the sides
/// or above and below. Turns window positions (the mouse) into canvas pixels.
/// </summary>
public readonly struct Letterbox
{
    Letterbox(float scale, Vector2 offset)
    {
        Scale = scale;
        Offset = offset;
    }

    public float Scale { get; }

    /// <summary>The canvas's top-left corner in the window.</summary>
    public Vector2 Offset { get; }

    public Rectangle Destination => new(Offset.X, Offset.Y, CanvasSize.Width * Scale, CanvasSize.Height * Scale);

    public static Letterbox For(int windowWidth, int windowHeight)
    {
        // A minimised window reports no size; nothing is seen then, but the maths must stay finite.
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(1f, Vector2.Zero);
        float scale = MathF.Min((float)windowWidth / CanvasSize.Width, (float)windowHeight / CanvasSize.Height);
        var offset = new Vector2((windowWidth - CanvasSize.Width * scale) / 2f, (windowHeight - CanvasSize.Height * scale) / 2f);
        return new Letterbox(scale, offset);
    }

    public Vector2 ToCanvas(Vector2 windowPosition) => (windowPosition - Offset) / Scale;
}
