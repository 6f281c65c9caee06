using System.Numerics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.UI;

/// <summary>
/// A UI element's rectangle: <see cref="Size"/> in the object's own units (canvas units under a
/// <see cref="Canvas"/>), centred on the object. On its own it draws nothing; layouts and scroll
/// views read it, and the pointer hits it when it <see cref="BlocksPointer"/>.
/// </summary>
public class UiRect : Component
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>
    /// Whether a press on this rectangle stops there (and goes to the button or slider it belongs
    /// to) instead of reaching what lies beneath. Images block by default; labels and bare
    /// rectangles do not, unless they carry a button or a slider.
    /// </summary>
    public bool BlocksPointer { get; set; }

    internal bool Contains(Vector2 worldPoint, in WorldTransform world)
    {
        Vector2 local = world.InverseTransformPoint(worldPoint);
        return MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }

    internal ClipArea WorldBox(in WorldTransform world) =>
        ClipArea.Around(new Vector2(world.Position.X, world.Position.Y), world.WorldHalfExtents(Size / 2f));

    /// <summary>Centre, size and rotation of this rectangle in the world, ready for a draw command.</summary>
    internal DrawCommand Placed(DrawKind kind, in WorldTransform world) => new()
    {
        Kind = kind,
        Center = new Vector2(world.Position.X, world.Position.Y),
        Size = Vector2.Abs(Size * new Vector2(world.Scale.X, world.Scale.Y)),
        RotationDegrees = world.Rotation,
        Depth = world.Position.Z,
    };
}
