using System.Numerics;

namespace DinoPairs.Engine.Drawing;

/// <summary>
/// The orthographic camera: it looks at the world origin, shows 10 world units from bottom to top
/// (y grows upwards) and has the shape of the 1280 × 720 canvas. Canvas pixels start at the top
/// left and grow down; the canvas centre is the world origin; 72 canvas pixels make a world unit.
/// </summary>
public sealed class Camera
{
    public const float CanvasWidth = 1280f;
    public const float CanvasHeight = 720f;

    /// <summary>Half the visible world height, world units.</summary>
    public float HalfHeight => 5f;

    /// <summary>Width over height of the view.</summary>
    public float Aspect => CanvasWidth / CanvasHeight;

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => CanvasHeight / (2f * HalfHeight);

    public Vector2 CanvasToWorld(Vector2 canvasPixel) => new(
        (canvasPixel.X - CanvasWidth / 2f) / PixelsPerUnit,
        (CanvasHeight / 2f - canvasPixel.Y) / PixelsPerUnit);

    public Vector2 WorldToCanvas(Vector2 world) => new(
        CanvasWidth / 2f + world.X * PixelsPerUnit,
        CanvasHeight / 2f - world.Y * PixelsPerUnit);
}
