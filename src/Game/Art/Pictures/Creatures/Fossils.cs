using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>Things found in the ground: an egg hatching, a footprint, a skull.</summary>
static class Fossils
{
    /// <summary>A spotted egg cracked open, its top lifted and a baby peeking out.</summary>
    public static void CrackedEgg(Sketch s, Rgba c)
    {
        var spot = c.Darker(0.35f);
        s.GroundShadow(50, 96, 24);
        var baby = Rgba.Hex("#7ccc5a");
        s.Part(Circle(50, 44, 17) + Ellipse(62, 50, 9, 7), baby);
        s.Eye(44, 40, 5f, 0.3f);
        s.Eye(57, 40, 5f, 0.3f);
        s.Line(1.6f, 56, 52, 66, 51);
        var egg = Ellipse(50, 64, 27, 30);
        var lower = egg - Polygon(0, 0, 100, 0, 100, 50, 88, 56, 78, 46, 68, 56, 58, 46, 48, 56, 38, 46, 28, 56, 16, 46, 0, 52);
        s.Part(lower, c);
        s.Mark(lower & (Circle(36, 72, 4) + Circle(58, 82, 5) + Circle(66, 66, 3) + Circle(44, 88, 3)), spot);
        var lid = Ellipse(40, 20, 18, 12, -25) - Polygon(14, 30, 26, 20, 34, 30, 44, 20, 52, 28, 62, 14, 80, 60, 10, 60);
        s.Part(lid, c);
        s.Mark(lid & Circle(36, 12, 3.5f), spot);
    }

    /// <summary>A three-toed footprint pressed into the ground.</summary>
    public static void Footprint(Sketch s, Rgba c)
    {
        var print = Ellipse(50, 70, 16, 18)
            .Blend(Tapered(Sketch.Points(48, 62, 44, 36, 42, 10), [9, 7, 3]), 8)
            .Blend(Tapered(Sketch.Points(44, 64, 26, 46, 10, 34), [8, 6, 2.5f]), 8)
            .Blend(Tapered(Sketch.Points(54, 64, 72, 46, 88, 34), [8, 6, 2.5f]), 8);
        s.Part(print, c);
        s.Mark(print.Inflate(-5) & Ellipse(50, 72, 10, 12), c.Darker(0.25f));
        s.Mark(Ellipse(42, 30, 3, 8, 10) + Ellipse(26, 48, 3, 7, 50) + Ellipse(70, 46, 3, 7, -50), c.Lighter(0.25f));
    }

    /// <summary>A big skull seen from the side: dark holes, a row of teeth and the jaw.</summary>
    public static void Skull(Sketch s, Rgba c)
    {
        var hole = Rgba.Hex("#4a3828");
        s.Part(RoundPolygon(3, 22, 60, 76, 62, 90, 66, 80, 76, 30, 74), c.Darker(0.08f));
        var skull = RoundPolygon(6, 10, 40, 30, 22, 62, 24, 94, 42, 96, 54, 14, 60);
        s.Part(skull, c);
        s.Flat(Ellipse(36, 40, 9, 8), hole);
        s.Flat(Ellipse(56, 40, 8, 6, -10), hole);
        s.Flat(Ellipse(20, 48, 5, 6), hole);
        s.Flat(Ellipse(84, 44, 4, 3), hole);
        for (int i = 0; i < 6; i++)
            s.Flat(RoundPolygon(0.8f, 36 + i * 9, 57, 42 + i * 9, 57, 39 + i * 9, 65), Rgba.Hex("#fffaec"));
        s.Line(1.8f, 68, 28, 72, 34, 70, 38);
    }
}
