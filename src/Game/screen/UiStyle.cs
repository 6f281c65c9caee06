using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Screen;

/// <summary>
/// The shared palette, sizes and font sizes of panels, buttons and texts. Which picture each
/// piece is drawn from is <see cref="UiLooks"/>.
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
    public static readonly Color White = new(255, 255, 255, 255);
    public static readonly Color Berry = new(214, 74, 58, 255);
    public static readonly Color Jungle = new(30, 62, 40, 255);

    public static Color TextColor => Ink;

    /// <summary>Captions on the coloured ribbon and buttons.</summary>
    public static readonly Color LightText = new(255, 250, 238, 255);

    // Sizes and places in canvas units (1280 × 720, y up, panel centres at 0, 0).
    public static readonly Vector2 DialogPanelSize = new(PanelArt.PanelWidth, PanelArt.PanelHeight);
    public static readonly Vector2 LoadingPanelSize = new(460, 210);
    public static readonly Vector2 RibbonSize = new(PanelArt.RibbonWidth, PanelArt.RibbonHeight);
    public static readonly Vector2 BodyTextSize = new(580, 150);
    public static readonly Vector2 BigButtonSize = new(ButtonArt.BigWidth, ButtonArt.BigHeight);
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

    // The settings rows: a name, "ON", the switch's track and "OFF".
    public static readonly Vector2 SliderTrackSize = new(170, 40);
    public const float SliderHandleSize = 52;
    public const float SoundRowY = 75;
    public const float MusicRowY = -10;
    public const float CloseButtonSize = 72;
    public const float CountDownY = -20;

    public const float TitleFontSize = 44;
    public const float CountDownFontSize = 64;
    public const float BodyFontSize = 32;
    public const float ButtonFontSize = 34;
}
