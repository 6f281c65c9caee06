using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;

namespace DinoPairs.PopupLayouts;

/// <summary>
/// The win and lose popups: a title, a line of text and one button; the button and the mask close
/// them. The win popup lists the level's points, the run score and the best score under its text.
/// </summary>
public static class ResultPopupViews
{
    public const string LevelPointsName = "This level";
    public const string RunScoreName = "Score";
    public const string BestScoreName = "Best";
    public const string NewBest = "NEW BEST!";

    // The figures' rows: a name on the left, the number on the right, the new-best mark after it.
    const float FiguresTop = 70, FigureRowHeight = 42, FigureNameX = -130, FigureValueX = 100;
    const float FigureFontSize = 30;

    public const string WinTitle = "YOU WIN";
    public const string WinText = "Level cleared!";
    public const string WinButton = "NEXT";
    public const string LoseTitle = "TIME UP";
    public const string LoseText = "Time is up! A new game starts at level 1.";
    public const string LoseButton = "OK";

    public static PopupWin BuildWin(SceneObject canvas, UiLooks looks)
    {
        PopupWin popup = Build<PopupWin>(canvas, looks, "PopupWin", WinTitle, WinText, WinButton);
        SceneObject panel = popup.Owner.Find("Content")!;
        Label body = panel.Find("Body")!.GetComponent<Label>()!;
        body.Owner.LocalPosition = new Vector3(0, 118, 0);
        body.Size = new Vector2(UiStyle.BodyTextSize.X, 44);
        popup.LevelPointsTxt = Figure(panel, "LevelPoints", LevelPointsName, 0);
        popup.RunScoreTxt = Figure(panel, "RunScore", RunScoreName, 1);
        popup.BestScoreTxt = Figure(panel, "BestScore", BestScoreName, 2);
        popup.NewBestTxt = UiParts.Text(panel, "NewBest", NewBest, FigureFontSize * 0.75f, new Vector2(150, 36),
            new Vector2(FigureValueX + 95, FiguresTop - 2 * FigureRowHeight));
        popup.NewBestTxt.Color = UiPalette.Red.ToColor();
        popup.NewBestTxt.Owner.SetActive(false);
        return popup;
    }

    /// <summary>One row of figures; the number's label, right-aligned, is returned.</summary>
    static Label Figure(SceneObject panel, string name, string caption, int row)
    {
        float y = FiguresTop - row * FigureRowHeight;
        Label label = UiParts.Text(panel, name + "Name", caption, FigureFontSize, new Vector2(220, 40), new Vector2(FigureNameX, y));
        label.Align = TextAlign.Left;
        Label value = UiParts.Text(panel, name, "0", FigureFontSize, new Vector2(220, 40), new Vector2(FigureValueX - 110, y));
        value.Align = TextAlign.Right;
        return value;
    }

    public static PopupLoose BuildLose(SceneObject canvas, UiLooks looks) =>
        Build<PopupLoose>(canvas, looks, "PopupLoose", LoseTitle, LoseText, LoseButton);

    static T Build<T>(SceneObject canvas, UiLooks looks, string name, string title, string text, string button)
        where T : PopupResult<T>, new()
    {
        SceneObject root = UiParts.PopupRoot(canvas, name);
        UiParts.Mask(root, looks.Mask, closesPopup: true);
        SceneObject panel = UiParts.Panel(root, looks.Panel, UiStyle.DialogPanelSize);
        var popup = root.AddComponent<T>();
        UiParts.TitleRibbon(panel, looks.TitleRibbon, title);
        UiParts.BodyText(panel, text);
        UiParts.BigButton(panel, "ButtonClose", button, looks.PrimaryButton, new Vector2(0, UiStyle.ButtonRowY));
        return popup;
    }
}
