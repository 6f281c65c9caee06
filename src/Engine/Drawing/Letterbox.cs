using System.Numerics;

namespace DinoPairs.Engine.Drawing;

/// <summary>
/// How the 1280 × 720 canvas sits in a window of any size: scaled as large as fits, keeping its
/// shape, and centred, with bars on the two sides that are left over.
/// </summary>
public readonly struct Letterbox
{
    Letterbox(float scale, Vector2 offset)
    {
        Scale = scale;
        Offset = offset;
    }

    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale { get; }

    /// <summary>Window position of the canvas's top left corner.</summary>
    public Vector2 Offset { get; }

    /// <summary>The letterbox of a window; a window without area (minimised) gets the unscaled canvas.</summary>
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        if (!(windowWidth > 0f && windowHeight > 0f)) return new Letterbox(1f, Vector2.Zero);
        float scale = MathF.Min(windowWidth / Camera.CanvasWidth, windowHeight / Camera.CanvasHeight);
        return new Letterbox(scale, new Vector2(
            (windowWidth - Camera.CanvasWidth * scale) / 2f,
            (windowHeight - Camera.CanvasHeight * scale) / 2f));
    }

    public Vector2 WindowToCanvas(Vector2 windowPixel) => (windowPixel - Offset) / Scale;

    public Vector2 CanvasToWindow(Vector2 canvasPixel) => canvasPixel * Scale + Offset;
}
