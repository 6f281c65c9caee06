using System.Numerics;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// The house style for creatures, on a 100 × 100 unit drawing box (x right, y down): every part
/// shaded the same way, ringed by the same dark outline, eyes drawn alike. Parts are painted back
/// to front, so a front leg's outline shows over the body.
/// </summary>
public sealed class Sketch(PaintCanvas canvas)
{
    public const float OutlineWidth = 3.2f;
    public static readonly Rgba Ink = Rgba.Hex("#2a1c16");
    static readonly Rgba EyeWhite = Rgba.Hex("#fffdf4");

    public PaintCanvas Canvas { get; } = canvas;

    /// <summary>A shaded, outlined part in a colour.</summary>
    public void Part(Shape shape, Rgba colour) =>
        Canvas.FillOutlined(shape, new ShadedPaint(shape, colour), Ink, OutlineWidth);

    /// <summary>An outlined part in one flat colour (teeth, claws, small bright bits).</summary>
    public void Flat(Shape shape, Rgba colour) => Canvas.FillOutlined(shape, colour, Ink, OutlineWidth);

    /// <summary>Markings painted on a part without an outline: bellies, stripes, spots.</summary>
    public void Mark(Shape shape, Rgba colour, float opacity = 1f) => Canvas.Fill(shape, colour, opacity);

    /// <summary>Ink lines and dots: mouths, nostrils, creases.</summary>
    public void Line(Shape shape) => Canvas.Fill(shape, Ink);

    public void Line(float width, params float[] xy) => Line(Shape.Line(width, xy));

    /// <summary>A friendly eye: white, a big pupil looking along (lookX, lookY) and a shine.</summary>
    public void Eye(float x, float y, float r, float lookX = 0.35f, float lookY = 0f)
    {
        Canvas.FillOutlined(Shape.Circle(x, y, r), EyeWhite, Ink, OutlineWidth * 0.8f);
        float pr = r * 0.62f;
        float px = x + lookX * (r - pr), py = y + lookY * (r - pr);
        Canvas.Fill(Shape.Circle(px, py, pr), Ink);
        Canvas.Fill(Shape.Circle(px - pr * 0.35f, py - pr * 0.4f, pr * 0.36f), Rgba.White);
    }

    /// <summary>A soft shadow on the ground under a standing creature.</summary>
    public void GroundShadow(float x, float y, float rx, float ry = 4f) =>
        Canvas.Fill(Shape.Ellipse(x, y, rx, ry), Ink, 0.18f);

    public static Vector2[] Points(params float[] xy) => Shape.Points(xy);
}
