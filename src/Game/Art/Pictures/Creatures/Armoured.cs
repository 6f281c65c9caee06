/*
 * Paints three armoured dinosaurs in side view, facing right, on the Sketch passed in. Coordinates
 * span roughly 0 to 100 units with y growing downwards. Later shapes cover earlier ones, so each
 * method works from the shadow and far legs through the body to the near legs, head and eye. Tones
 * are mixed from the colour c, apart from the fixed Bone, and Diamond and Spike supply the tilted
 * plates and spikes.
 */
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>Back plates, back spikes, and a low armoured tank with a club tail.</summary>
static class Armoured
{
    static readonly Rgba Bone = Rgba.Hex("#f5e6c0");

    /// <summary>A row of big rounded plates along the arched back, spikes on the tail.</summary>
    public static void Stegosaurus(Sketch s, Rgba c)
    {
        var plate = c.Lighter(0.45f);
        s.GroundShadow(46, 95, 32);
        // Each entry is the middle of a plate's base, its size and its tilt. The largest stands
        // upright in the middle and the others lean away from it.
        foreach (var (x, y, size, tilt) in new[] { (17f, 50f, 8.5f, -40f), (30f, 40f, 12.5f, -20f), (46f, 34f, 15f, 0f), (62f, 38f, 12.5f, 20f), (75f, 48f, 8.5f, 35f) })
            s.Part(Diamond(x, y, size, tilt), plate);
        // The far legs are darker and drawn before the body, which hides their tops; the near legs
        // follow after it in the plain colour.
        var far = c.Darker(0.25f);
        s.Part(Capsule(32, 70, 6.5f, 32, 90, 5.5f) + Capsule(64, 70, 6, 64, 90, 5), far);
        // Trunk, tail and neck are blended into one shape, so no outline runs between them. It is
        // kept in a variable because the belly mark below is cut to it.
        var body = Ellipse(46, 62, 28, 16, -3)
            .Blend(Tapered(Sketch.Points(22, 62, 8, 58, -6, 50), [10, 6, 2.5f]), 7)
            .Blend(Tapered(Sketch.Points(70, 62, 82, 70, 88, 72), [9, 6, 5]), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(50, 74, 24, 6), c.Lighter(0.45f));
        s.Flat(Tapered(Sketch.Points(2, 52, -4, 40), [2.6f, 1]) + Tapered(Sketch.Points(-4, 50, -10, 42), [2.4f, 1]), Bone);
        s.Part(Capsule(38, 72, 7, 38, 91, 6) + Capsule(70, 72, 6.5f, 70, 91, 5.5f), c);
        var head = Ellipse(92, 73, 8, 6, 10);
        s.Part(head, c);
        s.Eye(92, 71, 3.3f);
    }

    /// <summary>Like its cousin, but pointed spikes run along its back and up its raised tail.</summary>
    public static void Kentrosaurus(Sketch s, Rgba c)
    {
        s.GroundShadow(50, 95, 30);
        // Ordered from the raised tail to the shoulders, with tilts going from -75 (nearly flat to
        // the left) to 30. They are drawn before the body so that it covers their thick ends.
        var spikes = new (float x, float y, float len, float tilt)[]
        {
            (4, 32, 12, -75), (8, 42, 13, -65), (14, 50, 14, -50), (26, 52, 15, -25), (40, 50, 16, -5), (54, 50, 14, 15), (66, 54, 11, 30),
        };
        foreach (var (x, y, len, tilt) in spikes)
            s.Flat(Spike(x, y, len, tilt), Bone);
        var far = c.Darker(0.25f);
        s.Part(Capsule(36, 72, 6, 36, 90, 5) + Capsule(64, 72, 5.5f, 64, 90, 4.6f), far);
        var body = Ellipse(48, 66, 24, 13, -2)
            .Blend(Tapered(Sketch.Points(28, 62, 14, 52, 6, 38, 4, 26), [9, 6, 3.5f, 1.6f]), 7)
            .Blend(Tapered(Sketch.Points(68, 66, 80, 72, 86, 74), [8, 5.5f, 4.5f]), 6);
        s.Part(body, c);
        s.Mark(body & Ellipse(52, 76, 20, 5), c.Lighter(0.45f));
        // A tilt of 235 degrees points down and to the left: the tip lands near (18.5, 80).
        s.Flat(Spike(30, 72, 14, 235), Bone);
        s.Part(Capsule(42, 74, 6.5f, 42, 91, 5.5f) + Capsule(70, 74, 6, 70, 91, 5), c);
        s.Part(Ellipse(90, 75, 7.5f, 5.5f, 10), c);
        s.Eye(90, 73, 3.2f);
    }

    /// <summary>Low, wide and covered in studded armour, with spikes on its sides and a club on its tail.</summary>
    public static void Ankylosaurus(Sketch s, Rgba c)
    {
        s.GroundShadow(48, 93, 34);
        var far = c.Darker(0.25f);
        s.Part(Capsule(30, 74, 6, 30, 88, 5.5f) + Capsule(68, 74, 6, 68, 88, 5.5f), far);
        s.Part(Tapered(Sketch.Points(18, 72, 8, 72, -2, 66), [8, 4.5f, 3.5f]), c);
        // The club goes over the tail's end, while the body drawn afterwards covers the tail's
        // root.
        s.Part(Ellipse(-3, 64, 9, 7, -20) + Circle(-7, 62, 5.5f), c.Darker(0.15f));
        // The box keeps only y 40 to 74 of an ellipse reaching down to 88, which gives the low
        // body its flat underside.
        var shell = Ellipse(48, 68, 33, 20) & Box(0, 40, 100, 34, 0);
        var body = shell.Inflate(1.5f);
        s.Part(body, c);
        s.Mark(body & Box(10, 68, 80, 10, 0), c.Darker(0.3f));
        foreach (var (x, y) in new[] { (28f, 56f), (42f, 52f), (56f, 52f), (70f, 56f), (34f, 64f), (48f, 62f), (62f, 64f), (22f, 66f), (76f, 66f) })
            s.Part(Circle(x, y, 3.6f), c.Lighter(0.3f));
        // Unlike the back spikes of Kentrosaurus, these come after the body and stay visible down
        // to their bases.
        foreach (var (x, y, tilt) in new[] { (18f, 64f, -70f), (22f, 56f, -45f), (34f, 50f, -20f), (50f, 48f, 0f), (66f, 50f, 20f), (76f, 58f, 50f) })
            s.Flat(Spike(x, y, 9, tilt), Bone);
        s.Part(Capsule(38, 76, 6.5f, 38, 90, 6) + Capsule(76, 76, 6.5f, 76, 90, 6), c);
        s.Part(Ellipse(88, 70, 10, 8) + Tapered(Sketch.Points(84, 63, 88, 56), [2.6f, 1]), c);
        s.Line(1.6f, 90, 74, 96, 73);
        s.Eye(89, 67, 3.6f);
    }

    /// <summary>
    /// A five-cornered plate standing on (x, y), the middle of its base. Here u points along the
    /// tilt and v across it. With size 10 and no tilt at (0, 0), the base runs from -4.5 to 4.5,
    /// the widest part is 11 across at y = -7, and the tip is at y = -13.5. The corners must stay
    /// in order around the outline.
    /// </summary>
    static Shape Diamond(float x, float y, float size, float tilt)
    {
        float a = tilt * MathF.PI / 180f;
        float ux = MathF.Sin(a), uy = -MathF.Cos(a);
        float vx = -uy, vy = ux;
        return RoundPolygon(size * 0.18f,
            x - vx * size * 0.45f, y - vy * size * 0.45f,
            x + ux * size * 0.7f - vx * size * 0.55f, y + uy * size * 0.7f - vy * size * 0.55f,
            x + ux * size * 1.35f, y + uy * size * 1.35f,
            x + ux * size * 0.7f + vx * size * 0.55f, y + uy * size * 0.7f + vy * size * 0.55f,
            x + vx * size * 0.45f, y + vy * size * 0.45f);
    }

    /// <summary>A pointed spike from (x, y), <paramref name="tilt"/> degrees from straight up.</summary>
    internal static Shape Spike(float x, float y, float length, float tilt)
    {
        // Tilt 0 gives the direction (0, -1), which is up; positive tilts lean right.
        float a = tilt * MathF.PI / 180f;
        float ux = MathF.Sin(a), uy = -MathF.Cos(a);
        // A length of 10 has thicknesses 2.6, 1.4 and 0.6; the last is fixed, so long spikes look
        // sharper than short ones.
        return Tapered(Sketch.Points(x, y, x + ux * length * 0.6f, y + uy * length * 0.6f, x + ux * length, y + uy * length),
            [length * 0.26f, length * 0.14f, 0.6f]);
    }
}
