using System.Text;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.UI;

/// <summary>
/// A text inside its rectangle. Texts are kept in composed Unicode form (accented letters as one
/// character each), which is how the fonts hold them. Does not block the pointer.
/// </summary>
public sealed class Label : UiRect
{
    string text = "";

    public string Text
    {
        get => text;
        set => text = value == null ? "" : value.IsNormalized(NormalizationForm.FormC) ? value : value.Normalize(NormalizationForm.FormC);
    }

    /// <summary>Line height in the object's own units (canvas units under a canvas).</summary>
    public float FontSize { get; set; } = 32f;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Break lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>A line wider than the rectangle is drawn at a smaller font size that fits it (for a text that does not wrap).</summary>
    public bool ShrinkToFit { get; set; }

    internal override void Draw(DrawListBuilder builder, in WorldTransform world)
    {
        if (text.Length == 0) return;
        DrawCommand command = Placed(DrawKind.Text, world);
        command.Text = text;
        command.Tint = Color;
        command.FontSize = FontSize * MathF.Abs(world.Scale.Y);
        command.Align = Align;
        command.Wrap = Wrap;
        command.ShrinkToFit = ShrinkToFit;
        builder.AddUi(command);
    }
}
