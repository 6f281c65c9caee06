/*
 * Builds a stroke as a union of tapered capsules, one for each pair of neighbouring points;
 * neighbours share the circle at their joint, so no gap opens.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

/// <summary>A stroke through points whose radius changes from point to point.</summary>
sealed class Chain : Shape
{
    readonly Union links;

    public Chain(IReadOnlyList<Vector2> points, IReadOnlyList<float> radii)
    {
        // Four points need three links, but a single point still needs one slot, for its circle.
        var parts = new Shape[Math.Max(points.Count - 1, 1)];
        if (points.Count == 1)
            parts[0] = new Circle(points[0], radii[0]);
        for (int i = 0; i + 1 < points.Count; i++)
            parts[i] = new Capsule(points[i], radii[i], points[i + 1], radii[i + 1]);
        links = new Union(parts);
    }

    public override Extent Bounds => links.Bounds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override float Distance(Vector2 p) => links.Distance(p);
}
