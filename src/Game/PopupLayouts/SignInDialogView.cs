using DinoPairs.Art.Pictures;
using System.Numerics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Online.SignIn;
using Image = DinoPairs.Engine.UI.Image;

namespace DinoPairs.PopupLayouts;

/// <summary>
/// The offline sign-in's dialog, closed, on a canvas of its own (build it after every other
/// canvas, so it draws over everything and takes every press): a dark mask, a panel with the
/// title ribbon, a line of explanation, the name field, a status line, OK and CANCEL.
/// </summary>
public static class SignInDialogView
{
    public const string Title = "SIGN IN";
    public const string Explanation = "Choose the name other players will see on the leaderboard.";
    public const string Placeholder = "Your name";
    public const int MaxNameLength = 32;

    static readonly Vector2 fieldSize = new(480, 64);

    public static SignInDialog Build(Scene scene, UiLooks looks)
    {
        SceneObject root = scene.CreateObject("SignInDialog");
        root.SetActive(false);
        root.AddComponent<Canvas>();
        root.AddComponent<FocusScope>();
        UiParts.Mask(root, looks.Mask, closesPopup: false);
        SceneObject panel = UiParts.Panel(root, looks.Panel, UiStyle.DialogPanelSize);
        var dialog = root.AddComponent<SignInDialog>();
        dialog.Panel = panel;
        UiParts.TitleRibbon(panel, looks.TitleRibbon, Title);
        Label explanation = UiParts.Text(panel, "Explanation", Explanation, UiStyle.BodyFontSize * 0.8f, new Vector2(560, 70), new Vector2(0, 100));
        explanation.Wrap = true;

        Image box = UiParts.Piece(panel, "NameField", looks.TextBox, fieldSize, new Vector2(0, 25));
        var field = box.Owner.AddComponent<TextField>();
        field.Size = fieldSize;
        field.MaxLength = MaxNameLength;
        field.Placeholder = Placeholder;
        Label text = UiParts.Text(box.Owner, "Text", "", UiStyle.BodyFontSize, fieldSize - new Vector2(30, 0), Vector2.Zero);
        text.Align = TextAlign.Left;
        // 32 wide letters are wider than the field: the name shrinks rather than run out of the dialog.
        text.ShrinkToFit = true;
        field.Display = text;
        dialog.NameField = field;

        dialog.StatusTxt = UiParts.Text(panel, "Status", "", UiStyle.BodyFontSize * 0.7f, new Vector2(560, 40), new Vector2(0, -35));
        dialog.StatusTxt.Color = UiPalette.Red.ToColor();
        dialog.OkButton = UiParts.BigButton(panel, "ButtonOk", "OK", looks.PrimaryButton, new Vector2(-UiStyle.ButtonPairSpacing / 2, UiStyle.ButtonRowY));
        dialog.CancelButton = UiParts.BigButton(panel, "ButtonCancel", "CANCEL", looks.SecondaryButton, new Vector2(UiStyle.ButtonPairSpacing / 2, UiStyle.ButtonRowY));
        return dialog;
    }
}
