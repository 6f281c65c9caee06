using System.Numerics;
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// The few characters the speed badges need, as strokes (no font is loaded before the window
/// opens). Each is drawn in a box one unit high from its top-left corner; widths are in units too.
/// </summary>
static class Glyphs
{
    public const float Stroke = 0.2f;

    public static float Width(char c) => c == 'x' ? 0.5f : 0.62f;

    public static Shape Glyph(char c, float left, float top, float size) => c switch
    {
        'x' => Path(left, top, size, 0.04f, 0.38f, 0.46f, 0.94f) + Path(left, top, size, 0.46f, 0.38f, 0.04f, 0.94f),
        '2' => Curve(left, top, size, Arc(0.31f, 0.3f, 0.22f, 206, 395), [(0.08f, 0.92f), (0.6f, 0.92f)]),
        '3' => Curve(left, top, size, [.. Arc(0.3f, 0.27f, 0.21f, 205, 450), .. Arc(0.3f, 0.7f, 0.23f, -90, 160)], []),
        '4' => Path(left, top, size, 0.48f, 0.94f, 0.48f, 0.08f, 0.06f, 0.66f, 0.62f, 0.66f),
        '5' => Curve(left, top, size, [(0.56f, 0.08f), (0.14f, 0.08f), (0.12f, 0.44f), .. Arc(0.33f, 0.66f, 0.25f, -120, 150)], []),
        _ => throw new ArgumentOutOfRangeException(nameof(c), c, "no glyph for this character"),
    };

    static Shape Path(float left, float top, float size, params float[] xy)
    {
        var points = Points(xy).Select(p => new Vector2(left + p.X * size, top + p.Y * size)).ToArray();
        return Tapered(points, points.Select(_ => Stroke * size / 2).ToArray());
    }

    static Shape Curve(float left, float top, float size, (float x, float y)[] first, (float x, float y)[] rest)
    {
        var points = first.Concat(rest).Select(p => new Vector2(left + p.x * size, top + p.y * size)).ToArray();
        return Tapered(points, points.Select(_ => Stroke * size / 2).ToArray());
    }

    /// <summary>Points on a circle from one angle to another, degrees clockwise on screen (0 = right).</summary>
    static (float x, float y)[] Arc(float cx, float cy, float r, float fromDegrees, float toDegrees)
    {
        const int steps = 14;
        var points = new (float, float)[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            points[i] = (cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return points;
    }
}
