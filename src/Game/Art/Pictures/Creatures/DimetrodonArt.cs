/*
 * Paints one animal from back to front, with y growing downwards, so later shapes cover the joints
 * of earlier ones. A loop first works out seven spines; the sail's skin and the spines themselves
 * are then both built from that list, so they stay lined up. Body, near legs and head follow on
 * top.
 */
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>Older than the dinosaurs: low on sprawling legs under a tall fan-shaped sail of spines.</summary>
static class DimetrodonArt
{
    public static void Dimetrodon(Sketch s, Rgba c)
    {
        var sail = c.Lighter(0.4f);
        var points = new List<float>();
        var spines = new List<(float bx, float tx, float ty)>();
        for (int i = 0; i <= 6; i++)
        {
            float t = i / 6f;
            float bx = 26 + t * 40;
            // The tips follow half a sine wave: y is 40 at both ends and 10 in the middle, where i
            // = 3 gives (46, 10). Tips spread over 56 units and bases over 40, which fans the
            // spines out.
            float tx = 18 + t * 56, ty = 40 - MathF.Sin(t * MathF.PI) * 30;
            spines.Add((bx, tx, ty));
        }
        // The skin between spines dips below their tips.
        var outline = new List<float> { 24, 66 };
        for (int i = 0; i < spines.Count; i++)
        {
            var (_, tx, ty) = spines[i];
            outline.AddRange([tx, ty + 3]);
            // Halfway to the next tip and 6 lower; the last spine has no next one, hence the test.
            if (i + 1 < spines.Count)
                outline.AddRange([(tx + spines[i + 1].tx) / 2, (ty + spines[i + 1].ty) / 2 + 6]);
        }
        outline.AddRange([68, 66]);
        var membrane = RoundPolygon(1.5f, outline.ToArray());
        s.Part(membrane, sail);
        foreach (var (bx, tx, ty) in spines)
            s.Flat(Tapered(Sketch.Points(bx, 64, tx, ty), [2.4f, 1.4f]), c.Darker(0.2f));
        s.GroundShadow(48, 95, 34);
        var far = c.Darker(0.25f);
        s.Part(Tapered(Sketch.Points(36, 74, 42, 82, 40, 90), [4.5f, 3.5f, 3.5f]) + Tapered(Sketch.Points(70, 74, 76, 82, 74, 90), [4.5f, 3.5f, 3.5f]), far);
        var body = Ellipse(46, 70, 26, 10)
            .Blend(Tapered(Sketch.Points(22, 72, 6, 78, -8, 86), [8, 4.5f, 1.6f]), 6)
            .Blend(Capsule(70, 68, 8, 80, 64, 8), 5);
        s.Part(body, c);
        s.Mark(body & Ellipse(48, 78, 22, 4), c.Lighter(0.45f));
        s.Part(Tapered(Sketch.Points(30, 76, 22, 82, 24, 91), [5.5f, 4, 3.6f]) + Tapered(Sketch.Points(62, 76, 56, 82, 58, 91), [5.5f, 4, 3.6f]), c);
        var head = RoundPolygon(4, 74, 56, 90, 56, 100, 66, 98, 74, 76, 74);
        s.Part(head, c);
        s.Line(2f, 80, 69, 98, 69);
        s.Flat(Polygon(86, 69, 90, 69, 88, 73) + Polygon(92, 69, 95, 69, 93.5f, 72.5f), Rgba.Hex("#fffbe8"));
        s.Eye(84, 61, 4.2f);
    }
}
