/*
 * Holds the valley's geometry apart from its colours: the constructor builds the shapes, and Paint
 * fills them from back to front with the palette it is given. One instance serves both day and
 * night. BackgroundArt.Paint calls Paint for several bands of rows at the same time, so Paint must
 * assign no field, and each call must produce the same scene or the bands would not match where
 * they meet.
 */
using System.Numerics;
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// The prehistoric valley behind the board, as shapes built once and painted in any palette: a far
/// volcano, three rows of hills, palms at the sides and ferns along the bottom. The middle, where
/// the board lies, is kept calm.
/// </summary>
sealed class Landscape
{
    /// <summary>
    /// The shapes below use fixed coordinates for this size, so changing these numbers alone would
    /// not rescale the scene.
    /// </summary>
    public const int Width = 1280, Height = 720;

    // The sun by day and the moon by night, high on the left where the light comes from.
    const float LightX = 250, LightY = 100;

    /// <summary>
    /// Shared by all the bands painted in parallel, so these stay as the constructor left them.
    /// </summary>
    readonly Shape volcano, crater, lavaFlows, smoke, farHills, midHills, nearHills, ground;
    readonly Shape[] clouds, ferns, trunks, flyers;
    readonly Shape[][] crowns;

    public Landscape()
    {
        // The flat summit runs from x 872 to 936 at y 268; crater, lava and glow are placed around
        // its middle, 904. The foot at 470 lies behind the far hills, whose crest at x 760 is near
        // 439.
        volcano = RoundPolygon(10, 760, 470, 872, 268, 936, 268, 1060, 470);
        crater = Ellipse(904, 270, 34, 8);
        lavaFlows = Tapered(Sketch.Points(890, 272, 884, 300, 872, 330), [6, 4, 1.5f]) + Tapered(Sketch.Points(918, 272, 926, 296, 940, 318), [5, 3.5f, 1.2f]);
        smoke = All(Circle(900, 240, 22), Circle(880, 206, 26), Circle(850, 170, 30), Circle(812, 140, 26), Circle(920, 222, 16));
        // Y grows downwards, and the two waves swing each crest around its base: far hills 380 to
        // 480, middle 445 to 565, near 540 to 640, ground 650 to 686. Each nearer row lies lower,
        // which leaves the one behind in view.
        farHills = new Ridge(x => 430 - 34 * MathF.Sin(x / 170f + 1f) - 16 * MathF.Sin(x / 61f + 2f), 0, Width, Height);
        midHills = new Ridge(x => 505 - 42 * MathF.Sin(x / 230f + 0.4f) - 18 * MathF.Sin(x / 87f + 1.3f), 0, Width, Height);
        nearHills = new Ridge(x => 590 - 36 * MathF.Sin(x / 260f + 2.2f) - 14 * MathF.Sin(x / 105f), 0, Width, Height);
        ground = new Ridge(x => 668 - 12 * MathF.Sin(x / 80f) - 6 * MathF.Sin(x / 31f), 0, Width, Height);
        clouds =
        [
            Cloud(360, 120, 1f), Cloud(640, 80, 0.8f), Cloud(1120, 150, 0.9f), Cloud(90, 250, 0.7f),
        ];
        var (leftTrunk, leftCrown) = Plants.Palm(40, 700, 450, 30);
        var (rightTrunk, rightCrown) = Plants.Palm(1236, 700, 470, -50);
        var (smallTrunk, smallCrown) = Plants.Palm(160, 700, 280, 30);
        // Trunks and crowns are matched by index when painted, so both arrays must keep the same
        // order and length.
        trunks = [leftTrunk, rightTrunk, smallTrunk];
        crowns = [leftCrown, rightCrown, smallCrown];
        ferns =
        [
            Plants.Fern(120, 730, 150, 5, 120), Plants.Fern(330, 740, 120, 4, 110), Plants.Fern(560, 745, 100, 5, 130),
            Plants.Fern(800, 745, 110, 4, 120), Plants.Fern(1010, 740, 130, 5, 120), Plants.Fern(1190, 735, 160, 5, 110),
        ];
        flyers = [Flyer(700, 230, 14), Flyer(740, 260, 10), Flyer(1010, 200, 12)];
    }

    /// <summary>
    /// Later fills cover earlier ones, so the order here is the depth of the scene. The palms come
    /// between the middle and near hills, which lets the near hills and ground hide the lower ends
    /// of the trunks.
    /// </summary>
    public void Paint(PaintCanvas canvas, LandscapePalette palette)
    {
        canvas.FillAll(LinearGradient.Vertical(0, palette.SkyTop, 470, palette.SkyBottom));
        if (palette.IsNight)
            Stars(canvas, palette);
        var light = Circle(LightX, LightY, 44);
        canvas.Fill(Circle(LightX, LightY, 150), new RadialGradient(new Vector2(LightX, LightY), 150, palette.LightGlow.WithAlpha(0.6f), palette.LightGlow.WithAlpha(0f)));
        // The moon is the disc of radius 44 with a disc of radius 38 cut out, shifted 24 right and
        // 16 up. The shift is about 29 pixels, so the crescent opens to the upper right and is
        // about 35 thick at the lower left.
        canvas.Fill(palette.IsNight ? light - Circle(LightX + 24, LightY - 16, 38) : light, palette.Light);
        foreach (var cloud in clouds)
        {
            // The gradient spans each cloud's own bounds, so small and large clouds get the same
            // full shading from top to bottom.
            var b = cloud.Bounds;
            canvas.Fill(cloud, LinearGradient.Vertical(b.MinY, palette.Cloud, b.MaxY, palette.Cloud.Darker(0.12f)), palette.IsNight ? 0.55f : 0.92f);
        }
        foreach (var flyer in flyers)
            canvas.Fill(flyer, palette.Volcano.Darker(0.5f), 0.8f);
        canvas.Fill(smoke, LinearGradient.Vertical(110, palette.Smoke.Lighter(0.3f), 260, palette.Smoke.Darker(0.1f)), 0.85f);
        canvas.Fill(volcano, new LinearGradient(new Vector2(860, 300), palette.Volcano.Lighter(0.1f), new Vector2(980, 420), palette.Volcano.Darker(0.25f)));
        // The glow is laid before the crater and lava flows, so that their solid colour stays
        // crisp on top of it.
        canvas.Glow(Circle(904, 272, 6), palette.Lava.WithAlpha(palette.IsNight ? 0.85f : 0.55f), palette.IsNight ? 70 : 44);
        canvas.Fill(crater + lavaFlows, palette.Lava);
        Hills(canvas, farHills, palette.FarHills, null);
        Hills(canvas, midHills, palette.MidHills, null);
        for (int i = 0; i < trunks.Length; i++)
        {
            canvas.FillOutlined(trunks[i], LinearGradient.Vertical(200, palette.Trunk.Lighter(0.15f), 700, palette.Trunk.Darker(0.2f)), palette.Ink, 2.5f);
            foreach (var leaf in crowns[i])
                canvas.FillOutlined(leaf, Sunlit(leaf, palette.Leaf), palette.Ink, 2.5f);
        }
        Hills(canvas, nearHills, palette.NearHills, palette.Ink);
        Hills(canvas, ground, palette.Ground, palette.Ink);
        foreach (var fern in ferns)
            canvas.FillOutlined(fern, Sunlit(fern, palette.Fern), palette.Ink, 2.5f);
    }

    // Plants have many edges: a plain gradient towards the light shades them at a fraction of the cost.
    static Paint Sunlit(Shape shape, Rgba colour)
    {
        // Runs from the top left corner of the shape's bounds to the bottom right, matching a
        // light that stands high on the left.
        var b = shape.Bounds;
        return new LinearGradient(new Vector2(b.MinX, b.MinY), colour.Lighter(0.2f), new Vector2(b.MaxX, b.MaxY), colour.Darker(0.2f));
    }

    /// <summary>
    /// The shading ends 160 pixels below the highest crest rather than at the foot of the shape, as
    /// nearer rows cover most of what lies further down. The shape minus itself moved 7 down leaves
    /// a strip under the crest: where the crest is at 590, it covers 590 to 597.
    /// </summary>
    static void Hills(PaintCanvas canvas, Shape hills, Rgba colour, Rgba? outline)
    {
        var b = hills.Bounds;
        var paint = LinearGradient.Vertical(b.MinY, colour.Lighter(0.12f), b.MinY + 160, colour.Darker(0.12f));
        if (outline is { } ink)
            canvas.FillOutlined(hills, paint, ink, 2.5f);
        else
            canvas.Fill(hills, paint);
        // The sun catches the tops of the hills.
        canvas.Fill(hills - hills.Moved(0, 7), colour.Lighter(0.35f), 0.5f);
    }

    static void Stars(PaintCanvas canvas, LandscapePalette palette)
    {
        // The fixed seed gives every band the same 110 stars, so a star across a band's edge fits
        // together. Each star takes four numbers in order (x, y, radius, opacity); one more or
        // fewer would move all the stars after it.
        var rng = new Random(11);
        for (int i = 0; i < 110; i++)
        {
            float x = (float)rng.NextDouble() * Width, y = (float)rng.NextDouble() * 420;
            float r = 0.8f + (float)rng.NextDouble() * 1.6f;
            var star = Circle(x, y, r);
            canvas.Glow(star, palette.Light.WithAlpha(0.5f), r * 3);
            canvas.Fill(star, palette.Light, 0.6f + 0.4f * (float)rng.NextDouble());
        }
    }

    /// <summary>
    /// Offsets and radii all scale with the size, which keeps the proportions. At size 0.8 and y 80
    /// the tallest puff has radius 25.6 and its centre at 60.8, so it reaches up to 35.2.
    /// </summary>
    static Shape Cloud(float x, float y, float size) =>
        All(Ellipse(x, y, 70 * size, 22 * size), Circle(x - 30 * size, y - 14 * size, 26 * size), Circle(x + 10 * size, y - 24 * size, 32 * size), Circle(x + 42 * size, y - 8 * size, 22 * size));

    // A far-off flying reptile: a flat "v" of two wings.
    static Shape Flyer(float x, float y, float size) =>
        Tapered(Sketch.Points(x - size, y - size * 0.35f, x - size * 0.4f, y - size * 0.1f, x, y + size * 0.15f), [size * 0.05f, size * 0.14f, size * 0.16f])
        + Tapered(Sketch.Points(x + size, y - size * 0.35f, x + size * 0.4f, y - size * 0.1f, x, y + size * 0.15f), [size * 0.05f, size * 0.14f, size * 0.16f]);
}
