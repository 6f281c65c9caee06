/*
 * Draws four animals, three from the side and one face on, by stacking simple shapes from back to
 * front. In the side views the far legs come first in a darker shade, then the body, the near legs
 * and the head. A frill goes down before the head, which covers part of it. Belly patches are
 * intersected with the body so they can't spill over its edge.
 */
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>Frills, horns and a bony dome: three horns, a crown of spikes, a small frill, a dome.</summary>
static class Horned
{
    static readonly Rgba Horn = Rgba.Hex("#f6e6bc");
    static readonly Rgba Beak = Rgba.Hex("#c9a37a");

    /// <summary>Four-legged, a big round frill, two long brow horns and a short nose horn.</summary>
    public static void Triceratops(Sketch s, Rgba c)
    {
        s.GroundShadow(46, 95, 32);
        var far = c.Darker(0.25f);
        s.Part(Capsule(24, 72, 6.5f, 24, 90, 5.5f) + Capsule(58, 74, 6.5f, 58, 90, 5.5f), far);
        var body = Ellipse(40, 66, 27, 17)
            .Blend(Tapered(Sketch.Points(16, 66, 4, 72, -6, 76), [9, 5, 2]), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(42, 78, 22, 6), c.Lighter(0.45f));
        s.Part(Capsule(30, 76, 7, 30, 91, 6) + Capsule(64, 76, 7, 64, 91, 6), c);
        var frillColour = c.Lighter(0.35f);
        // The five knobs sit 20 to 21 units from the centre of a circle of radius 20, so about
        // half of each sticks out. Joined to the circle, they are painted with it as one shape.
        var frill = Circle(66, 44, 20) + All(Circle(50, 30, 4), Circle(60, 24, 4), Circle(72, 24, 4), Circle(82, 30, 4), Circle(86, 42, 4));
        s.Part(frill, frillColour);
        // Shares the frill's centre with a radius of 13 against 20, so it stays inside without
        // being clipped.
        s.Mark(Circle(66, 44, 13), c, 0.5f);
        var head = RoundPolygon(5, 66, 44, 80, 42, 96, 56, 92, 66, 72, 66, 62, 58);
        s.Part(head, c);
        s.Flat(RoundPolygon(1.5f, 90, 58, 99, 57, 94, 67), Beak);
        s.Flat(Tapered(Sketch.Points(76, 44, 90, 30, 106, 22), [4, 2.6f, 0.7f]), Horn);
        s.Flat(Tapered(Sketch.Points(70, 44, 82, 28, 96, 18), [3.6f, 2.4f, 0.7f]), Horn.Darker(0.15f));
        s.Flat(Tapered(Sketch.Points(90, 54, 93, 48, 95, 44), [2.8f, 1.8f, 0.6f]), Horn);
        s.Eye(78, 50, 4.2f);
    }

    /// <summary>Face on: a crown of long spikes round the frill and one big horn on the nose.</summary>
    public static void Styracosaurus(Sketch s, Rgba c)
    {
        for (int i = 0; i < 6; i++)
        {
            // Six angles 24 degrees apart, from -150 to -30, lie evenly on both sides of -90,
            // which is straight up because y grows downwards.
            float a = (-150 + i * 24) * MathF.PI / 180f;
            // Each spike runs from 28 to 52 units out. The frill painted next reaches 33, so it
            // hides the roots and leaves 19 units showing; i = 0 ends near (5, 24).
            float cx = 50 + MathF.Cos(a) * 28, cy = 50 + MathF.Sin(a) * 28;
            float tx = 50 + MathF.Cos(a) * 52, ty = 50 + MathF.Sin(a) * 52;
            s.Flat(Tapered(Sketch.Points(cx, cy, tx, ty), [5, 0.8f]), Horn);
        }
        // The box keeps only what lies above y = 62, which turns the circle into an arch with a
        // flat bottom.
        var frill = Circle(50, 50, 32) & Box(0, 0, 100, 62, 0);
        s.Part(frill.Inflate(1), c.Darker(0.1f));
        s.Mark(Circle(50, 50, 24) & Box(0, 0, 100, 60, 0), c.Lighter(0.3f));
        var head = Ellipse(50, 62, 20, 18).Blend(Ellipse(50, 80, 13, 11), 8);
        s.Part(head, c);
        s.Flat(Tapered(Sketch.Points(50, 66, 50, 50, 52, 36), [5.5f, 3.5f, 0.8f]), Horn);
        s.Flat(RoundPolygon(2, 44, 84, 56, 84, 50, 94), Beak);
        // The two eyes mirror each other about x = 50: each is 12 away, and the fourth argument
        // changes sign with the side. Change them as a pair.
        s.Eye(38, 62, 5.5f, 0.1f, 0.1f);
        s.Eye(62, 62, 5.5f, -0.1f, 0.1f);
        s.Line(Circle(45, 76, 1.5f) + Circle(55, 76, 1.5f));
    }

    /// <summary>Small and chubby, a parrot beak and a short frill, no horns.</summary>
    public static void Protoceratops(Sketch s, Rgba c)
    {
        s.GroundShadow(48, 94, 30);
        var far = c.Darker(0.25f);
        s.Part(Capsule(30, 76, 6, 30, 90, 5) + Capsule(58, 78, 6, 58, 90, 5), far);
        var body = Ellipse(44, 68, 24, 16)
            .Blend(Tapered(Sketch.Points(22, 66, 10, 64, 2, 58), [9, 6, 2.5f]), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(46, 80, 20, 5), c.Lighter(0.45f));
        s.Part(Capsule(36, 80, 6.5f, 36, 91, 5.5f) + Capsule(64, 80, 6.5f, 64, 91, 5.5f), c);
        var frill = Ellipse(62, 40, 13, 17, -30);
        s.Part(frill, c.Darker(0.15f));
        // Same centre and tilt as the frill, with radii 5 and 6 smaller, which leaves a darker rim
        // all round.
        s.Mark(Ellipse(62, 40, 8, 11, -30), c.Lighter(0.3f));
        var head = Ellipse(74, 54, 14, 12, 15);
        s.Part(head, c);
        s.Flat(RoundPolygon(2, 82, 50, 94, 56, 86, 66), Beak);
        s.Line(1.6f, 78, 60, 86, 62);
        s.Eye(74, 51, 4.6f);
    }

    /// <summary>Standing tall, head up under a huge round dome ringed with knobs.</summary>
    public static void Pachycephalosaurus(Sketch s, Rgba c)
    {
        s.GroundShadow(42, 95, 26);
        s.Part(Capsule(50, 70, 6.5f, 54, 88, 4.5f) + Ellipse(58, 91, 7.5f, 3.2f), c.Darker(0.25f));
        var body = Ellipse(44, 60, 16, 21, 20)
            .Blend(Tapered(Sketch.Points(36, 74, 20, 84, 2, 90), [10, 6, 2]), 7)
            .Blend(Capsule(50, 44, 9.5f, 56, 32, 8), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(52, 62, 8, 17, 20), c.Lighter(0.45f));
        s.Part(Ellipse(40, 72, 10, 13, -10) + Capsule(40, 78, 7, 36, 89, 5) + Ellipse(40, 92, 8.5f, 3.2f), c);
        s.Part(Capsule(56, 52, 3.2f, 65, 58, 2.5f), c);
        var dome = Circle(58, 17, 16);
        s.Part(dome, c.Lighter(0.3f));
        s.Mark(dome & Circle(54, 12, 9), c.Lighter(0.5f));
        // The knob centres lie 15 to 18 units from the dome's centre. The dome's radius is 16, so
        // with a radius of 2.8 each knob straddles its edge.
        foreach (var (x, y) in new[] { (43f, 20f), (45f, 29f), (52f, 34f), (44f, 11f) })
            s.Flat(Circle(x, y, 2.8f), Horn);
        var face = Ellipse(68, 30, 12, 8.5f, 25);
        s.Part(face, c);
        s.Line(1.6f, 70, 36, 78, 37);
        s.Eye(68, 27, 4.2f);
    }
}
