using System.Numerics;
using System.Runtime.CompilerServices;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// Everything below a curve y = height(x) across a stretch of x (y grows downwards): hills and
/// ground. The curve is sampled once per unit; the distance is the vertical gap scaled by the
/// slope, close to the true distance for gentle hills.
/// </summary>
sealed class Ridge : Shape
{
    readonly float[] heights;
    readonly float left;

    public Ridge(Func<float, float> height, float left, float right, float bottom)
    {
        this.left = left;
        heights = new float[(int)MathF.Ceiling(right - left) + 2];
        for (int i = 0; i < heights.Length; i++)
            heights[i] = height(left + i);
        Bounds = new Extent(left, heights.Min(), right, bottom);
    }

    public override Extent Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        float u = Math.Clamp(p.X - left, 0f, heights.Length - 2.001f);
        int i = (int)u;
        float slope = heights[i + 1] - heights[i];
        float h = heights[i] + slope * (u - i);
        return (h - p.Y) / MathF.Sqrt(1f + slope * slope);
    }
}
