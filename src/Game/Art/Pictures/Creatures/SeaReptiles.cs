/*
 * Draws four sea creatures, each by painting shapes back to front so that later ones hide the
 * joints of earlier ones. Three of them start with the bubble helper, which puts the bubbles
 * behind the animal, and paint far flippers before the body and near ones after it. The shell is
 * the exception: its ribs and groove are computed in loops round one centre, (44, 48).
 */
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>The swimmers: a long neck with flippers, a sea lizard with jaws, a dolphin shape, a spiral shell.</summary>
static class SeaReptiles
{
    static readonly Rgba Tooth = Rgba.Hex("#fffbe8");
    static readonly Rgba Bubble = Rgba.Hex("#d8f2ff");

    /// <summary>A round body, four long flippers and a long neck with a small head.</summary>
    public static void Plesiosaurus(Sketch s, Rgba c)
    {
        Bubbles(s, (94, 40, 3.5f), (98, 30, 2.5f), (12, 40, 3f));
        var far = c.Darker(0.25f);
        s.Part(Ellipse(64, 76, 14, 4.8f, 40) + Ellipse(30, 78, 12, 4.5f, -40), far);
        var body = Ellipse(42, 62, 23, 14, -4)
            .Blend(Tapered(Sketch.Points(22, 64, 8, 68, -4, 68), [8, 4, 1.5f]), 6)
            .Blend(Tapered(Sketch.Points(58, 56, 70, 36, 78, 12), [9, 5.5f, 4.5f]), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(44, 72, 20, 5), c.Lighter(0.45f));
        foreach (var (x, y) in new[] { (30f, 54f), (40f, 51f), (50f, 53f), (36f, 59f) })
            s.Mark(body & Circle(x, y, 2.4f), c.Lighter(0.2f));
        s.Part(Ellipse(58, 78, 16, 5.5f, 38) + Ellipse(24, 78, 13, 5, -38), c);
        var head = Ellipse(83, 8, 9, 6, -8);
        s.Part(head, c);
        s.Line(1.6f, 83, 11.5f, 91, 10);
        s.Eye(82, 6, 3.6f);
    }

    /// <summary>A long sea lizard with a tail fin, paddles and big toothy jaws.</summary>
    public static void Mosasaurus(Sketch s, Rgba c)
    {
        Bubbles(s, (96, 24, 3.5f), (88, 16, 2.5f));
        var far = c.Darker(0.25f);
        s.Part(Ellipse(62, 70, 11, 4.5f, 55) + RoundPolygon(2, 8, 56, -6, 42, -2, 56, -8, 70), far);
        var body = Tapered(Sketch.Points(70, 48, 50, 56, 28, 60, 10, 56), [11, 12, 8, 4]);
        s.Part(body, c);
        s.Mark(body & Ellipse(46, 68, 26, 6, -6), c.Lighter(0.4f));
        s.Part(Ellipse(52, 72, 13, 5, 50) + Ellipse(24, 70, 10, 4, -30), c);
        // The mouth depends on this order: lower jaw, red inside, lower teeth, head, upper teeth.
        // The lower teeth point up to y = 49, just below the head's edge, so the head leaves their
        // tips showing, while the upper teeth start on the head and must follow it.
        s.Part(RoundPolygon(2, 68, 52, 94, 52, 92, 58, 72, 62), c);
        s.Flat(RoundPolygon(1, 70, 48, 93, 48, 92, 53, 72, 56), Rgba.Hex("#a8323a"));
        s.Flat(Polygon(78, 53, 82, 53, 80, 49) + Polygon(86, 52.5f, 90, 52.5f, 88, 49), Tooth);
        var head = RoundPolygon(4, 62, 38, 76, 32, 98, 40, 98, 46, 66, 50);
        s.Part(head, c);
        s.Flat(Polygon(74, 48, 78, 48, 76, 52) + Polygon(82, 47.5f, 86, 47.5f, 84, 51.5f), Tooth);
        s.Line(Circle(95, 41, 1.2f));
        s.Eye(76, 39, 4.5f);
    }

    /// <summary>Shaped like a dolphin: a long beak, a back fin, a half-moon tail and a huge eye.</summary>
    public static void Ichthyosaurus(Sketch s, Rgba c)
    {
        Bubbles(s, (94, 30, 3.5f), (86, 22, 2.5f));
        var far = c.Darker(0.25f);
        // Both tail lobes start at (10, 56), where the body's own taper ends, so the body painted
        // later hides the joint.
        s.Part(Tapered(Sketch.Points(10, 56, 2, 42, -4, 30), [5, 4, 1.5f]) + Tapered(Sketch.Points(10, 56, 4, 68, 0, 78), [5, 4, 1.5f]), c);
        s.Part(RoundPolygon(2, 36, 42, 52, 42, 34, 26), c);
        s.Part(Ellipse(52, 68, 9, 3.5f, 35), far);
        var body = Ellipse(46, 54, 27, 14, -3)
            .Blend(Tapered(Sketch.Points(22, 56, 10, 56), [9, 4.5f]), 6)
            .Blend(Capsule(70, 52, 7, 98, 56, 2), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(50, 66, 26, 7, -3), c.Lighter(0.5f));
        s.Part(Ellipse(58, 68, 10, 4, 35), c);
        s.Line(1.6f, 76, 56, 96, 57);
        s.Eye(66, 50, 6.2f);
    }

    /// <summary>A coiled, ribbed shell with little arms and an eye peeking out.</summary>
    public static void Ammonite(Sketch s, Rgba c)
    {
        var arms = Rgba.Hex("#e87a8a");
        for (int i = 0; i < 4; i++)
            s.Part(Tapered(Sketch.Points(66, 66 + i * 4, 80 + i * 3, 76 + i * 5, 86 + i * 2, 86 + i * 3), [3.6f, 2.6f, 1.6f]), arms);
        var shell = Circle(44, 48, 34);
        s.Part(shell, c);
        // Ribs across the whorl and the groove of the coil.
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16f;
            float r0 = 16 + i * 0.2f, r1 = 32;
            s.Mark(shell & Line(2.2f, 44 + MathF.Cos(a) * r0, 48 + MathF.Sin(a) * r0, 44 + MathF.Cos(a) * r1, 48 + MathF.Sin(a) * r1), c.Darker(0.35f));
        }
        var coil = new List<System.Numerics.Vector2>();
        // Makes 2.2 turns in steps of 0.2 radians. The radius grows by 2.1 per radian, about 13.2
        // per turn, and ends near 32, still inside the shell's 34.
        for (float t = 0; t <= 2.2f * MathF.Tau; t += 0.2f)
        {
            float r = 3 + t * 2.1f;
            coil.Add(new(44 + MathF.Cos(t) * r, 48 + MathF.Sin(t) * r));
        }
        // Paints over the inner ends of the ribs that start closer in than 17. The groove has to
        // come after it, or the middle of the coil would be lost.
        s.Mark(Circle(44, 48, 17), c.Lighter(0.25f));
        // One width per point, built from the list itself, so a different step in the loop can't
        // make the two counts disagree.
        s.Line(Tapered(coil, coil.Select(_ => 1.6f).ToList()));
        s.Part(Ellipse(72, 70, 11, 9, 35), arms.Lighter(0.2f));
        s.Eye(72, 68, 4.4f, 0.3f, 0.2f);
    }

    static void Bubbles(Sketch s, params (float x, float y, float r)[] bubbles)
    {
        foreach (var (x, y, r) in bubbles)
        {
            // Fills straight on the canvas to get an outline 0.6 times the usual width.
            s.Canvas.FillOutlined(Circle(x, y, r), Bubble, Sketch.Ink, Sketch.OutlineWidth * 0.6f);
            // Moved up and left by 0.3 r with a radius of 0.3 r, the highlight reaches about 0.72
            // r from the bubble's centre, so it needs no clipping.
            s.Mark(Circle(x - r * 0.3f, y - r * 0.3f, r * 0.3f), Rgba.White);
        }
    }
}
