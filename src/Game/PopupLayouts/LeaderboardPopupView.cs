using System.Numerics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;

namespace DinoPairs.PopupLayouts;

/// <summary>
/// The leaderboard popup: a tall panel with the title ribbon and the round close button, the
/// column captions, a list of five and a half rows in view that scrolls up and down (or a note
/// that no scores are there yet), and the sign-in button under it, clear of the panel's frame. Each row is a copy of a template outside the scene: the rank, the name on
/// the left and the score on the right, on a light strip.
/// </summary>
public static class LeaderboardPopupView
{
    public const string Title = "LEADERBOARD";
    public const string FacebookCaption = "Facebook";
    public const string SignInCaption = "Sign in";
    public const string NoScoresYet = "No scores here yet. Clear a level and sign in to be the first!";
    public const string RankCaption = "RANK";
    public const string NameCaption = "PLAYER";
    public const string ScoreCaption = "SCORE";

    // The rank is centred on its x, the name starts at its x, the score ends at its x.
    const float RankX = -238, NameX = -180, ScoreX = 270;
    const float RowFontSize = 28, CaptionFontSize = 22;

    static Vector2 PanelHalf => UiStyle.LeaderboardPanelSize / 2;
    static float ListTop => PanelHalf.Y - 128;
    static Vector2 ListSize => new(PopupLeaderboard.ContentWidth, PopupLeaderboard.RowHeight * UiStyle.LeaderboardRowsShown);

    public static PopupLeaderboard Build(SceneObject canvas, UiLooks looks)
    {
        SceneObject root = UiParts.PopupRoot(canvas, "PopupLeaderboard");
        UiParts.Mask(root, looks.Mask, closesPopup: true);
        SceneObject panel = UiParts.Panel(root, looks.LeaderboardPanel, UiStyle.LeaderboardPanelSize);
        var popup = root.AddComponent<PopupLeaderboard>();
        UiParts.TitleRibbon(panel, looks.TitleRibbon, Title).Owner.Parent!.LocalPosition = new Vector3(0, PanelHalf.Y - 38, 0);
        UiParts.CloseButton(panel, looks.CloseButton, UiStyle.LeaderboardPanelSize);

        float captionY = ListTop + 22;
        Caption(panel, "RankCaption", RankCaption, RankX, captionY, TextAlign.Center);
        Caption(panel, "NameCaption", NameCaption, NameX, captionY, TextAlign.Left);
        Caption(panel, "ScoreCaption", ScoreCaption, ScoreX, captionY, TextAlign.Right);

        popup.ScrollViewContent = BuildList(panel);
        popup.itemTemplate = BuildRowTemplate(looks);
        popup.EmptyNote = UiParts.Text(panel, "EmptyNote", NoScoresYet, UiStyle.BodyFontSize * 0.8f, new Vector2(ListSize.X - 60, 120),
            new Vector2(0, ListTop - ListSize.Y / 2));
        popup.EmptyNote.Wrap = true;
        popup.EmptyNote.Owner.SetActive(false);
        Vector2 below = new(0, ListTop - ListSize.Y - UiStyle.BigButtonSize.Y / 2 - 20);
        popup.ButtonFB = UiParts.BigButton(panel, "ButtonFB", FacebookCaption, looks.SocialButton, below);
        return popup;
    }

    /// <summary>The sign-in button says what it signs in with: a Facebook account, or a name of the player's choice.</summary>
    public static void NameSignInButton(PopupLeaderboard popup, bool facebook)
    {
        if (popup.ButtonFB?.Owner.Find("Caption")?.GetComponent<Label>() is { } caption)
            caption.Text = facebook ? FacebookCaption : SignInCaption;
    }

    /// <summary>The viewport onto the list and the list itself, whose rows stack from its top.</summary>
    static UiRect BuildList(SceneObject panel)
    {
        SceneObject viewport = UiParts.Child(panel, "ScrollView", new Vector2(0, ListTop - ListSize.Y / 2));
        var view = viewport.AddComponent<ScrollView>();
        view.Size = ListSize;
        view.Axis = ScrollAxis.Vertical;
        view.ShortContentAtStart = true;
        SceneObject list = UiParts.Child(viewport, "Content", Vector2.Zero);
        var content = list.AddComponent<UiRect>();
        content.Size = new Vector2(PopupLeaderboard.ContentWidth, 0);
        list.AddComponent<VerticalLayout>();
        view.Content = content;
        return content;
    }

    static SceneObject BuildRowTemplate(UiLooks looks)
    {
        var row = new SceneObject("Row");
        row.AddComponent<UiRect>().Size = new Vector2(PopupLeaderboard.ContentWidth, PopupLeaderboard.RowHeight);
        Image strip = UiParts.Piece(row, "Strip", looks.ListRow, new Vector2(PopupLeaderboard.ContentWidth - 8, PopupLeaderboard.RowHeight - 8), Vector2.Zero);
        strip.BlocksPointer = false;
        var item = row.AddComponent<LeaderboardItem>();
        item.Rank = RowText(row, "Rank", RankX, 80, TextAlign.Center);
        item.Name = RowText(row, "Name", NameX, 290, TextAlign.Left);
        // A name may have 32 characters: a long one shrinks into its column rather than run over the score.
        item.Name.ShrinkToFit = true;
        item.Score = RowText(row, "Score", ScoreX, 150, TextAlign.Right);
        return row;
    }

    static Label RowText(SceneObject row, string name, float x, float width, TextAlign align) =>
        UiParts.AlignedText(row, name, "", RowFontSize, new Vector2(width, PopupLeaderboard.RowHeight), x, 0, align);

    static void Caption(SceneObject panel, string name, string text, float x, float y, TextAlign align) =>
        UiParts.AlignedText(panel, name, text, CaptionFontSize, new Vector2(200, 30), x, y, align);
}
