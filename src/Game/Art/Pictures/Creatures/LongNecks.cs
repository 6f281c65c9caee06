/*
 * Draws two side views whose neck, trunk and tail are blended into one outline before painting, so
 * they read as a single shape and spots can be clipped to the whole of it. The darker far legs go
 * down before that outline and the near legs after it, set a little to the left. The head follows
 * the body because it has to cover the end of the neck.
 */
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>The two giants: one neck straight up, one neck and tail stretched level.</summary>
static class LongNecks
{
    /// <summary>The neck goes straight up; front legs longer than back legs.</summary>
    public static void Brachiosaurus(Sketch s, Rgba c)
    {
        s.GroundShadow(40, 95, 32);
        var far = c.Darker(0.25f);
        s.Part(Capsule(28, 76, 6.5f, 28, 91, 5.5f), far);
        s.Part(Capsule(62, 70, 6.5f, 64, 91, 5.5f), far);
        var body = Ellipse(40, 68, 27, 15, -12)
            .Blend(Tapered(Sketch.Points(16, 72, 4, 80, -6, 90), [9, 5, 2]), 7)
            .Blend(Tapered(Sketch.Points(58, 60, 64, 34, 66, 12), [11, 7.5f, 6.5f]), 7);
        s.Part(body, c);
        s.Mark(body & Ellipse(44, 78, 22, 6, -12), c.Lighter(0.45f));
        // The last two spots, at (62, 44) and (64, 30), land on the neck; the intersection keeps
        // them because the neck is part of body.
        foreach (var (x, y, r) in new[] { (30f, 62f, 3.2f), (40f, 58f, 2.6f), (24f, 68f, 2.2f), (62f, 44f, 2.4f), (64f, 30f, 2f) })
            s.Mark(body & Circle(x, y, r), c.Darker(0.3f));
        s.Part(Capsule(20, 78, 7, 20, 91, 6), c);
        s.Part(Capsule(54, 74, 7, 56, 91, 6), c);
        var head = Ellipse(72, 12, 12, 7.5f, 5) + Circle(66, 7, 6);
        s.Part(head, c);
        s.Line(1.8f, 72, 16, 82, 15);
        s.Line(Circle(82, 9, 1.2f));
        s.Eye(69, 9, 4f);
    }

    /// <summary>Long and level from nose to the whip of its tail.</summary>
    public static void Diplodocus(Sketch s, Rgba c)
    {
        s.GroundShadow(48, 93, 30);
        var far = c.Darker(0.25f);
        s.Part(Capsule(42, 66, 5.5f, 42, 88, 4.8f), far);
        s.Part(Capsule(66, 66, 5.5f, 66, 88, 4.8f), far);
        var body = Ellipse(50, 60, 21, 13)
            .Blend(Tapered(Sketch.Points(34, 60, 16, 58, 0, 54, -10, 46), [9, 5, 2.5f, 1.2f]), 6)
            .Blend(Tapered(Sketch.Points(64, 56, 82, 44, 98, 36), [8, 4.8f, 3.8f]), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(52, 68, 16, 5), c.Lighter(0.45f));
        // The spots bow along the back: y is 52 at both ends and 49.6 for the middle two, while x
        // steps from 30 to 65.
        for (int i = 0; i < 6; i++)
            s.Mark(body & Circle(30 + i * 7, 49 + MathF.Abs(i - 2.5f) * 1.2f, 2.2f), c.Darker(0.35f));
        s.Part(Capsule(36, 68, 6, 36, 89, 5), c);
        s.Part(Capsule(60, 68, 6, 60, 89, 5), c);
        var head = Ellipse(100, 34, 8, 5, -10);
        s.Part(head, c);
        s.Eye(99, 32, 3.4f);
    }
}
