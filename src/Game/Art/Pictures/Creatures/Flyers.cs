/*
 * Paints two winged animals, each in one pass from back to front, where the order alone decides
 * what hides what. The first gets its pair of wings by mirroring one set of numbers about x = 50.
 * The second calls a helper twice, once before the tail and body for the far wing and once after
 * them for the near one.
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
            // Turns a distance from the middle line into an x position: X(50) is 0 for side -1 and
            // 100 for side 1. Mirroring also reverses the direction in which the corners run round
            // the wing.
            float X(float x) => 50 + side * x;
            var w = RoundPolygon(2, X(4), 44, X(50), 30, X(52), 34, X(38), 48, X(24), 58, X(6), 66);
            s.Part(w, wing);
            s.Mark(w & Line(3.5f, X(4), 45, X(50), 31.5f), c.Darker(0.35f));
            s.Mark(w & Line(1.6f, X(16), 44, X(18), 58), c.Darker(0.15f));
        }
        s.Part(Capsule(45, 66, 2.6f, 42, 76, 2.2f) + Capsule(55, 66, 2.6f, 58, 76, 2.2f), c.Darker(0.2f));
        var body = Ellipse(50, 54, 9, 15);
        s.Part(body, c);
        s.Mark(body & Ellipse(50, 60, 5, 9), c.Lighter(0.45f));
        s.Part(RoundPolygon(2, 46, 28, 20, 14, 26, 22, 44, 38), Rgba.Hex("#f07a5a"));
        s.Flat(RoundPolygon(2, 54, 28, 90, 36, 54, 40), Rgba.Hex("#f5c060"));
        s.Part(Circle(50, 33, 9), c);
        s.Eye(52, 31, 4.2f);
    }

    /// <summary>A feathered bird-like dinosaur, wings raised high and a long feathered tail.</summary>
    public static void Archaeopteryx(Sketch s, Rgba c)
    {
        var tip = Rgba.Hex("#3aa0e8");
        var beak = Rgba.Hex("#f2b640");
        Wing(s, 46, 52, -170, -120, c.Darker(0.25f), tip.Darker(0.25f));
        var tail = Tapered(Sketch.Points(42, 68, 26, 80, 10, 88), [4, 7, 8]);
        s.Part(tail, c.Darker(0.1f));
        s.Mark(tail & Circle(6, 90, 10), tip);
        s.Mark(tail & Line(1.4f, 40, 69, 10, 88), c.Darker(0.4f));
        s.Part(Capsule(48, 70, 2.4f, 46, 86, 2) + Capsule(56, 70, 2.4f, 58, 86, 2), beak);
        var body = Ellipse(50, 60, 13, 16, 20);
        s.Part(body, c);
        s.Mark(body & Ellipse(56, 64, 7, 11, 20), c.Lighter(0.45f));
        Wing(s, 52, 52, -118, -58, c, tip);
        s.Part(Capsule(58, 52, 6, 66, 44, 5), c);
        s.Part(Circle(70, 40, 10), c);
        s.Flat(RoundPolygon(1.5f, 76, 38, 94, 42, 76, 46), beak);
        s.Flat(Polygon(80, 46, 82, 43.5f, 84, 46) + Polygon(86, 45, 88, 43, 89, 45), Rgba.Hex("#fffbe8"));
        s.Eye(71, 38, 4.4f);
    }

    /// <summary>A wing as a fan of long feathers spread between two angles from the shoulder, tips in another colour.</summary>
    static void Wing(Sketch s, float x, float y, float fromDegrees, float toDegrees, Rgba colour, Rgba tipColour)
    {
        for (int i = 0; i < 5; i++)
        {
            // With y growing downwards, negative angles point up. From -118 to -58 degrees the
            // five feathers stand 15 degrees apart.
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / 4f) * MathF.PI / 180f;
            // The second feather is the longest: the lengths run 32.5, 36, 32.5, 29, 25.5.
            float len = 36 - MathF.Abs(i - 1f) * 3.5f;
            var feather = Capsule(x, y, 3, x + MathF.Cos(a) * len, y + MathF.Sin(a) * len, 5);
            s.Part(feather, colour);
            // The capsule's round end reaches 5 past len, so cutting away a circle of radius len -
            // 9 leaves the outer 14 units in the tip colour.
            s.Mark(feather - Circle(x, y, len - 9), tipColour);
        }
        s.Part(Circle(x, y, 7.5f), colour);
    }
}
