using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;

namespace DinoPairs.PopupLayouts;

/// <summary>
/// The daily board's popup: a tall panel with the title ribbon and the close button; the date, the
/// day's rule and clock and where today's attempt stands; the day's top five on light strips and
/// the player's rank under them; the play button and, during the day's board, the leave button.
/// </summary>
public static class DailyPopupView
{
    public const string Title = "DAILY BOARD";
    public const string TopCaption = "TODAY'S TOP";

    public static readonly Vector2 PanelSize = new(760, 620);
    const float RowHeight = 40, RowWidth = 600, RowFontSize = 26;
    const float RankX = -250, NameX = -200, ScoreX = 280;

    static Vector2 PanelHalf => PanelSize / 2;

    public static PopupDaily Build(SceneObject canvas, UiLooks looks)
    {
        SceneObject root = UiParts.PopupRoot(canvas, "PopupDaily");
        UiParts.Mask(root, looks.Mask, closesPopup: true);
        SceneObject panel = UiParts.Panel(root, UiParts.PanelLook(looks.Panel, PanelSize), PanelSize);
        var popup = root.AddComponent<PopupDaily>();
        UiParts.TitleRibbon(panel, looks.TitleRibbon, Title).Owner.Parent!.LocalPosition = new Vector3(0, PanelHalf.Y - 38, 0);
        UiParts.CloseButton(panel, looks.CloseButton, PanelSize);

        popup.DateTxt = Line(panel, "Date", 32, 194);
        popup.RuleTxt = Line(panel, "Rule", 24, 158);
        popup.RuleTxt.Color = UiPalette.Wood.Darker(0.3f).ToColor();
        popup.StatusTxt = Line(panel, "Status", 26, 118);
        Line(panel, "TopCaption", 22, 80).Text = TopCaption;

        var rows = new LeaderboardItem[PopupDaily.TopRowsShown];
        for (int i = 0; i < rows.Length; i++) rows[i] = Row(panel, looks, i, 46 - i * RowHeight);
        popup.TopRows = rows;
        popup.RankTxt = Line(panel, "Rank", 26, -162);

        popup.ButtonPlay = UiParts.BigButton(panel, "ButtonPlay", "PLAY", looks.PrimaryButton, new Vector2(0, -236));
        popup.PlayCaption = popup.ButtonPlay.Owner.Find("Caption")!.GetComponent<Label>();
        popup.ButtonLeave = UiParts.BigButton(panel, "ButtonLeave", "LEAVE", looks.SecondaryButton, new Vector2(0, -236));
        return popup;
    }

    static Label Line(SceneObject panel, string name, float fontSize, float y) =>
        UiParts.Text(panel, name, "", fontSize, new Vector2(PanelSize.X - 80, fontSize + 10), new Vector2(0, y));

    static LeaderboardItem Row(SceneObject panel, UiLooks looks, int index, float y)
    {
        SceneObject row = UiParts.Child(panel, $"Top{index + 1}", new Vector2(0, y));
        Image strip = UiParts.Piece(row, "Strip", looks.ListRow, new Vector2(RowWidth, RowHeight - 6), Vector2.Zero);
        strip.BlocksPointer = false;
        var item = row.AddComponent<LeaderboardItem>();
        item.Rank = RowText(row, "Rank", RankX, 70, TextAlign.Center);
        item.Name = RowText(row, "Name", NameX, 330, TextAlign.Left);
        // A long name shrinks into its column rather than run over the score.
        item.Name.ShrinkToFit = true;
        item.Score = RowText(row, "Score", ScoreX, 150, TextAlign.Right);
        return item;
    }

    static Label RowText(SceneObject row, string name, float x, float width, TextAlign align) =>
        UiParts.AlignedText(row, name, "", RowFontSize, new Vector2(width, RowHeight), x, 0, align);
}
