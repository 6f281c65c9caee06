/*
 * Builds plants from ellipses and tapered strokes laid along quadratic curves, in units where y
 * grows downwards. Fern fans out fronds and joins them into one shape, while Palm returns the
 * trunk and leaves separately so they can be painted one by one. Both sample their curves through
 * Bezier and keep no state.
 */
using System.Numerics;
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>Fern fronds and palm trees for the landscape, as shapes.</summary>
static class Plants
{
    /// <summary>A fern: fronds fanning out from a root, each a curved stem with leaflets shrinking to the tip.</summary>
    public static Shape Fern(float x, float y, float size, int fronds, float spreadDegrees)
    {
        var parts = new List<Shape>();
        for (int f = 0; f < fronds; f++)
        {
            // Straight up is -90 degrees. Five fronds over 120 degrees point at -150, -120, -90,
            // -60 and -30; the Max avoids dividing by zero for a single frond.
            float a = (-90 - spreadDegrees / 2 + spreadDegrees * f / Math.Max(fronds - 1, 1)) * MathF.PI / 180f;
            // Outer fronds are shorter: with five, the middle one has the full size and the
            // outermost 0.8 of it.
            float len = size * (1f - 0.25f * MathF.Abs(f - (fronds - 1) / 2f) / Math.Max(fronds / 2f, 1));
            parts.Add(Frond(new Vector2(x, y), a, len));
        }
        return All([.. parts]);
    }

    static Shape Frond(Vector2 root, float angle, float length)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // Fronds arch over and droop at the tip.
        var tip = root + dir * length + new Vector2(0, length * 0.25f);
        var control = root + dir * length * 0.6f - new Vector2(0, length * 0.1f);
        const int leaflets = 9;
        var parts = new List<Shape>();
        var stem = new List<Vector2>();
        for (int i = 0; i <= leaflets; i++)
        {
            float t = i / (float)leaflets;
            var p = Bezier(root, control, tip, t);
            stem.Add(p);
            // Root and tip only shape the stem, which leaves eight pairs of leaflets.
            if (i == 0 || i == leaflets)
                continue;
            // The stem's direction comes from a point slightly further on; t is at most 8/9 here,
            // so that point stays on the curve.
            var along = Vector2.Normalize(Bezier(root, control, tip, t + 0.01f) - p);
            var normal = new Vector2(-along.Y, along.X);
            // Shrinks from about 0.16 of the frond's length near the root to 0.03 near the tip.
            float leaf = length * 0.16f * (1.1f - t);
            float deg = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
            parts.Add(Ellipse(p.X + normal.X * leaf * 0.8f, p.Y + normal.Y * leaf * 0.8f, leaf, leaf * 0.38f, deg + 60));
            parts.Add(Ellipse(p.X - normal.X * leaf * 0.8f, p.Y - normal.Y * leaf * 0.8f, leaf, leaf * 0.38f, deg - 60));
        }
        parts.Add(Tapered(stem, stem.Select((_, i) => length * 0.025f * (1.2f - i / (float)leaflets)).ToArray()));
        return All([.. parts]);
    }

    /// <summary>A palm-like tree: a curved trunk and a crown of long drooping leaves, back to front.</summary>
    public static (Shape trunk, Shape[] leaves) Palm(float x, float y, float height, float lean)
    {
        var top = new Vector2(x + lean, y - height);
        // Hardly leaning at 55% of the height, so the trunk rises almost straight and bends near
        // the top.
        var control = new Vector2(x + lean * 0.1f, y - height * 0.55f);
        var points = Enumerable.Range(0, 8).Select(i => Bezier(new Vector2(x, y), control, top, i / 7f)).ToArray();
        var trunk = Tapered(points, points.Select((_, i) => height * 0.05f * (1f - i / 14f)).ToArray());
        var leaves = new List<Shape>();
        for (int i = 0; i < 7; i++)
        {
            // Seven leaves from -170 to -8 degrees, 27 apart, fanning left to right over the top.
            float a = (-170 + i * 27) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float len = height * 0.42f;
            var end = top + dir * len + new Vector2(0, len * 0.45f);
            var mid = top + dir * len * 0.55f - new Vector2(0, len * 0.12f);
            var leaf = Enumerable.Range(0, 7).Select(k => Bezier(top, mid, end, k / 6f)).ToArray();
            // The sine starts at 0.45, peaks between the third and fourth points and ends near
            // zero, giving a pointed leaf.
            leaves.Add(Tapered(leaf, leaf.Select((_, k) => height * 0.04f * MathF.Sin(MathF.PI * (0.15f + 0.85f * k / 6f))).ToArray()));
        }
        return (trunk, [.. leaves]);
    }

    /// <summary>
    /// Arguments run start, control, end: t = 0 gives a, t = 1 gives b, and c only pulls the curve
    /// towards itself.
    /// </summary>
    static Vector2 Bezier(Vector2 a, Vector2 c, Vector2 b, float t) =>
        (1 - t) * (1 - t) * a + 2 * (1 - t) * t * c + t * t * b;
}
