using System.Numerics;
using DinoPairs.Art.Pictures;

namespace DinoPairs.PopupLayouts;

/// <summary>
/// The sizes and font sizes of panels, buttons and texts. Their colours are the art's
/// <see cref="UiPalette"/>; which picture each piece is drawn from is <see cref="UiLooks"/>.
/// </summary>
public static class UiStyle
{
    // Sizes and places in canvas units (1280 × 720, y up, panel centres at 0, 0).
    public static readonly Vector2 DialogPanelSize = new(PanelArt.PanelWidth, PanelArt.PanelHeight);
    public static readonly Vector2 LoadingPanelSize = new(460, 210);
    public static readonly Vector2 RibbonSize = new(PanelArt.RibbonWidth, PanelArt.RibbonHeight);
    // The ribbon's flat middle between its folded ends (they take 80% of its height each), a
    // little above its centre as the folds hang below: where a title fits.
    public static readonly Vector2 RibbonTitleSize = new(PanelArt.RibbonWidth - 2 * (PanelArt.RibbonHeight * 0.8f + 14), 60);
    public static readonly Vector2 RibbonTitleAt = new(0, 9);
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

    // The leaderboard: a tall panel, the list 577 wide with rows 64 high, five and a half rows in
    // view (the half row says the list scrolls), leaving the button under it room above the frame.
    public static readonly Vector2 LeaderboardPanelSize = new(700, 640);
    public const float LeaderboardRowsShown = 5.5f;

    public const float TitleFontSize = 44;
    public const float CountDownFontSize = 64;
    public const float BodyFontSize = 32;
    public const float ButtonFontSize = 34;
}
