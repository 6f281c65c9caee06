using System.Numerics;
using DinoPairs.Engine.Drawing;
using Raylib_cs;

namespace DinoPairs.Scene;

/// <summary>
/// Stand-in tile pictures until the dinosaur art is in: a rounded cream face with a darker lower
/// edge and one outlined shape per kind (eight shapes in four colours each). Drawn at twice the
/// picture's size and shrunk, for smooth edges.
/// </summary>
public static class PlaceholderTiles
{
    public const int Width = 138;
    public const int Height = 132;
    public const int Kinds = 32;

    const int Oversample = 2;
    static readonly Color outline = new(84, 62, 44, 255);
    static readonly Color edge = new(214, 180, 128, 255);
    static readonly Color face = new(252, 243, 222, 255);

    /// <summary>The picture of a kind, 1..32.</summary>
    public static Picture Make(int kind)
    {
        int w = Width * Oversample, h = Height * Oversample;
        Image image = Raylib.GenImageColor(w, h, Color.Blank);
        int border = 5 * Oversample, thickness = 9 * Oversample, radius = 16 * Oversample;
        PlaceholderPanels.RoundedRectangle(ref image, 0, 0, w, h, radius, outline);
        PlaceholderPanels.RoundedRectangle(ref image, border, border, w - 2 * border, h - 2 * border, radius - border, edge);
        PlaceholderPanels.RoundedRectangle(ref image, border, border, w - 2 * border, h - 2 * border - thickness, radius - border, face);
        var centre = new Vector2(w / 2f, (h - thickness) / 2f);
        Shape(ref image, kind, centre, h * 0.27f);
        Raylib.ImageResize(ref image, Width, Height);
        return new Picture($"placeholder tile {kind}", image);
    }

    static void Shape(ref Image image, int kind, Vector2 centre, float size)
    {
        int shape = (kind - 1) % 8;
        int shade = (kind - 1) / 8;
        // Neighbouring kinds differ in shape; kinds of one shape sit a quarter of the colour wheel apart.
        Color color = Raylib.ColorFromHSV((shape * 45f + shade * 90f + 10f) % 360f, 0.8f, shade % 2 == 0 ? 0.9f : 0.65f);
        float line = 4f * Oversample;
        switch (shape)
        {
            case 0:
                Raylib.ImageDrawCircleV(ref image, centre, (int)(size + line), outline);
                Raylib.ImageDrawCircleV(ref image, centre, (int)size, color);
                break;
            case 7:
                Raylib.ImageDrawCircleV(ref image, centre, (int)(size + line), outline);
                Raylib.ImageDrawCircleV(ref image, centre, (int)size, color);
                Raylib.ImageDrawCircleV(ref image, centre, (int)(size * 0.45f + line), outline);
                Raylib.ImageDrawCircleV(ref image, centre, (int)(size * 0.45f), face);
                break;
            default:
                (int corners, float turn, bool star) = shape switch
                {
                    1 => (4, 45f, false),
                    2 => (3, 90f, false),
                    3 => (4, 90f, false),
                    4 => (5, 90f, false),
                    5 => (6, 0f, false),
                    _ => (5, 90f, true),
                };
                Polygon(ref image, centre, size + line * 1.6f, corners, turn, star, outline);
                Polygon(ref image, centre, size, corners, turn, star, color);
                break;
        }
    }

    /// <summary>A regular polygon (or star) as a fan of triangles around its centre, y down.</summary>
    static void Polygon(ref Image image, Vector2 centre, float radius, int corners, float turnDegrees, bool star, Color color)
    {
        int points = star ? corners * 2 : corners;
        for (int i = 0; i < points; i++)
        {
            Vector2 a = Corner(centre, radius, i, points, turnDegrees, star);
            Vector2 b = Corner(centre, radius, i + 1, points, turnDegrees, star);
            Raylib.ImageDrawTriangle(ref image, centre, b, a, color);
        }
    }

    static Vector2 Corner(Vector2 centre, float radius, int index, int points, float turnDegrees, bool star)
    {
        float r = star && index % 2 == 1 ? radius * 0.45f : radius;
        float angle = (turnDegrees + 360f * index / points) * MathF.PI / 180f;
        return centre + new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * r;
    }
}
