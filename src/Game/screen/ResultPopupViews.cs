/*
 * Assembles the win and lose popups as closed object trees under a given canvas: both public
 * methods pass their component type, object name and captions to one generic builder, so a layout
 * change there reaches both popups.
 */
using System.Numerics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Popups;

namespace DinoPairs.Screen;

/// <summary>The win and lose popups: a title, a line of text and one button; the button and the mask close them.</summary>
public static class ResultPopupViews
{
    public const string WinTitle = "YOU WIN";
    public const string WinText = "Level cleared!";
    public const string WinButton = "NEXT";
    public const string LoseTitle = "TIME UP";
    public const string LoseText = "Time is up! A new game starts at level 1.";
    public const string LoseButton = "OK";

    public static PopupWin BuildWin(SceneObject canvas, UiLooks looks) =>
        Build<PopupWin>(canvas, looks, "PopupWin", WinTitle, WinText, WinButton);

    public static PopupLoose BuildLose(SceneObject canvas, UiLooks looks) =>
        Build<PopupLoose>(canvas, looks, "PopupLoose", LoseTitle, LoseText, LoseButton);

    static T Build<T>(SceneObject canvas, UiLooks looks, string name, string title, string text, string button)
        where T : PopupResult<T>, new()
    {
        SceneObject root = UiParts.PopupRoot(canvas, name);
        UiParts.Mask(root, looks.Mask, closesPopup: true);
        SceneObject panel = UiParts.Panel(root, looks.Panel, UiStyle.DialogPanelSize);
        // The root is still inactive here, so the component is not set up until the first opening,
        // when the whole tree below exists.
        var popup = root.AddComponent<T>();
        UiParts.TitleRibbon(panel, looks.TitleRibbon, title);
        UiParts.BodyText(panel, text);
        // The returned button is not stored on the popup; it is identified by its object name, the
        // same one UiParts.CloseButton uses.
        UiParts.BigButton(panel, "ButtonClose", button, looks.PrimaryButton, new Vector2(0, UiStyle.ButtonRowY));
        return popup;
    }
}
