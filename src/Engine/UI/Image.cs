using System.Numerics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Tweening;

namespace DinoPairs.Engine.UI;

/// <summary>
/// A UI picture filling its rectangle, or a plain rectangle in <see cref="Tint"/> without one.
/// <see cref="FillAmount"/> shows only a part from the left (a time bar). Blocks the pointer.
/// </summary>
public sealed class Image : UiRect, IFadable
{
    Picture? picture;
    bool nativeSize;
    float fillAmount = 1f;

    public Image()
    {
        BlocksPointer = true;
    }

    public Picture? Picture
    {
        get => picture;
        set
        {
            picture = value;
            if (nativeSize) SetNativeSize();
        }
    }

    public Color Tint { get; set; } = Color.White;

    /// <summary>Makes the picture stretchable as a sprite's can be (see <see cref="Sprite.Slices"/>): a ring or panel of any size. Null stretches it whole.</summary>
    public SliceBorders? Slices { get; set; }

    /// <summary>The tint's alpha, 0..1, which <see cref="Fades.FadeTo"/> moves.</summary>
    float IFadable.Alpha
    {
        get => Tint.Opacity;
        set => Tint = Tint.WithOpacity(value);
    }

    /// <summary>The part shown from the left edge, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = value >= 0f ? MathF.Min(value, 1f) : 0f;
    }

    /// <summary>While set, the rectangle takes the picture's pixel size, whenever the picture changes too.</summary>
    public bool NativeSize
    {
        get => nativeSize;
        set
        {
            nativeSize = value;
            if (value) SetNativeSize();
        }
    }

    /// <summary>A button's pressed or disabled look, laid over <see cref="Tint"/>.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>Sizes the rectangle to the picture's pixels (one pixel per canvas unit).</summary>
    public void SetNativeSize()
    {
        if (picture != null) Size = new Vector2(picture.Width, picture.Height);
    }

    internal override void ResetCopiedState() => StateTint = Color.White;

    internal override void Draw(DrawListBuilder builder, in WorldTransform world)
    {
        DrawCommand command = Placed(DrawKind.Quad, world);
        command.Picture = picture;
        command.Tint = Tints.Multiply(Tint, StateTint);
        command.FillAmount = fillAmount;
        if (Slices is { } borders && picture != null) SlicedPieces.Add(builder, command, borders, ui: true);
        else builder.AddUi(command);
    }
}
