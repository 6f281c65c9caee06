using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.UI;

namespace DinoPairs.PopupLayouts;

/// <summary>How one kind of UI piece looks: its picture when there is one, tinted; a plain rectangle in the tint otherwise.</summary>
public sealed record PieceLook(Color Tint, Picture? Picture = null)
{
    public void ApplyTo(Image image)
    {
        image.Tint = Tint;
        image.Picture = Picture;
    }
}
