using System.Numerics;
using Raylib_cs;

namespace DinoPairs.Screen;

/// <summary>
/// The shared look of panels, buttons and texts. Pieces are plain colours for now; giving a look
/// a picture here (tinted white) draws every piece of that kind from it.
/// </summary>
public static class UiStyle
{
    // The palette: warm cream and sand, jungle green, amber, dark brown ink.
    public static readonly Color Cream = new(252, 244, 224, 255);
    public static readonly Color Sand = new(232, 213, 172, 255);
    public static readonly Color Amber = new(243, 166, 66, 255);
    public static readonly Color LeafGreen = new(122, 194, 88, 255);
    public static readonly Color Ink = new(58, 40, 28, 255);
    public static readonly Color Shade = new(14, 20, 12, 170);
    public static readonly Color DarkPlate = new(34, 40, 28, 200);

    public static readonly PieceLook Mask = new(Shade);
    public static readonly PieceLook Panel = new(Cream);
    public static readonly PieceLook TitleRibbon = new(Amber);
    public static readonly PieceLook PrimaryButton = new(LeafGreen);
    public static readonly PieceLook SecondaryButton = new(Sand);
    public static readonly PieceLook IndicatorPlate = new(DarkPlate);
    public static readonly PieceLook IndicatorDot = new(Cream);
    public static readonly PieceLook PanelDot = new(LeafGreen);

    public static Color TextColor => Ink;

    // Sizes and places in canvas units (1280 × 720, y up, panel centres at 0, 0).
    public static readonly Vector2 DialogPanelSize = new(660, 380);
    public static readonly Vector2 LoadingPanelSize = new(460, 210);
    public static readonly Vector2 RibbonSize = new(420, 76);
    public static readonly Vector2 BodyTextSize = new(580, 150);
    public static readonly Vector2 BigButtonSize = new(230, 78);
    public const float RibbonY = 182;
    public const float BodyTextY = 45;
    public const float ButtonRowY = -115;
    public const float ButtonPairSpacing = 270;
    public const float IndicatorPlateSize = 110;
    public const float SpinnerRadius = 32;
    public const float SpinnerDotSize = 16;
    public const int SpinnerDots = 8;

    /// <summary>Clockwise, about one turn in 1.2 seconds.</summary>
    public const float SpinnerDegreesPerSecond = -300;

    public const float TitleFontSize = 44;
    public const float BodyFontSize = 32;
    public const float ButtonFontSize = 34;
}
