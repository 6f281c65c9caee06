using System.Globalization;
using System.Numerics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Game;
using DinoPairs.Online;
using DinoPairs.Storage;

namespace DinoPairs.Popups;

/// <summary>
/// The top players of the shared leaderboard in a scrolling list, loaded anew at every opening,
/// and for a player who has not signed in yet the Facebook button, which closes the popup and
/// starts the sign-in. When the list cannot be loaded the popup closes again and says so.
/// </summary>
public sealed class PopupLeaderboard : ClosablePopup<PopupLeaderboard>
{
    public const int RankType = 2;
    public const float ContentWidth = 577f;
    public const float RowHeight = 64f;
    public const string ConnectionError = "Error: Can't connect to server!";

    /// <summary>One row, outside the scene; carries a <see cref="LeaderboardItem"/>.</summary>
    public SceneObject? itemTemplate;
    public Button? ButtonFB;
    /// <summary>The scroll view's content area; the rows are its children.</summary>
    public UiRect? ScrollViewContent;
    /// <summary>Says that no scores are there yet; shown after a load that brought no rows.</summary>
    public Label? EmptyNote;

    // Counts the loads: a reply answers only the load that is still the latest and open.
    int loads;

    protected override void SetUp()
    {
        base.SetUp();
        if (ButtonFB != null) ButtonFB.Clicked += SignIn;
    }

    public override void Show()
    {
        base.Show();
        ButtonFB?.Owner.SetActive(!HasUserId());
        EmptyNote?.Owner.SetActive(false);
        LoadContent();
    }

    public void LoadContent()
    {
        int load = ++loads;
        PopupsController.Inst?.LoadingIndicator?.Show();
        GameUI.ResponseDelegate replied = (error, data) =>
        {
            if (load == loads && IsWaitingToClose) OnTopPlayers(error, data);
        };
        if (NetworkController.Inst is { } network) network.GetTopPlayers(RankType, replied);
        else replied(NetworkController.NotSetUpError, null);
    }

    /// <summary>However it closes, the popup stops waiting for its list: the indicator goes and a late reply shows nothing.</summary>
    public override void CloseOnly()
    {
        loads++;
        PopupsController.Inst?.HideLoading();
        base.CloseOnly();
    }

    /// <summary>A stored id that is a whole number within 64 bits is a signed-in player.</summary>
    static bool HasUserId() => long.TryParse(DPlayer.FbId, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    void SignIn()
    {
        // A second press during the exit would open a second sign-in.
        if (!IsWaitingToClose) return;
        Close();
        FBSDK.Inst?.FBLogin();
    }

    void OnTopPlayers(string? Error, object? data)
    {
        if (Error != null)
        {
            Close();
            PopupsController.Inst?.ShowInfo(ConnectionError, PopupInfo.Title, null);
            return;
        }
        TopPlayerDTO[] rows = data as TopPlayerDTO[] ?? [];
        if (ScrollViewContent != null) Fill(ScrollViewContent, rows);
        EmptyNote?.Owner.SetActive(rows.Length == 0);
        PopupsController.Inst?.HideLoading();
    }

    void Fill(UiRect content, TopPlayerDTO[] rows)
    {
        SceneObject list = content.Owner;
        for (int i = list.ChildCount - 1; i >= 0; i--) list.GetChild(i)!.Destroy();
        content.Size = new Vector2(ContentWidth, RowHeight * rows.Length);
        if (itemTemplate == null) return;
        foreach (TopPlayerDTO row in rows)
        {
            SceneObject copy = itemTemplate.Copy(list, keepWorldPlacement: false);
            copy.GetComponent<LeaderboardItem>()?.Show(row.rank.ToString(CultureInfo.InvariantCulture), row.name, GameUI.GetMoneyStr(row.score));
            copy.LocalScale = Vector3.One;
        }
    }
}
