/*
 * Draws six two-legged dinosaurs in side view, each in one method that builds shapes and paints
 * them back to front. The usual order is shadow, darker far leg, body with the neck blended in,
 * pale belly clipped to it, near leg and arm, then head, mouth and eye. Steps leave that order
 * where something must lie in front, such as long claws or an arm round an egg. The methods don't
 * call each other and share only the three colours at the top.
 */
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>The slim runners, each with its own pose: a leap, crests, an egg, long legs, long claws.</summary>
static class SmallTheropods
{
    static readonly Rgba Feather = Rgba.Hex("#ff9a3c");
    static readonly Rgba Claw = Rgba.Hex("#f6e8c8");
    static readonly Rgba Beak = Rgba.Hex("#f2b640");

    /// <summary>Running flat out: feathered arms and tail tip, a sickle claw on the foot.</summary>
    public static void Velociraptor(Sketch s, Rgba c)
    {
        s.GroundShadow(44, 94, 28);
        s.Part(Tapered(Sketch.Points(50, 56, 60, 70, 64, 84), [6, 3.8f, 3]) + Ellipse(68, 87, 7, 3), c.Darker(0.25f));
        // Laid under the tail: the body's taper ends at (-2, 42), inside this ellipse, so the
        // feathers stick out round the tip.
        s.Part(Ellipse(-3, 40, 10, 4.5f, -8), Feather);
        var body = Ellipse(44, 52, 19, 10, -12)
            .Blend(Tapered(Sketch.Points(30, 54, 14, 48, -2, 42), [8, 5, 2.5f]), 6)
            .Blend(Capsule(58, 46, 7, 67, 36, 5), 5);
        s.Part(body, c);
        s.Mark(body & Ellipse(48, 60, 17, 5, -12), c.Lighter(0.45f));
        // Four stripes, 9 units apart. They start at y = 38, above the back, and the clip to body
        // trims them to its outline.
        for (int i = 0; i < 4; i++)
            s.Mark(body & Capsule(28 + i * 9, 38, 2f, 31 + i * 9, 48, 1.2f), c.Darker(0.5f));
        s.Part(RoundPolygon(2, 55, 52, 70, 59, 66, 68, 54, 62), Feather);
        s.Part(Capsule(58, 52, 3, 68, 60, 2.4f), c);
        s.Part(Tapered(Sketch.Points(40, 56, 33, 72, 26, 84), [7.5f, 4, 3]) + Ellipse(30, 88, 7.5f, 3), c);
        s.Flat(Tapered(Sketch.Points(30, 85, 34, 81, 37, 82), [2.2f, 1.4f, 0.8f]), Claw);
        var head = RoundPolygon(3, 63, 30, 76, 25, 95, 31, 95, 37, 67, 41);
        s.Part(head, c);
        s.Line(2f, 72, 37, 94, 35);
        s.Line(Circle(92, 30.5f, 1.1f));
        s.Eye(75, 31, 4.4f);
    }

    /// <summary>Upright and slender, two tall red crests side by side on the head.</summary>
    public static void Dilophosaurus(Sketch s, Rgba c)
    {
        var crest = Rgba.Hex("#e8473a");
        s.GroundShadow(42, 95, 26);
        s.Part(Capsule(48, 70, 6, 54, 87, 4.2f) + Ellipse(58, 91, 7.5f, 3.2f), c.Darker(0.25f));
        var body = Ellipse(42, 62, 18, 14, -35)
            .Blend(Tapered(Sketch.Points(34, 70, 16, 70, 4, 56, 6, 40), [10, 6.5f, 4, 2]), 7)
            .Blend(Capsule(50, 52, 8, 60, 36, 6), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(52, 66, 9, 15, -35), c.Lighter(0.5f));
        foreach (var (x, y) in new[] { (32f, 58f), (38f, 52f), (28f, 66f), (42f, 60f) })
            s.Mark(body & Circle(x, y, 2.4f), c.Darker(0.45f));
        s.Part(Capsule(56, 56, 2.8f, 64, 64, 2.2f), c);
        // The box cuts this ellipse off flat at y = 22 and the next one at 23, about where the top
        // of the head runs, and the head painted later goes over the cut. The far crest goes
        // first, darker and 14 units further right.
        s.Part(Ellipse(74, 15, 7, 12, 25) & Box(60, -4, 40, 26, 0), crest.Darker(0.2f));
        s.Part(Ellipse(60, 15, 7, 13, 25) & Box(46, -4, 40, 27, 0), crest);
        s.Mark(Line(1.6f, 58, 21, 61, 9) + Line(1.6f, 72, 21, 75, 10), crest.Darker(0.4f));
        var head = RoundPolygon(3, 56, 24, 70, 20, 88, 27, 88, 33, 60, 36);
        s.Part(head, c);
        s.Line(1.9f, 66, 32, 87, 31);
        s.Line(Circle(85, 26.5f, 1.1f));
        s.Eye(67, 27, 4.3f);
        // The near leg can come after the head here because the two don't touch; it only has to
        // follow the body and the far leg.
        s.Part(Ellipse(40, 70, 9, 12, -15) + Capsule(40, 76, 6, 36, 89, 4.2f) + Ellipse(40, 92, 8, 3.2f), c);
    }

    /// <summary>Tiny and quick: a small leaping runner with speed lines behind it.</summary>
    public static void Compsognathus(Sketch s, Rgba c)
    {
        s.Line(Shape.Line(3.4f, 4, 44, 22, 44) + Shape.Line(3.4f, 0, 56, 24, 56) + Shape.Line(3.4f, 8, 68, 24, 68));
        // The shadow is at y = 92 while the lower foot ends near 82. That gap of about 10 units is
        // what shows the leap, so keep it if you move either.
        s.GroundShadow(58, 92, 18, 3);
        s.Part(Tapered(Sketch.Points(58, 62, 68, 70, 76, 74), [4.5f, 3, 2.2f]) + Ellipse(79, 75, 4.5f, 2.2f, -20), c.Darker(0.25f));
        var body = Ellipse(56, 56, 12, 7.5f, -10)
            .Blend(Tapered(Sketch.Points(46, 58, 36, 54, 26, 50), [5.5f, 3.4f, 1.8f]), 5)
            .Blend(Capsule(65, 52, 5, 71, 45, 4), 4);
        s.Part(body, c);
        s.Mark(body & Ellipse(58, 62, 10, 3.5f, -10), c.Lighter(0.5f));
        s.Part(Capsule(66, 56, 2.2f, 72, 60, 1.8f), c);
        s.Part(Tapered(Sketch.Points(52, 60, 46, 70, 40, 78), [5, 3, 2.2f]) + Ellipse(41, 80, 5, 2.2f), c);
        var head = RoundPolygon(2.5f, 68, 40, 77, 37, 88, 42, 87, 46, 70, 48);
        s.Part(head, c);
        s.Line(1.7f, 74, 45.5f, 86, 44.5f);
        s.Eye(76, 41.5f, 3.6f);
    }

    /// <summary>A tall round crest, a parrot beak, and its egg held close.</summary>
    public static void Oviraptor(Sketch s, Rgba c)
    {
        s.GroundShadow(46, 95, 26);
        s.Part(Capsule(46, 72, 5.5f, 50, 88, 4) + Ellipse(54, 92, 7, 3), c.Darker(0.25f));
        // The tail is just this fan of feathers. Its right edge at x = 24 lies inside the body's
        // outline, so the body painted next hides the root.
        s.Part(RoundPolygon(3, 24, 58, 4, 46, 2, 60, 8, 70, 24, 68), Feather);
        var body = Ellipse(38, 62, 17, 15, -15).Blend(Capsule(46, 50, 8, 54, 32, 6), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(46, 68, 10, 10), c.Lighter(0.5f));
        s.Part(Capsule(34, 72, 6, 32, 88, 4) + Ellipse(36, 92, 7, 3), c);
        // The crest reaches down to about y = 19 and the head circle starts at 14, so painting the
        // head next buries the crest's foot.
        s.Part(Ellipse(58, 8, 7, 11, 10), Rgba.Hex("#f5c23c"));
        var head = Circle(58, 24, 10);
        s.Part(head, c);
        s.Flat(RoundPolygon(2, 64, 20, 76, 22, 71, 32, 64, 30), Beak);
        s.Line(1.6f, 66, 27, 73, 26.5f);
        s.Eye(57, 22, 4.4f, 0.4f);
        var egg = Ellipse(66, 70, 11, 14);
        s.Part(egg, Rgba.Hex("#f8f2de"));
        s.Mark(egg & (Circle(62, 64, 2.2f) + Circle(70, 72, 2.6f) + Circle(63, 78, 1.8f)), Rgba.Hex("#9ab8d0"));
        // Painted after the egg so that the arm lies across it: the elbow at (60, 62) and the hand
        // at (64, 58) are both inside the egg's outline.
        s.Part(Capsule(48, 56, 3.2f, 60, 62, 2.6f) + Capsule(60, 62, 2.6f, 64, 58, 2.2f), c);
    }

    /// <summary>Built like an ostrich: long legs in full stride, a long neck and a small beaked head.</summary>
    public static void Gallimimus(Sketch s, Rgba c)
    {
        s.GroundShadow(46, 95, 26);
        // The far leg reaches forward to (66, 88) and the near one back to (24, 86). They start
        // only 10 units apart and end 42 apart, which makes the stride.
        s.Part(Tapered(Sketch.Points(48, 54, 62, 70, 66, 88), [5.5f, 3, 2.6f]) + Ellipse(70, 91, 6.5f, 2.8f), c.Darker(0.25f));
        var body = Ellipse(42, 46, 16, 11, -8)
            .Blend(Tapered(Sketch.Points(28, 46, 14, 44, 0, 42), [8, 5, 2]), 6)
            .Blend(Tapered(Sketch.Points(54, 42, 64, 26, 70, 14), [7, 4, 3.5f]), 5);
        s.Part(body, c);
        s.Mark(body & Ellipse(46, 54, 14, 5, -8), c.Lighter(0.45f));
        s.Part(Capsule(54, 48, 2.5f, 60, 56, 2), c);
        s.Part(Tapered(Sketch.Points(38, 52, 34, 70, 24, 86), [6.5f, 3.2f, 2.6f]) + Ellipse(26, 90, 6.5f, 2.8f, -10), c);
        var head = Ellipse(73, 12, 7.5f, 5.5f, 5);
        s.Part(head, c);
        s.Flat(RoundPolygon(1.5f, 78, 10, 92, 14, 78, 17), Beak);
        s.Eye(72, 11, 3.6f);
    }

    /// <summary>Tall and round-bellied, a small head, and three very long claws on each hand.</summary>
    public static void Therizinosaurus(Sketch s, Rgba c)
    {
        s.GroundShadow(42, 95, 26);
        s.Part(Capsule(48, 76, 7, 50, 89, 5.5f) + Ellipse(54, 92, 8, 3.2f), c.Darker(0.25f));
        var body = Ellipse(38, 62, 19, 23, -10)
            .Blend(Tapered(Sketch.Points(24, 74, 8, 84, -2, 86), [9, 5, 2]), 6)
            .Blend(Capsule(44, 40, 9, 52, 20, 6), 6);
        // Feathery fringe along the back.
        var fluff = body + All(Circle(22, 48, 5), Circle(19, 58, 5), Circle(20, 68, 4.5f), Circle(28, 40, 4.5f), Circle(36, 32, 4));
        // Painted as one shape, the fringe merges into the body's outline. The belly patch is
        // still clipped to the plain body, so it stays off the tufts that stick out.
        s.Part(fluff, c);
        s.Mark(body & Ellipse(46, 66, 11, 16, -10), c.Lighter(0.4f));
        s.Part(Capsule(34, 78, 7, 34, 89, 5.5f) + Ellipse(38, 92, 8, 3.2f), c);
        var head = Ellipse(56, 18, 9, 7, 8);
        s.Part(head, c);
        s.Flat(RoundPolygon(1.5f, 62, 16, 70, 20, 62, 23), Beak);
        s.Eye(56, 16, 3.8f);
        s.Part(Capsule(48, 46, 4.5f, 62, 54, 3.5f), c);
        // The claws start 3.5 apart at the hand and end 10 apart, with tips at y = 56, 66 and 76,
        // so they spread like a fan. Coming last, they lie over the arm.
        for (int i = 0; i < 3; i++)
            s.Flat(Tapered(Sketch.Points(62, 51 + i * 3.5f, 80, 50 + i * 7, 96, 56 + i * 10), [3.2f, 2.4f, 0.8f]), Claw);
    }
}
