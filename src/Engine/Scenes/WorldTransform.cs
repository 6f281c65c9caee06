using System.Numerics;

namespace DinoPairs.Engine.Scenes;

/// <summary>
/// Where an object stands in the world: position (z is depth), scale and rotation about the
/// viewing axis. Composed parent to child as translate · rotate · scale, so a parent's scale and
/// rotation carry its children along. Scale is kept per axis; a rotated parent with uneven scale
/// would shear its children, which this keeps as plain per-axis scale (the game never does that).
/// </summary>
internal readonly struct WorldTransform
{
    public static readonly WorldTransform Identity = new(Vector3.Zero, Vector3.One, 0f);

    readonly float cos;
    readonly float sin;

    public WorldTransform(Vector3 position, Vector3 scale, float rotationDegrees)
    {
        Position = position;
        Scale = scale;
        Rotation = rotationDegrees;
        if (rotationDegrees == 0f)
        {
            cos = 1f;
            sin = 0f;
        }
        else
        {
            (sin, cos) = MathF.SinCos(rotationDegrees * (MathF.PI / 180f));
        }
    }

    public Vector3 Position { get; }
    public Vector3 Scale { get; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; }

    public WorldTransform Compose(Vector3 localPosition, Vector3 localScale, float localRotation) =>
        new(TransformPoint(localPosition), Scale * localScale, Rotation + localRotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        float x = local.X * Scale.X, y = local.Y * Scale.Y;
        return new Vector3(
            Position.X + x * cos - y * sin,
            Position.Y + x * sin + y * cos,
            Position.Z + local.Z * Scale.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        float dx = world.X - Position.X, dy = world.Y - Position.Y;
        float x = dx * cos + dy * sin, y = -dx * sin + dy * cos;
        return new Vector3(Divide(x, Scale.X), Divide(y, Scale.Y), Divide(world.Z - Position.Z, Scale.Z));
    }

    /// <summary>A world point in this transform's local plane (x and y only).</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Vector3 local = InverseTransformPoint(new Vector3(world, Position.Z));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Half extents of a local box centred on the origin, as an axis-aligned box in the world.</summary>
    public Vector2 WorldHalfExtents(Vector2 localHalfSize)
    {
        float hx = MathF.Abs(localHalfSize.X * Scale.X), hy = MathF.Abs(localHalfSize.Y * Scale.Y);
        float c = MathF.Abs(cos), s = MathF.Abs(sin);
        return new Vector2(hx * c + hy * s, hx * s + hy * c);
    }

    // A squashed axis maps everything onto one line: the way back puts the point on it.
    static float Divide(float value, float scale) => scale == 0f ? 0f : value / scale;
}
