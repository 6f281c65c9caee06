using System.Numerics;

namespace DinoPairs.Engine.Drawing;

/// <summary>
/// The canvas pixels a draw command may touch, erring on the large side: a pixel outside them is
/// certain to be left as it was.
/// </summary>
public static class DrawBounds
{
    /// <summary>Room around every box for rounding, canvas pixels.</summary>
    const int Margin = 1;

    /// <param name="textExtent">For a text: the widest line and the height of all its lines, world units.</param>
    public static CanvasRect Of(in DrawCommand command, Camera camera, Vector2 textExtent)
    {
        Vector2 half = new(MathF.Abs(command.Size.X) / 2f, MathF.Abs(command.Size.Y) / 2f);
        if (command.Kind == DrawKind.Text)
        {
            // Left- or right-aligned lines wider than the box stick out of one side by their excess;
            // a line height more on each side holds accents stacked above capitals and overhangs.
            half = new Vector2(
                MathF.Max(half.X, textExtent.X - half.X) + command.FontSize,
                MathF.Max(half.Y, textExtent.Y / 2f) + command.FontSize);
        }
        Vector2 reach = Rotated(half, command.RotationDegrees) * camera.PixelsPerUnit;
        Vector2 center = camera.WorldToCanvas(command.Center);
        return CanvasRect.Covering(center.X - reach.X, center.Y - reach.Y, center.X + reach.X, center.Y + reach.Y).Inflate(Margin);
    }

    /// <summary>Half the size of the upright box around a box of half size <paramref name="half"/> turned by the angle.</summary>
    static Vector2 Rotated(Vector2 half, float degrees)
    {
        if (degrees == 0f) return half;
        float radians = degrees * MathF.PI / 180f;
        float cos = MathF.Abs(MathF.Cos(radians)), sin = MathF.Abs(MathF.Sin(radians));
        return new Vector2(half.X * cos + half.Y * sin, half.X * sin + half.Y * cos);
    }
}
