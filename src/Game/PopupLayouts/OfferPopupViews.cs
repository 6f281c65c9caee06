/*
 * Builds the two video-offer popups under a canvas and returns their components. Both methods take
 * the same path: root, mask, panel, popup component, then title, text and buttons. The labels and
 * buttons the popup works with later are stored in its fields; no click handler is attached here.
 */
using System.Numerics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Popups;

namespace DinoPairs.PopupLayouts;

/// <summary>The two video offers: more hints or shuffles (WATCH or NO), and the continue offer with its countdown (WATCH only).</summary>
public static class OfferPopupViews
{
    public const string VideoTitle = "NEED HELP?";
    public const string ContinueTitle = "CONTINUE?";
    public const string ContinueText = "Continue this level? Watch a video";
    public const string Watch = "WATCH";
    public const string No = "NO";

    public static PopupVideo BuildVideo(SceneObject canvas, UiLooks looks)
    {
        SceneObject root = UiParts.PopupRoot(canvas, "PopupVideo");
        UiParts.Mask(root, looks.Mask, closesPopup: true);
        SceneObject panel = UiParts.Panel(root, looks.Panel, UiStyle.DialogPanelSize);
        var popup = root.AddComponent<PopupVideo>();
        UiParts.TitleRibbon(panel, looks.TitleRibbon, VideoTitle);
        // The hints wording is only the starting text; it can be replaced through BodyTxt.
        popup.BodyTxt = UiParts.BodyText(panel, PopupVideo.MoreHintsText);
        popup.ButtonOk = UiParts.BigButton(panel, "ButtonOk", Watch, looks.PrimaryButton,
            new Vector2(-UiStyle.ButtonPairSpacing / 2, UiStyle.ButtonRowY));
        // Stored in no field: the name "ButtonClose" under the panel is what makes this button
        // close the popup, so renaming it would leave NO without effect.
        UiParts.BigButton(panel, "ButtonClose", No, looks.SecondaryButton, new Vector2(UiStyle.ButtonPairSpacing / 2, UiStyle.ButtonRowY));
        return popup;
    }

    /// <summary>No close button and a mask that only holds presses back: the offer is taken or runs out.</summary>
    public static PopupVideo2 BuildContinue(SceneObject canvas, UiLooks looks)
    {
        SceneObject root = UiParts.PopupRoot(canvas, "PopupVideo2");
        UiParts.Mask(root, looks.Mask, closesPopup: false);
        SceneObject panel = UiParts.Panel(root, looks.Panel, UiStyle.DialogPanelSize);
        var popup = root.AddComponent<PopupVideo2>();
        UiParts.TitleRibbon(panel, looks.TitleRibbon, ContinueTitle);
        // Centred on 85 and 60 high, the line covers y 55 to 115; the countdown, 80 high, clears
        // it while CountDownY + 40 stays at or below 55.
        UiParts.Text(panel, "Body", ContinueText, UiStyle.BodyFontSize, new Vector2(UiStyle.BodyTextSize.X, 60), new Vector2(0, 85));
        popup.CountDownTxt = UiParts.Text(panel, "CountDown", "", UiStyle.CountDownFontSize, new Vector2(200, 80), new Vector2(0, UiStyle.CountDownY));
        popup.ButtonOK = UiParts.BigButton(panel, "ButtonOK", Watch, looks.PrimaryButton, new Vector2(0, UiStyle.ButtonRowY));
        return popup;
    }
}
