using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

sealed class Union : Shape
{
    readonly Shape[] parts;
    readonly Extent[] boxes;

    public Union(Shape[] shapes)
    {
        // Flatten nested unions so a long chain of + stays one quick loop.
        parts = shapes.SelectMany(s => s is Union u ? u.parts : [s]).ToArray();
        boxes = parts.Select(s => s.Bounds).ToArray();
        Bounds = boxes.Aggregate(Extent.Empty, (e, b) => e.Join(b));
    }

    public override Extent Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < parts.Length; i++)
        {
            // A part whose box is further than the best distance so far cannot be nearer.
            if (boxes[i].DistanceTo(p) >= best)
                continue;
            best = MathF.Min(best, parts[i].Distance(p));
        }
        return best;
    }
}
