using System.Numerics;

namespace DinoPairs.Engine.Drawing;

/// <summary>
/// How the 1280 × 720 canvas sits in a window of any size: scaled as large as fits, keeping its
/// shape, and centred, with bars on the two sides that are left over (which show a backdrop
/// scaled by <see cref="Cover"/>).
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
    public static Letterbox Fit(float windowWidth, float windowHeight) =>
        Centred(windowWidth, windowHeight, MathF.Min(windowWidth / Camera.CanvasWidth, windowHeight / Camera.CanvasHeight));

    /// <summary>Whether the canvas leaves bars of a pixel or more beside it or above and below it.</summary>
    public bool HasBars => Offset.X >= 0.5f || Offset.Y >= 0.5f;

    /// <summary>A canvas-sized picture scaled to cover the whole window, keeping its shape and centred
    /// (what falls outside is cut off): the backdrop the bars show.</summary>
    public static Letterbox Cover(float windowWidth, float windowHeight) =>
        Centred(windowWidth, windowHeight, MathF.Max(windowWidth / Camera.CanvasWidth, windowHeight / Camera.CanvasHeight));

    /// <summary>The canvas at <paramref name="scale"/>, centred in the window; a window without area gets the unscaled canvas.</summary>
    static Letterbox Centred(float windowWidth, float windowHeight, float scale)
    {
        if (!(windowWidth > 0f && windowHeight > 0f)) return new Letterbox(1f, Vector2.Zero);
        return new Letterbox(scale, new Vector2(
            (windowWidth - Camera.CanvasWidth * scale) / 2f,
            (windowHeight - Camera.CanvasHeight * scale) / 2f));
    }

    public Vector2 WindowToCanvas(Vector2 windowPixel) => (windowPixel - Offset) / Scale;

    public Vector2 CanvasToWindow(Vector2 canvasPixel) => canvasPixel * Scale + Offset;
}
