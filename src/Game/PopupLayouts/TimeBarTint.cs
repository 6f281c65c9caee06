using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.PopupLayouts;

/// <summary>Colours the time bar's fill by the share of time left: green, then yellow, then red.</summary>
public sealed class TimeBarTint : Component
{
    Image? fill;

    protected override void OnSetUp() => fill = Owner.GetComponent<Image>();

    protected override void OnFrame()
    {
        if (fill != null) fill.Tint = TimeBarArt.FillTint(fill.FillAmount);
    }
}
