/*
 * Paints four large meat-eaters on the Sketch passed in, three from the side facing right and
 * Carnotaurus from the front. Coordinates span roughly 0 to 100 units with y growing downwards,
 * and later shapes cover earlier ones, so the order of calls in each method decides what lies in
 * front. Body tones are mixed from c, while teeth, mouth, horns and sail have fixed colours. The
 * methods share only those constants and do not call each other.
 */
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>The big meat-eaters, each told apart by its head: open jaws, brow horns, bull horns, a sail.</summary>
static class BigTheropods
{
    static readonly Rgba Tooth = Rgba.Hex("#fffbe8");
    static readonly Rgba Mouth = Rgba.Hex("#a8323a");
    static readonly Rgba Horn = Rgba.Hex("#f4e2b4");

    /// <summary>Upright, a huge head with the jaws open, tiny arms.</summary>
    public static void Tyrannosaurus(Sketch s, Rgba c)
    {
        var belly = c.Lighter(0.45f);
        s.GroundShadow(42, 95, 28);
        // The far leg and foot are darkened and drawn before the body; the near leg follows after
        // it in the plain colour.
        s.Part(Capsule(50, 68, 7, 56, 86, 5) + Ellipse(60, 91, 8, 3.5f), c.Darker(0.25f));
        // Trunk, tail and neck are blended into one outline, and the belly patch below is cut to
        // the same shape so it cannot spill over.
        var body = Ellipse(44, 58, 22, 17, -30)
            .Blend(Tapered(Sketch.Points(36, 66, 18, 72, 1, 84), [13, 8, 2.5f]), 8)
            .Blend(Capsule(52, 48, 12, 60, 34, 10), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(54, 62, 12, 17, -30), belly);
        s.Part(Capsule(62, 52, 3.2f, 68, 57, 2.5f), c);
        s.Part(Ellipse(40, 68, 11, 14, -15) + Capsule(40, 76, 7, 35, 89, 5) + Ellipse(40, 92, 9, 3.5f), c);
        // Lower jaw first, then the mouth inside and the upper head over both.
        s.Part(RoundPolygon(3, 58, 38, 90, 44, 88, 50, 62, 50), c);
        s.Flat(RoundPolygon(1, 62, 37, 89, 38, 88, 44, 62, 46), Mouth);
        // The tips lie at y 40, above the bases at 44, so these lower teeth point up; the upper
        // pair, drawn after the head, points down.
        s.Flat(Polygon(70, 44.5f, 74, 44.5f, 72, 40) + Polygon(78, 44, 82, 44, 80, 39.5f), Tooth);
        var head = RoundPolygon(5, 58, 22, 72, 14, 92, 20, 96, 30, 94, 34, 60, 38);
        s.Part(head, c);
        s.Flat(Polygon(76, 37, 80, 37, 78, 42) + Polygon(84, 36.5f, 88, 36.5f, 86, 41), Tooth);
        s.Line(Circle(93, 24, 1.4f));
        s.Eye(72, 24, 5.5f);
        s.Line(2.2f, 66, 18, 76, 17.5f);
    }

    /// <summary>Level and long, a long head with a horn over each eye, stripes on the back.</summary>
    public static void Allosaurus(Sketch s, Rgba c)
    {
        s.GroundShadow(44, 94, 30);
        s.Part(Capsule(48, 62, 7, 54, 84, 4.5f) + Ellipse(58, 89, 8, 3.5f), c.Darker(0.25f));
        var body = Ellipse(44, 56, 22, 14, -4)
            .Blend(Tapered(Sketch.Points(30, 54, 12, 50, -6, 44), [11, 6.5f, 2]), 8)
            .Blend(Capsule(60, 52, 10, 70, 44, 8), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(50, 66, 20, 8), c.Lighter(0.4f));
        // Four stripes 11 units apart, starting at x 24, 35, 46 and 57. They begin at y 38, above
        // the back, and are cut to the body so that they end exactly at its edge.
        for (int i = 0; i < 4; i++)
            s.Mark(body & Capsule(24 + i * 11, 38, 2.6f, 28 + i * 11, 50, 1.5f), c.Darker(0.45f));
        s.Part(Capsule(64, 60, 3.4f, 72, 66, 2.8f), c);
        s.Flat(Polygon(71, 64, 76, 67, 71, 69), Horn);
        s.Part(Ellipse(38, 64, 10, 13, -10) + Capsule(38, 72, 6, 34, 86, 4.5f) + Ellipse(38, 89, 8.5f, 3.5f), c);
        var head = RoundPolygon(4, 64, 36, 78, 30, 97, 38, 98, 46, 68, 50);
        s.Part(head, c);
        // The teeth hang from y 47, and the mouth line drawn next runs over their straight upper
        // edges.
        s.Flat(Polygon(72, 47, 76, 47, 74, 52) + Polygon(80, 47, 84, 47, 82, 52) + Polygon(88, 47, 92, 47, 90, 51.5f), Tooth);
        s.Line(2.2f, 70, 47, 96, 46);
        s.Flat(RoundPolygon(1.5f, 74, 31, 84, 31, 79, 20), Rgba.Hex("#f59a3a"));
        s.Line(Circle(95, 40, 1.3f));
        s.Eye(80, 38, 4.8f);
    }

    /// <summary>Seen from the front: a short deep face with two thick horns like a bull's.</summary>
    public static void Carnotaurus(Sketch s, Rgba c)
    {
        // The whole face mirrors around x = 50, so a change on one side needs its twin on the
        // other: the horn root at 30 pairs with 70, and the tip at 9 with 91.
        s.Part(RoundPolygon(4, 34, 70, 66, 70, 74, 100, 26, 100), c.Darker(0.2f));
        // Both horns come before the head, which covers their roots.
        s.Part(Tapered(Sketch.Points(30, 40, 17, 30, 9, 16), [7.5f, 5.5f, 2.5f]), Horn);
        s.Part(Tapered(Sketch.Points(70, 40, 83, 30, 91, 16), [7.5f, 5.5f, 2.5f]), Horn);
        var head = Ellipse(50, 54, 30, 23).Blend(Ellipse(50, 72, 23, 15), 8);
        s.Part(head, c);
        s.Mark(head & Ellipse(50, 78, 18, 9), c.Lighter(0.35f));
        // Spots at x 36 to 64, alternating between y 38 and 41. They lie wholly inside the head,
        // so they are not cut to it as the lighter patch is.
        for (int i = 0; i < 5; i++)
            s.Mark(Circle(36 + i * 7, 38 + (i % 2) * 3, 2.2f), c.Darker(0.35f));
        s.Eye(35, 54, 6.5f, 0.1f, 0.1f);
        s.Eye(65, 54, 6.5f, -0.1f, 0.1f);
        s.Line(Circle(44, 66, 1.8f) + Circle(56, 66, 1.8f));
        s.Line(2.4f, 33, 76, 42, 81, 50, 82, 58, 81, 67, 76);
        s.Flat(Polygon(40, 79.5f, 44, 80.5f, 42, 85) + Polygon(56, 80.5f, 60, 79.5f, 58, 85), Tooth);
    }

    /// <summary>A tall orange sail on the back and a long narrow snout.</summary>
    public static void Spinosaurus(Sketch s, Rgba c)
    {
        var sailColour = Rgba.Hex("#f58a3c");
        // The box cuts the ellipse off at y 54. The sail is painted first so that the body, whose
        // back reaches up to about y 48, covers the straight cut.
        var sail = Ellipse(42, 46, 27, 30) & Box(10, 10, 70, 44, 0);
        s.Part(sail, sailColour);
        for (int i = 0; i < 5; i++)
        {
            float x = 26 + i * 8;
            // The rays spread from the middle one at x 42, which is upright: the first runs from x
            // 24.4 at the bottom to 20.4 at the top, the last from 59.6 to 63.6. They reach y 10,
            // above the sail, and are cut to its edge.
            s.Mark(sail & Line(1.8f, x + (x - 42) * 0.1f, 54, x + (x - 42) * 0.35f, 10), sailColour.Darker(0.35f));
        }
        s.GroundShadow(44, 94, 28);
        s.Part(Capsule(48, 64, 6.5f, 52, 84, 4.5f) + Ellipse(56, 89, 8, 3.5f), c.Darker(0.25f));
        var body = Ellipse(44, 60, 24, 12, -6)
            .Blend(Tapered(Sketch.Points(24, 62, 6, 70, -7, 62), [10, 6, 2]), 8)
            .Blend(Capsule(62, 56, 9, 70, 50, 7), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(50, 70, 20, 7), c.Lighter(0.4f));
        s.Part(Capsule(62, 63, 3, 69, 69, 2.5f), c);
        s.Part(Ellipse(38, 66, 9, 12, -10) + Capsule(38, 72, 6, 34, 86, 4.5f) + Ellipse(38, 89, 8.5f, 3.5f), c);
        // A single capsule narrowing from 8.5 to 4.2 makes both skull and snout; the mouth line,
        // nostril and eye are placed along it and must move with it.
        var head = Capsule(70, 48, 8.5f, 99, 55, 4.2f);
        s.Part(head, c);
        s.Line(2f, 78, 54, 98, 56);
        s.Line(Circle(96, 51.5f, 1.2f));
        s.Eye(74, 45, 4.6f);
    }
}
