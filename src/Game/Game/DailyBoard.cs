using System.Collections;
using System.Globalization;
using DinoPairs.Board;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Routines;
using DinoPairs.Engine.Scenes;
using DinoPairs.Online;
using DinoPairs.Online.Leaderboard;
using DinoPairs.Popups;
using DinoPairs.Storage;

namespace DinoPairs.Game;

/// <summary>
/// The daily board: one deal a day, the same for everyone (<see cref="DailyDeal"/> of the UTC date
/// by the scene's clock), played as a level apart from the run. The first attempt of a UTC date is
/// the counted one: it is marked when its board starts, and its points are what the player's
/// records keep and what goes to the leaderboard's day board for a signed-in player. Later
/// attempts that day play the same board and count nowhere. The popup opens from the side bar;
/// once the board ended it shows the result until it closes, and the run continues.
/// </summary>
public sealed class DailyBoard : Component, ISideBoard
{
    public const string Caption = "DAILY";
    public const string Unreachable = "Today's board can't be reached.";
    public const string SignInToJoin = "Sign in on the leaderboard to join today's board.";
    public const string NotRanked = "You are not on today's board yet.";
    public const string Loading = "Loading today's board...";

    enum Mode { Offer, Playing, Result }

    public GameUI? Game;
    public PopupDaily? Popup;

    /// <summary>The records the day's score goes to the leaderboard as (the game screen gives its own).</summary>
    public ScoreRecords Records { get; set; } = ScoreRecords.OfSignIn;

    DailyDeal? deal;
    bool counted;
    bool starting;
    Mode mode;
    int loads;

    public int Level => deal?.Level ?? 1;
    public string LevelCaption => Caption;

    /// <summary>The UTC date of the board in play or last played; null before the first.</summary>
    public DateOnly? BoardDate => deal?.Date;

    /// <summary>Whether the board in play (or last played) is its date's counted attempt.</summary>
    public bool IsCounted => counted;

    public DateOnly Today => DailyDeal.UtcDateOf(Scene.LocalClock);

    /// <summary>The side bar button's action: today's board offered, or the one in play with the way out.</summary>
    public void Open()
    {
        if (Popup == null || mode == Mode.Result && Popup.IsWaitingToClose) return;
        bool playing = Game?.SideBoard == this;
        mode = playing ? Mode.Playing : Mode.Offer;
        DateOnly shown = playing && deal != null ? deal.Date : Today;
        DailyDeal board = playing && deal != null ? deal : DailyDeal.For(shown);
        Describe(board);
        SetText(Popup.StatusTxt, playing
            ? counted ? "This attempt counts for today." : "This attempt does not count: today's is made."
            : DDaily.PlayedOn(shown) ? $"Counted today: {ScoreText.Format(DDaily.CountedScore)}. Another try plays for fun."
            : "One counted attempt a day: make it count!");
        SetText(Popup.PlayCaption, playing ? "RESTART" : DDaily.PlayedOn(shown) ? "AGAIN" : "PLAY");
        // A counted attempt ends by leaving (its points kept), never by a restart that would drop them.
        Popup.ShowButtons(play: !(playing && counted), leave: playing);
        Popup.Show(null);
        LoadDayBoard();
    }

    /// <summary>The board ended: its points are kept when it counted, then the popup shows the result.</summary>
    public void Ended(int pairsLeft, int points)
    {
        Log.Info($"----> Daily board ended: {points} points, {pairsLeft} pairs left{(counted ? "" : " (not counted)")}");
        if (Popup == null)
        {
            Game?.ReturnToRun();
            return;
        }
        mode = Mode.Result;
        if (deal != null) Describe(deal);
        string outcome = pairsLeft <= 0 ? "Cleared" : "Over";
        SetText(Popup.StatusTxt, $"{outcome}: {ScoreText.Format(points)} points{(counted ? ", counted." : ", not counted.")}");
        SetText(Popup.PlayCaption, "OK");
        Popup.ShowButtons(play: true, leave: false);
        Popup.Show(() => Game?.ReturnToRun());
        if (!counted)
        {
            LoadDayBoard();
            return;
        }
        DDaily.CountedScore = points;
        SendScore(points);
    }

    protected override void OnSetUp()
    {
        if (Popup == null) return;
        Popup.PlayPressed += Play;
        Popup.LeavePressed += Leave;
    }

    void Play()
    {
        if (Popup == null) return;
        if (mode == Mode.Result)
        {
            Popup.Close();
            return;
        }
        Popup.Close();
        if (!starting) StartRoutine(StartWhenPlayable());
    }

    void Leave()
    {
        Popup?.Close();
        if (Game?.SideBoard == this) StartRoutine(EndWhenPlayable());
    }

    /// <summary>Once play is open again (the popup gone, no pair under way), today's board replaces what is on the screen.</summary>
    IEnumerator StartWhenPlayable()
    {
        starting = true;
        yield return Wait.Until(IsPlayable);
        starting = false;
        if (Game == null) yield break;
        DateOnly date = Today;
        // The run's unfinished game waits in the store; a restart of the daily board leaves it there.
        if (Game.SideBoard == null) Game.SaveGame();
        deal = DailyDeal.For(date);
        counted = !DDaily.PlayedOn(date);
        if (counted)
        {
            DDaily.CountedDate = date;
            DDaily.CountedScore = 0;
            DStatistics.DailyPlayed += 1;
        }
        Log.Info($"----> Daily board of {date:yyyy-MM-dd}: level {deal.Level}{(counted ? ", counted" : ", not counted")}");
        Game.StartSideBoard(this, (int[,])deal.Grid.Clone());
    }

    IEnumerator EndWhenPlayable()
    {
        yield return Wait.Until(IsPlayable);
        if (Game?.SideBoard == this && mode != Mode.Result) Game.EndGame();
    }

    bool IsPlayable() => Game is { PlayerMayAct: true };

    void Describe(DailyDeal board)
    {
        if (Popup == null) return;
        SetText(Popup.DateTxt, board.Date.ToString("dddd d MMMM yyyy", CultureInfo.InvariantCulture) + " (UTC)");
        int seconds = (int)TimedModeGameUI.TimeLimitOf(board.Level);
        SetText(Popup.RuleTxt, $"{RuleText(StrategyFactory.ForLevel(board.Level).GetStrategyType())}, {seconds / 60}:{seconds % 60:00} on the clock");
    }

    /// <summary>What the settling rule does, in the player's words.</summary>
    public static string RuleText(GameStrategy rule) => rule switch
    {
        GameStrategy.Bottom => "Tiles fall down",
        GameStrategy.Top => "Tiles rise up",
        GameStrategy.Left => "Tiles slide left",
        GameStrategy.Right => "Tiles slide right",
        GameStrategy.LeftAndRight => "Tiles part to the left and right",
        GameStrategy.TopAndBottom => "Tiles part up and down",
        GameStrategy.XCenter => "Tiles close in on the middle column",
        GameStrategy.YCenter => "Tiles close in on the middle row",
        _ => "Tiles stay put",
    };

    static bool SignedIn(out long id) => long.TryParse(DPlayer.FbId, NumberStyles.Integer, CultureInfo.InvariantCulture, out id);

    void SendScore(int points)
    {
        if (!SignedIn(out _) || NetworkController.Inst is not { } network)
        {
            LoadDayBoard();
            return;
        }
        network.SendDailyScore(Records.Of(points), _ => LoadDayBoard());
    }

    /// <summary>The day's top rows and the player's rank, into the popup; replies to an older load are dropped.</summary>
    void LoadDayBoard()
    {
        if (Popup == null) return;
        int load = ++loads;
        Popup.ShowTop([]);
        SetText(Popup.RankTxt, Loading);
        if (NetworkController.Inst is not { } network)
        {
            SetText(Popup.RankTxt, Unreachable);
            return;
        }
        network.GetTopPlayers(NetworkController.DAILY_RANK_TYPE, (error, data) =>
        {
            if (load != loads) return;
            if (error != null)
            {
                Popup.ShowTop([("", "Leaderboard offline", "")]);
                SetText(Popup.RankTxt, Unreachable);
                return;
            }
            TopPlayerDTO[] rows = data as TopPlayerDTO[] ?? [];
            Popup.ShowTop(rows.Length == 0
                ? [("", "Nobody yet: be the first!", "")]
                : rows.Take(PopupDaily.TopRowsShown).Select(row => (Number(row.rank), row.name, ScoreText.Format(row.score))).ToList());
            if (!SignedIn(out long id))
            {
                SetText(Popup.RankTxt, SignInToJoin);
                return;
            }
            network.GetCurrentPlayer(id, NetworkController.DAILY_RANK_TYPE, (rankError, me) =>
            {
                if (load != loads) return;
                SetText(Popup.RankTxt, rankError == null && me is TopPlayerDTO row
                    ? $"Your rank today: {Number(row.rank)} with {ScoreText.Format(row.score)}"
                    : NotRanked);
            });
        });
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void SetText(Engine.UI.Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
