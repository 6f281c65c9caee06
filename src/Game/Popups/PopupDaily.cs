using DinoPairs.Engine.UI;

namespace DinoPairs.Popups;

/// <summary>
/// Today's board: its date, settling rule and clock, whether today's counted attempt is made, the
/// day's top players and the player's rank, and the buttons to play it (or leave it, or go back to
/// the run once it ended). It only shows; the daily board's controller fills it and answers its buttons.
/// </summary>
public sealed class PopupDaily : ClosablePopup<PopupDaily>
{
    public const int TopRowsShown = 5;
    public const float ButtonSpacing = 280f;

    public Label? DateTxt;
    public Label? RuleTxt;
    public Label? StatusTxt;
    public Label? RankTxt;
    /// <summary>The day's first players, one row each.</summary>
    public LeaderboardItem[] TopRows = [];
    public Button? ButtonPlay;
    public Label? PlayCaption;
    public Button? ButtonLeave;

    /// <summary>The play button was pressed while the popup was open (not leaving).</summary>
    public event Action? PlayPressed;

    /// <summary>The leave button was pressed while the popup was open (not leaving).</summary>
    public event Action? LeavePressed;

    protected override void SetUp()
    {
        base.SetUp();
        if (ButtonPlay != null) ButtonPlay.Clicked += () => Pressed(PlayPressed);
        if (ButtonLeave != null) ButtonLeave.Clicked += () => Pressed(LeavePressed);
    }

    /// <summary>The rows from the top of the day's board; the rows left over are hidden.</summary>
    public void ShowTop(IReadOnlyList<(string Rank, string Name, string Score)> rows)
    {
        for (int i = 0; i < TopRows.Length; i++)
        {
            LeaderboardItem row = TopRows[i];
            row.Owner.SetActive(i < rows.Count);
            if (i < rows.Count) row.Show(rows[i].Rank, rows[i].Name, rows[i].Score);
        }
    }

    /// <summary>Shows the buttons asked for: two side by side, one alone in the middle.</summary>
    public void ShowButtons(bool play, bool leave)
    {
        float half = play && leave ? ButtonSpacing / 2 : 0f;
        Place(ButtonPlay, play, -half);
        Place(ButtonLeave, leave, half);
    }

    static void Place(Button? button, bool shown, float x)
    {
        if (button == null) return;
        button.Owner.SetActive(shown);
        button.Owner.LocalPosition = button.Owner.LocalPosition with { X = x };
    }

    // A second press during the exit must not act twice.
    void Pressed(Action? action)
    {
        if (!IsWaitingToClose) return;
        action?.Invoke();
    }
}
