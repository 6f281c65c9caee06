using System.Numerics;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// A filled region described by its signed distance (negative inside, in drawing units). Distances
/// give smooth edges at any size, outlines of one exact weight and cheap shading, which hard-edged
/// pixel shapes cannot. Combine with + (union), - (cut away) and &amp; (keep the overlap).
/// </summary>
public abstract class Shape
{
    public abstract float Distance(Vector2 p);

    /// <summary>A box the shape lies inside; pixels further away are never evaluated.</summary>
    public abstract Extent Bounds { get; }

    public static Shape operator +(Shape a, Shape b) => Union.Join(a, b);
    public static Shape operator -(Shape a, Shape b) => new Difference(a, b);
    public static Shape operator &(Shape a, Shape b) => new Intersection(a, b);

    /// <summary>Union with a rounded seam of about <paramref name="k"/> units, for necks and tails that grow out of a body.</summary>
    public Shape Blend(Shape other, float k) => new SmoothUnion(this, other, k);

    /// <summary>Grown outwards (positive) or shrunk (negative), corners rounded.</summary>
    public Shape Inflate(float by) => new Inflated(this, by);

    public Shape Moved(float dx, float dy) => new Translated(this, new Vector2(dx, dy));

    public static Shape Circle(float x, float y, float r) => new Circle(new Vector2(x, y), r);

    public static Shape Ellipse(float x, float y, float rx, float ry, float degrees = 0f) =>
        new Ellipse(new Vector2(x, y), rx, ry, degrees);

    /// <summary>Two circles joined by their tangents: limbs, necks, tails.</summary>
    public static Shape Capsule(float x1, float y1, float r1, float x2, float y2, float r2) =>
        new Capsule(new Vector2(x1, y1), r1, new Vector2(x2, y2), r2);

    public static Shape Polygon(params float[] xy) => new Polygon(Points(xy));

    /// <summary>A polygon with its corners rounded by <paramref name="round"/> units (it grows by that much).</summary>
    public static Shape RoundPolygon(float round, params float[] xy) => new Polygon(Points(xy)).Inflate(round);

    /// <summary>A five-pointed star pointing up (y grows downwards), its inner corners at 0.45 of
    /// its radius; <paramref name="roundness"/>, a fraction of the radius, rounds its corners.</summary>
    public static Shape Star(float x, float y, float r, float roundness = 0f)
    {
        var xy = new float[20];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            xy[2 * i] = x + MathF.Cos(a) * rr;
            xy[2 * i + 1] = y + MathF.Sin(a) * rr;
        }
        return roundness > 0f ? RoundPolygon(roundness * r, xy) : Polygon(xy);
    }

    public static Shape Box(float x, float y, float width, float height, float radius) =>
        new RoundedBox(new Vector2(x + width / 2f, y + height / 2f), new Vector2(width / 2f, height / 2f), radius);

    /// <summary>A stroke along points with a radius at each point: tapered tails, crests, claws.</summary>
    public static Shape Tapered(IReadOnlyList<Vector2> points, IReadOnlyList<float> radii) => new Chain(points, radii);

    /// <summary>A stroke of even width along points.</summary>
    public static Shape Line(float width, params float[] xy)
    {
        var points = Points(xy);
        return new Chain(points, Enumerable.Repeat(width / 2f, points.Length).ToArray());
    }

    public static Shape All(params Shape[] shapes) => new Union(shapes);

    public static Vector2[] Points(float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return points;
    }
}
