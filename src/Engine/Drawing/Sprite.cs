using System.Numerics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Tweening;

namespace DinoPairs.Engine.Drawing;

/// <summary>
/// A picture in the world layer, centred on its object. Its own size is the picture's pixel size
/// at <see cref="PixelsPerUnit"/>, unless <see cref="Size"/> sets one (a stretched piece, or a
/// plain rectangle in <see cref="Tint"/> when there is no picture). The object's world scale
/// multiplies it, its world rotation turns it, and its world z is the depth: smaller is nearer
/// the viewer and drawn on top.
/// </summary>
public sealed class Sprite : Component, IFadable
{
    public const float PixelsPerUnit = 100f;

    public Picture? Picture { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>Size in the object's own units; null takes the picture's.</summary>
    public Vector2? Size { get; set; }

    /// <summary>
    /// Makes the sprite stretchable: these edges of the picture keep their shape and only the part
    /// between them stretches to <see cref="Size"/> (a line piece of any length with round ends).
    /// The edges are drawn at the scale that fits the picture into the drawn size on its tighter
    /// side, so a thin long piece keeps its ends round. Null stretches the whole picture.
    /// </summary>
    public SliceBorders? Slices { get; set; }

    /// <summary>The tint's alpha, 0..1, which <see cref="Fades.FadeTo"/> moves.</summary>
    float IFadable.Alpha
    {
        get => Tint.Opacity;
        set => Tint = Tint.WithOpacity(value);
    }

    /// <summary>Size before the object's scale: <see cref="Size"/>, or the picture's size in world units.</summary>
    public Vector2 OwnSize =>
        Size ?? (Picture == null ? Vector2.Zero : new Vector2(Picture.Width, Picture.Height) / PixelsPerUnit);

    /// <summary>Size on screen in world units, the object's world scale included.</summary>
    public Vector2 DrawnSize => Scaled(OwnSize, Owner.WorldScale);

    internal override void Draw(DrawListBuilder builder, in WorldTransform world)
    {
        Vector2 size = Scaled(OwnSize, world.Scale);
        if (size.X == 0f || size.Y == 0f) return;
        var whole = new DrawCommand
        {
            Kind = DrawKind.Quad,
            Picture = Picture,
            Center = new Vector2(world.Position.X, world.Position.Y),
            Size = size,
            RotationDegrees = world.Rotation,
            Depth = world.Position.Z,
            Tint = Tint,
            FillAmount = 1f,
        };
        if (Slices is { } borders && Picture != null) SlicedPieces.Add(builder, whole, borders);
        else builder.AddWorld(whole);
    }

    static Vector2 Scaled(Vector2 size, Vector3 scale) =>
        Vector2.Abs(size * new Vector2(scale.X, scale.Y));
}
