using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

sealed class Union : Shape
{
    readonly Shape[] parts;
    readonly Extent[] boxes;

    public Union(Shape[] shapes)
    {
        parts = shapes;
        boxes = parts.Select(s => s.Bounds).ToArray();
        Bounds = boxes.Aggregate(Extent.Empty, (e, b) => e.Join(b));
    }

    public override Extent Bounds { get; }

    /// <summary>
    /// a + b as one flat union when either side is a union made by +, so a long chain of + stays
    /// one quick loop. Groups made with <see cref="Shape.All"/> keep their own box, so a far-away
    /// group is skipped whole.
    /// </summary>
    public static Union Join(Shape a, Shape b) => new([.. Flat(a), .. Flat(b)], chained: true);

    readonly bool chained;

    Union(Shape[] shapes, bool chained) : this(shapes) => this.chained = chained;

    static Shape[] Flat(Shape s) => s is Union { chained: true } u ? u.parts : [s];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < parts.Length; i++)
        {
            // Outside a part's box, its distance is at least the distance to the box: a part whose
            // box is further than the best so far cannot be nearer. Inside the box it may be anything.
            float toBox = boxes[i].DistanceTo(p);
            if (toBox > 0f && toBox >= best)
                continue;
            best = MathF.Min(best, parts[i].Distance(p));
        }
        return best;
    }
}
