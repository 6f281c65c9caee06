using System.Numerics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;

namespace DinoPairs.PopupLayouts;

/// <summary>
/// Builds each popup on the canvas, closed: its root holds the popup component, a dimming "Mask"
/// and the "Content" panel with a title ribbon, the text and big buttons ("Content/ButtonClose"
/// closes a closable popup).
/// </summary>
public static class PopupViews
{
    public const string QuitTitle = "QUIT";
    public const string QuitQuestion = "Do you want to quit the game?";
    public const string LoadingText = "Loading...";

    static readonly Vector2 singleButton = new(0, UiStyle.ButtonRowY);
    static readonly Vector2 leftButton = new(-UiStyle.ButtonPairSpacing / 2, UiStyle.ButtonRowY);
    static readonly Vector2 rightButton = new(UiStyle.ButtonPairSpacing / 2, UiStyle.ButtonRowY);

    /// <summary>A message with one OK button; the title and text are set each time it is shown.</summary>
    public static PopupInfo BuildInfo(SceneObject canvas, UiLooks looks)
    {
        SceneObject root = UiParts.PopupRoot(canvas, "PopupInfo");
        UiParts.Mask(root, looks.Mask, closesPopup: true);
        SceneObject panel = UiParts.Panel(root, looks.Panel, UiStyle.DialogPanelSize);
        var popup = root.AddComponent<PopupInfo>();
        popup.TitleTxt = UiParts.TitleRibbon(panel, looks.TitleRibbon, PopupInfo.Title);
        popup.ContentTxt = UiParts.BodyText(panel, "");
        UiParts.BigButton(panel, "ButtonClose", "OK", looks.PrimaryButton, singleButton);
        return popup;
    }

    /// <summary>The question before quitting: YES quits, NO (and the mask) only close it.</summary>
    public static PopupQuitGame BuildQuitGame(SceneObject canvas, UiLooks looks)
    {
        SceneObject root = UiParts.PopupRoot(canvas, "PopupQuitGame");
        UiParts.Mask(root, looks.Mask, closesPopup: true);
        SceneObject panel = UiParts.Panel(root, looks.Panel, UiStyle.DialogPanelSize);
        var popup = root.AddComponent<PopupQuitGame>();
        UiParts.TitleRibbon(panel, looks.TitleRibbon, QuitTitle);
        UiParts.BodyText(panel, QuitQuestion);
        popup.ButtonOk = UiParts.BigButton(panel, "ButtonOk", "YES", looks.PrimaryButton, leftButton);
        Button no = UiParts.BigButton(panel, "ButtonClose", "NO", looks.SecondaryButton, rightButton);
        // Escape then Enter must not quit by accident: the keys start on NO.
        root.GetComponent<FocusScope>()!.Initial = no;
        return popup;
    }

    /// <summary>A panel with the busy marker and a loading text over a mask that holds back every press.</summary>
    public static PopupLoading BuildLoading(SceneObject canvas, UiLooks looks)
    {
        SceneObject root = UiParts.PopupRoot(canvas, "PopupLoading");
        UiParts.Mask(root, looks.Mask, closesPopup: false);
        SceneObject panel = UiParts.Panel(root, looks.LoadingPanel, UiStyle.LoadingPanelSize);
        UiParts.SpinningMarker(panel, new Vector2(0, 35), looks.PanelDot);
        UiParts.Text(panel, "Text", LoadingText, UiStyle.BodyFontSize, new Vector2(UiStyle.LoadingPanelSize.X, 50), new Vector2(0, -55));
        return root.AddComponent<PopupLoading>();
    }

    /// <summary>The small busy marker on a dark plate at the centre; it lets presses through.</summary>
    public static LoadingIndicator BuildLoadingIndicator(SceneObject canvas, UiLooks looks)
    {
        SceneObject root = UiParts.PopupRoot(canvas, "LoadingIndicator");
        Image plate = UiParts.Piece(root, "Plate", looks.IndicatorPlate, new Vector2(UiStyle.IndicatorPlateSize), Vector2.Zero);
        plate.BlocksPointer = false;
        UiParts.SpinningMarker(root, Vector2.Zero, looks.IndicatorDot);
        return root.AddComponent<LoadingIndicator>();
    }

    /// <summary>
    /// The pause: "Paused" and how to resume on a small panel, over an opaque cover that hides the
    /// board (the screen's blurred background once the scene gives it one); a click on either closes it.
    /// </summary>
    public static PopupPause BuildPause(SceneObject canvas, UiLooks looks)
    {
        SceneObject root = UiParts.PopupRoot(canvas, "PopupPause");
        Image cover = UiParts.Mask(root, looks.Mask, closesPopup: true);
        cover.Tint = cover.Tint.WithOpacity(1f);
        SceneObject panel = UiParts.Panel(root, looks.LoadingPanel, UiStyle.LoadingPanelSize);
        panel.AddComponent<Button>().TargetImage = panel.GetComponent<Image>();
        UiParts.Text(panel, "Text", PopupPause.Text, UiStyle.TitleFontSize, new Vector2(UiStyle.LoadingPanelSize.X, 60), new Vector2(0, 28));
        UiParts.Text(panel, "Hint", PopupPause.ResumeHint, UiStyle.BodyFontSize * 0.8f, new Vector2(UiStyle.LoadingPanelSize.X - 60, 40), new Vector2(0, -34));
        var popup = root.AddComponent<PopupPause>();
        popup.Cover = cover;
        return popup;
    }
}
