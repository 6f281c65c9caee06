/*
 * Paints a button's icon onto a canvas the caller has already prepared; ButtonArt.Round calls it
 * once the button's disc is down. Draw picks one painter by icon, handing two of the icons to
 * RecordIconArt. The painters here take a tenth of the radius as their unit u and place their
 * shapes in multiples of it around the centre, so an icon scales with its button. Nothing is kept
 * between calls, but the order of fills matters: later parts cover the joints of earlier ones.
 */
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>The icons on round buttons, each drawn inside a circle of the given radius.</summary>
static class IconArt
{
    static readonly Rgba Ink = UiPalette.Ink;
    /// <summary>
    /// Not multiplied by u, so lines keep their width at any radius and look heavier on a smaller
    /// icon.
    /// </summary>
    const float Outline = UiPainter.Outline;

    /// <summary>
    /// Gallery has no case of its own and reaches the default, as would a new icon added without
    /// one: it gets the dinosaur head, not an error.
    /// </summary>
    public static void Draw(ButtonIcon icon, PaintCanvas canvas, float cx, float cy, float r)
    {
        switch (icon)
        {
            case ButtonIcon.Hint: Bulb(canvas, cx, cy, r); break;
            case ButtonIcon.Shuffle: Shuffle(canvas, cx, cy, r); break;
            case ButtonIcon.Settings: Gear(canvas, cx, cy, r); break;
            case ButtonIcon.Leaderboard: Trophy(canvas, cx, cy, r); break;
            case ButtonIcon.Previous: Pointer(canvas, cx, cy, r, -1); break;
            case ButtonIcon.Next: Pointer(canvas, cx, cy, r, 1); break;
            case ButtonIcon.Daily: RecordIconArt.Calendar(canvas, cx, cy, r); break;
            case ButtonIcon.Statistics: RecordIconArt.Bars(canvas, cx, cy, r); break;
            default: DinoHead(canvas, cx, cy, r); break;
        }
    }

    /// <summary>
    /// The shading depth is 8 % of the shape's own width, so parts joined into one shape are shaded
    /// as one: a box 5.6u wide gets about 0.45u.
    /// </summary>
    static void Part(PaintCanvas canvas, Shape shape, Rgba colour) =>
        canvas.FillOutlined(shape, new ShadedPaint(shape, colour, shape.Bounds.Width * 0.08f, 1.2f), Ink, Outline);

    static void Bulb(PaintCanvas canvas, float cx, float cy, float r)
    {
        float u = r / 10f;
        var glass = Circle(cx, cy - 2 * u, 5.4f * u).Blend(Box(cx - 2.6f * u, cy + 1 * u, 5.2f * u, 3.5f * u, u), 2 * u);
        canvas.Glow(glass, Rgba.Hex("#fff6a0").WithAlpha(0.8f), 3 * u);
        Part(canvas, glass, Rgba.Hex("#ffe14a"));
        canvas.Fill(Line(0.8f * u, cx - 1.4f * u, cy + 1.6f * u, cx - 1.4f * u, cy - 1f * u) + Line(0.8f * u, cx + 1.4f * u, cy + 1.6f * u, cx + 1.4f * u, cy - 1f * u), Rgba.Hex("#e08a1a"));
        canvas.Fill(Circle(cx, cy - 1.6f * u, 1.6f * u) - Circle(cx, cy - 1.6f * u, 0.8f * u), Rgba.Hex("#e08a1a"));
        canvas.Fill(Ellipse(cx - 2.2f * u, cy - 4.2f * u, 1.4f * u, 2.2f * u, 30), Rgba.White, 0.8f);
        // Starts at cy + 4u while the glass reaches to about cy + 4.5u, so it must come after the
        // glass to hide its lower end.
        Part(canvas, Box(cx - 2.8f * u, cy + 4 * u, 5.6f * u, 3.4f * u, u), Rgba.Hex("#b8c4cc"));
        canvas.Fill(Line(0.7f * u, cx - 2.6f * u, cy + 5.6f * u, cx + 2.6f * u, cy + 5.6f * u), Ink);
        Part(canvas, Box(cx - 1.6f * u, cy + 7.2f * u, 3.2f * u, 1.4f * u, 0.7f * u), Rgba.Hex("#8a969e"));
    }

    static void Shuffle(PaintCanvas canvas, float cx, float cy, float r)
    {
        float u = r / 10f;
        Arrow(canvas, cx, cy, u, -1);
        Arrow(canvas, cx, cy, u, 1);
    }

    /// <summary>An S-shaped arrow from the left to the right, rising (-1) or falling (1).</summary>
    static void Arrow(PaintCanvas canvas, float cx, float cy, float u, int fall)
    {
        var points = new List<System.Numerics.Vector2>();
        for (int i = 0; i <= 12; i++)
        {
            float t = i / 12f;
            float x = cx + (-6.5f + t * 10.5f) * u;
            // Smoothstep: s runs from 0 to 1 with no slope at either end, so the shaft leaves and
            // arrives level. With fall = 1, y goes from cy - 4.6u through cy at t = 0.5 to cy +
            // 4.6u, which is downwards on screen.
            float s = t * t * (3 - 2 * t);
            float y = cy + fall * (-4.6f + s * 9.2f) * u;
            points.Add(new(x, y));
        }
        var shaft = Tapered(points, points.Select(_ => 1.3f * u).ToList());
        float tipX = cx + 7.4f * u, tipY = cy + fall * 4.6f * u;
        // The head's back lies at cx + 3.8u and the shaft ends at cx + 4u, so they overlap; filled
        // as one shape, they show no outline between them.
        var head = RoundPolygon(0.5f * u, tipX, tipY, tipX - 3.6f * u, tipY - 3f * u, tipX - 3.6f * u, tipY + 3f * u);
        canvas.FillOutlined(shaft + head, Rgba.White, Ink, Outline);
    }

    /// <summary>A fat rounded arrow pointing left (-1) or right (1).</summary>
    static void Pointer(PaintCanvas canvas, float cx, float cy, float r, int side)
    {
        float u = r / 10f;
        float tip = cx + side * 5.6f * u, neck = cx - side * 0.6f * u, tail = cx - side * 5.4f * u;
        var head = RoundPolygon(0.9f * u, tip, cy, neck, cy - 5.2f * u, neck, cy + 5.2f * u);
        // For side = -1 the tail lies right of the neck, so the smaller x and the absolute
        // distance keep the box's left edge and width valid.
        var shaft = Box(MathF.Min(neck, tail), cy - 2.2f * u, MathF.Abs(neck - tail), 4.4f * u, 1.4f * u);
        canvas.FillOutlined(head.Blend(shaft, 0.8f * u), Rgba.White, Ink, Outline);
    }

    static void Gear(PaintCanvas canvas, float cx, float cy, float r)
    {
        float u = r / 10f;
        Shape gear = Circle(cx, cy, 5.6f * u);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            float c = MathF.Cos(a), s = MathF.Sin(a), w = 1.5f * u;
            float inner = 4.5f * u, outer = 7.6f * u;
            // (c, s) points outwards and (-s, c) across the tooth. For i = 0 the root corners are
            // at x = 4.5u, y = ±1.95u and the outer ones at x = 7.6u, y = ±1.5u; the root sits
            // inside the 5.6u disc, leaving no gap.
            gear += RoundPolygon(0.5f * u,
                cx + c * inner - s * w * 1.3f, cy + s * inner + c * w * 1.3f,
                cx + c * outer - s * w, cy + s * outer + c * w,
                cx + c * outer + s * w, cy + s * outer - c * w,
                cx + c * inner + s * w * 1.3f, cy + s * inner - c * w * 1.3f);
        }
        // Cut out rather than painted over, so the button shows through the hub.
        gear -= Circle(cx, cy, 2.4f * u);
        Part(canvas, gear, Rgba.Hex("#f0f4f8"));
    }

    static void Trophy(PaintCanvas canvas, float cx, float cy, float r)
    {
        float u = r / 10f;
        var gold = UiPalette.Gold;
        // Painted first, because the cup later covers the inner side of both rings and leaves only
        // the outer loops visible.
        var handles = (Circle(cx - 5.2f * u, cy - 3 * u, 2.8f * u) - Circle(cx - 5.2f * u, cy - 3 * u, 1.4f * u))
            + (Circle(cx + 5.2f * u, cy - 3 * u, 2.8f * u) - Circle(cx + 5.2f * u, cy - 3 * u, 1.4f * u));
        Part(canvas, handles, gold.Darker(0.1f));
        Part(canvas, Box(cx - 4.6f * u, cy + 5.4f * u, 9.2f * u, 2.6f * u, 0.8f * u), Rgba.Hex("#c07a3a"));
        Part(canvas, Box(cx - 1.4f * u, cy + 1.5f * u, 2.8f * u, 4.5f * u, 0.5f * u), gold.Darker(0.15f));
        // The box cuts the circle's top, which would reach cy - 9.6u, flat at cy - 7u; the blended
        // second box widens the rim there from about 4.7u to 5.6u each side.
        var cup = (Circle(cx, cy - 4 * u, 5.6f * u) & Box(cx - 6 * u, cy - 7 * u, 12 * u, 12 * u, 0))
            .Blend(Box(cx - 5.6f * u, cy - 7 * u, 11.2f * u, 3.5f * u, 0.6f * u), u);
        Part(canvas, cup + Ellipse(cx, cy + 1.5f * u, 2.4f * u, 1.6f * u), gold);
        canvas.Fill(Star(cx, cy - 3.2f * u, 2.4f * u), Rgba.White, 0.9f);
    }

    static void DinoHead(PaintCanvas canvas, float cx, float cy, float r)
    {
        float u = r / 10f;
        var green = Rgba.Hex("#72c84a");
        // The spikes come before the head so that it covers their bases. Each step moves 3.2u
        // right and lowers the tip by 0.6u, from cy - 7.8u to cy - 6.6u.
        for (int i = 0; i < 3; i++)
            canvas.FillOutlined(RoundPolygon(0.4f * u, cx + (-5.5f + i * 3.2f) * u, cy - 4.2f * u + i * 0.3f * u, cx + (-3.5f + i * 3.2f) * u, cy - 7.8f * u + i * 0.6f * u, cx + (-2f + i * 3.2f) * u, cy - 3.6f * u),
                Rgba.Hex("#ff9c2e"), Ink, Outline);
        var head = Ellipse(cx - 1.5f * u, cy - 0.5f * u, 6 * u, 5 * u).Blend(Box(cx - 2 * u, cy - 1.5f * u, 9.5f * u, 6.2f * u, 2.6f * u), 2 * u);
        Part(canvas, head, green);
        canvas.Fill(Line(0.8f * u, cx + 0.5f * u, cy + 2.8f * u, cx + 3.5f * u, cy + 3.4f * u, cx + 6.6f * u, cy + 2.4f * u), Ink);
        canvas.Fill(Circle(cx + 5.8f * u, cy - 0.4f * u, 0.6f * u), Ink);
        canvas.FillOutlined(Circle(cx - 1.8f * u, cy - 1.8f * u, 2.2f * u), Rgba.White, Ink, Outline * 0.8f);
        canvas.Fill(Circle(cx - 1.2f * u, cy - 1.6f * u, 1.3f * u), Ink);
        canvas.Fill(Circle(cx - 1.6f * u, cy - 2.1f * u, 0.45f * u), Rgba.White);
    }
}
