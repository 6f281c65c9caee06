using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>Plant-eaters with special heads and hands: a tube crest, a thumb spike, a duck bill.</summary>
static class DuckBills
{
    static readonly Rgba Bill = Rgba.Hex("#f2c060");

    /// <summary>A long tube crest sweeping far back from its head.</summary>
    public static void Parasaurolophus(Sketch s, Rgba c)
    {
        s.GroundShadow(42, 95, 28);
        s.Part(Capsule(48, 70, 7, 52, 88, 4.8f) + Ellipse(56, 91, 7.5f, 3.2f), c.Darker(0.25f));
        var body = Ellipse(42, 64, 21, 15, -25)
            .Blend(Tapered(Sketch.Points(26, 70, 10, 78, -4, 84), [10, 6, 2]), 7)
            .Blend(Capsule(54, 54, 9, 64, 36, 6.5f), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(52, 70, 10, 16, -25), c.Lighter(0.45f));
        for (int i = 0; i < 3; i++)
            s.Mark(body & Capsule(30 + i * 8, 50 + i * 1.5f, 2.2f, 34 + i * 8, 60 + i * 1.5f, 1.4f), c.Darker(0.4f));
        s.Part(Tapered(Sketch.Points(64, 26, 50, 14, 34, 6, 24, 6), [5.5f, 5, 4.5f, 4.2f]), Rgba.Hex("#f07ab8").Darker(0.15f));
        s.Part(Capsule(58, 60, 3, 66, 66, 2.5f), c);
        s.Part(Ellipse(40, 70, 10, 13, -15) + Capsule(40, 76, 6.5f, 36, 89, 4.8f) + Ellipse(40, 92, 8, 3.2f), c);
        var head = RoundPolygon(3, 60, 26, 72, 22, 86, 30, 88, 36, 64, 38);
        s.Part(head, c);
        s.Flat(RoundPolygon(2, 84, 30, 94, 32, 92, 38, 84, 38), Bill);
        s.Eye(70, 28, 4.4f);
    }

    /// <summary>Standing tall on its legs and tail, one hand raised to show its big thumb spike.</summary>
    public static void Iguanodon(Sketch s, Rgba c)
    {
        s.GroundShadow(40, 95, 32);
        s.Part(Capsule(52, 74, 7, 56, 88, 5) + Ellipse(60, 91, 8, 3.2f), c.Darker(0.25f));
        var body = Ellipse(48, 58, 14, 22, 18)
            .Blend(Tapered(Sketch.Points(40, 76, 20, 88, -6, 92), [10, 6, 2]), 7)
            .Blend(Capsule(54, 40, 9, 60, 28, 7), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(56, 60, 7, 18, 18), c.Lighter(0.45f));
        s.Part(Ellipse(44, 72, 10, 12, -10) + Capsule(44, 78, 7, 42, 89, 5) + Ellipse(46, 92, 8.5f, 3.2f), c);
        var head = RoundPolygon(4, 54, 20, 66, 14, 84, 20, 86, 28, 58, 32);
        s.Part(head, c);
        s.Flat(RoundPolygon(1.5f, 82, 22, 90, 24, 86, 30), Rgba.Hex("#d8b878"));
        s.Line(1.8f, 64, 28, 84, 27);
        s.Eye(64, 20, 4.5f);
        // The raised arm: the hand held out in front and the cone of the thumb pointing at the sky.
        s.Part(Capsule(56, 50, 4.5f, 70, 54, 3.8f) + Capsule(70, 54, 3.8f, 80, 48, 3.8f), c);
        s.Part(Circle(82, 46, 5), c);
        s.Flat(Tapered(Sketch.Points(83, 42, 86, 32, 88, 22), [4.6f, 3, 0.8f]), Rgba.Hex("#f6e6bc"));
    }

    /// <summary>On all fours with its head down to graze, tail held high, a wide flat bill like a duck's.</summary>
    public static void Hadrosaurus(Sketch s, Rgba c)
    {
        s.GroundShadow(48, 95, 32);
        var far = c.Darker(0.25f);
        s.Part(Capsule(28, 70, 7, 28, 90, 5.5f) + Capsule(60, 72, 5, 62, 90, 4.5f), far);
        var body = Ellipse(42, 58, 24, 15, 6)
            .Blend(Tapered(Sketch.Points(20, 54, 6, 42, -6, 28), [10, 6, 2]), 7)
            .Blend(Tapered(Sketch.Points(60, 62, 70, 70, 76, 76), [10, 8, 7]), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(46, 70, 20, 6, 6), c.Lighter(0.35f));
        for (int i = 0; i < 4; i++)
            s.Mark(body & Circle(26 + i * 9, 46 + (i % 2) * 2, 2.6f), c.Darker(0.3f));
        s.Part(Capsule(34, 72, 7.5f, 34, 91, 6) + Capsule(66, 74, 5, 68, 91, 4.5f), c);
        var head = Ellipse(80, 78, 12, 9, 30);
        s.Part(head, c);
        // The bill widens to a rounded spoon at the tip, down at the ground.
        s.Flat(RoundPolygon(2.5f, 85, 80, 92, 83, 99, 87, 98, 93, 88, 91), Bill);
        s.Line(1.6f, 89, 88, 97, 90.5f);
        s.Eye(78, 74, 4.5f);
    }
}
