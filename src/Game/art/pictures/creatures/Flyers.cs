/*
 * Draws two winged creatures onto a Sketch, from shapes joined with + and clipped with &. Both
 * methods work from back to front, so later pieces hide the joints of earlier ones, and both
 * derive most shades from the main colour they are given. Wing builds the feathered wing that
 * Archaeopteryx uses on both sides.
 */
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>The two in the air: leather wings spread wide, and feathered wings raised.</summary>
static class Flyers
{
    /// <summary>Wide leathery wings, a long beak and a crest pointing back.</summary>
    public static void Pteranodon(Sketch s, Rgba c)
    {
        var wing = c.Lighter(0.25f);
        foreach (int side in new[] { -1, 1 })
        {
            // Mirrors an offset about the middle line x = 50: X(4) is 46 on the left and 54 on the
            // right, so one set of numbers draws both wings.
            float X(float x) => 50 + side * x;
            var w = RoundPolygon(2, X(4), 44, X(50), 30, X(52), 34, X(38), 48, X(24), 58, X(6), 66);
            s.Part(w, wing);
            // Clipping to the wing keeps the thick bone line from spilling over its edge.
            s.Mark(w & Line(3.5f, X(4), 45, X(50), 31.5f), c.Darker(0.35f));
            s.Mark(w & Line(1.6f, X(16), 44, X(18), 58), c.Darker(0.15f));
        }
        s.Part(Capsule(45, 66, 2.6f, 42, 76, 2.2f) + Capsule(55, 66, 2.6f, 58, 76, 2.2f), c.Darker(0.2f));
        var body = Ellipse(50, 54, 9, 15);
        s.Part(body, c);
        s.Mark(body & Ellipse(50, 60, 5, 9), c.Lighter(0.45f));
        s.Part(RoundPolygon(2, 46, 28, 20, 14, 26, 22, 44, 38), Rgba.Hex("#f07a5a"));
        s.Flat(RoundPolygon(2, 54, 28, 90, 36, 54, 40), Rgba.Hex("#f5c060"));
        // Painted after crest and beak, the head covers the inner ends of both.
        s.Part(Circle(50, 33, 9), c);
        s.Eye(52, 31, 4.2f);
    }

    /// <summary>A feathered bird-like dinosaur, wings raised high and a long feathered tail.</summary>
    public static void Archaeopteryx(Sketch s, Rgba c)
    {
        var tip = Rgba.Hex("#3aa0e8");
        s.Part(Wing(46, 50, 14, 14, 1), c.Darker(0.2f));
        // The same wing cut by a circle round its tip, so the coloured end follows the feathers'
        // outline; the arguments must match the call above.
        s.Part(Wing(46, 50, 14, 14, 1) & Circle(14, 14, 16), tip.Darker(0.2f));
        for (int i = 0; i < 5; i++)
        {
            float t = i / 4f;
            // Feather pairs run from (40, 70) at the body to (12, 84), where the last takes the
            // tip colour.
            float x = 40 - t * 28, y = 70 + t * 14;
            s.Part(Ellipse(x, y - 4, 7, 3, -60) + Ellipse(x, y + 4, 7, 3, 30), i == 4 ? tip : c.Darker(0.1f));
        }
        s.Part(Capsule(48, 70, 2.4f, 46, 86, 2) + Capsule(56, 70, 2.4f, 58, 86, 2), Rgba.Hex("#f2b640"));
        var body = Ellipse(50, 60, 13, 16, 20);
        s.Part(body, c);
        s.Mark(body & Ellipse(56, 64, 7, 11, 20), c.Lighter(0.45f));
        // The near wing comes after the body to lie in front of it, as the far one came before.
        s.Part(Wing(54, 50, 88, 12, -1), c);
        s.Part(Wing(54, 50, 88, 12, -1) & Circle(88, 12, 16), tip);
        s.Part(Circle(62, 36, 10), c);
        s.Flat(RoundPolygon(1.5f, 68, 34, 84, 38, 68, 42), Rgba.Hex("#f2b640"));
        s.Flat(Polygon(72, 42, 74, 39.5f, 76, 42) + Polygon(78, 41, 80, 39, 81, 41), Rgba.Hex("#fffbe8"));
        s.Eye(62, 34, 4.4f);
    }

    /// <summary>A raised wing from the shoulder to its tip, its trailing edge scalloped into feathers.</summary>
    static Shape Wing(float sx, float sy, float tx, float ty, int side)
    {
        // The middle point bows outwards, against side: for the near wing, side -1, it moves from
        // x = 71 to 75. Pass 1 for a wing reaching left and -1 for one reaching right.
        var shape = Tapered(Sketch.Points(sx, sy, (sx + tx) / 2 - side * 4, (sy + ty) / 2, tx, ty), [7, 7, 4]);
        for (int i = 0; i < 4; i++)
        {
            float t = 0.35f + i * 0.2f;
            // Feathers sit at 35, 55, 75 and 95% of the way to the tip, shifted inwards and down
            // so they stick out behind the arm.
            float x = sx + (tx - sx) * t + side * 7, y = sy + (ty - sy) * t + 6;
            shape += Ellipse(x, y, 4, 9, side * -35);
        }
        return shape;
    }
}
