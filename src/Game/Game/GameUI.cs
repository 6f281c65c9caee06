using System.Collections;
using System.Globalization;
using DinoPairs.Board;
using DinoPairs.Diagnostics;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Routines;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Game.Push;
using DinoPairs.Online;
using DinoPairs.Online.Leaderboard;
using DinoPairs.Popups;
using DinoPairs.Storage;
using DinoPairs.View;

namespace DinoPairs.Game;

/// <summary>
/// The game controller: the stage, the pair counter and the level's points. It starts each game
/// (a new deal, or the board saved at the last quit), scores pairs, ends levels, keeps the labels
/// of the game screen up to date and saves the unfinished game when the application quits.
/// The board itself is <see cref="Map"/>'s. The timed mode (<see cref="TimedModeGameUI"/>) is the
/// controller the game screen carries and the one registered as <see cref="Inst"/>.
/// </summary>
public class GameUI : Component
{
    /// <summary>An action without arguments or result: what a popup runs when it starts closing, and the game's actions.</summary>
    public delegate void DefaultDelegate();

    /// <summary>A reply of the leaderboard client: <paramref name="Error"/> is null on success.</summary>
    public delegate void ResponseDelegate(string? Error, object? data);

    // The four stages the board moves the game through are the board's own numbers.
    public const int GS_CREATING = (int)BoardStage.Creating;
    public const int GS_PLAYING = (int)BoardStage.Playing;
    public const int GS_PAIRING = (int)BoardStage.Pairing;
    public const int GS_CHECKING = (int)BoardStage.Checking;
    public const int GS_PAUSED = 5;
    public const int GS_ENDGAME = 6;

    public const string SavedGameMessage = "Click OK to continue the saved game.";

    /// <summary>The run's last level; after it the run goes on from level 1.</summary>
    public const int MaxLevel = 36;

    const float StartWaitSeconds = 1f;
    const int DayStartHour = 6;
    const int NightStartHour = 18;

    static readonly Registration<GameUI> registration = new();

    private DefaultDelegate? NextGameDelegate;
    public DefaultDelegate? ResetGameDelegate;
    public DefaultDelegate? ResetLevelDelegate;
    public DefaultDelegate? LoadSavedGameDelegate;
    public MapUI? Map;
    public Sprite? Bg;
    public Picture? NightBg;
    public Picture? BgBlur;
    public Picture? NightBgBlur;
    public Canvas? Canvas;
    public SceneObject? TopBar;
    public SceneObject? SideBar;

    public int GameStage { get; private set; } = GS_CREATING;

    /// <summary>The board played apart from the run (the daily board), from its start until the run resumes; null while the run plays.</summary>
    public ISideBoard? SideBoard { get; private set; }

    public Label? ScoreLabel;
    public Label? LevelLabel;
    public Label? SearchCountLabel;
    public Label? ShuffleCountLabel;

    public int PairNumber { get; set; }

    protected int CurrentGameScore;
    protected int LastGameScore;

    /// <summary>The points of the level being played (of the level just cleared, until the next one is dealt).</summary>
    public int LevelPoints => CurrentGameScore;

    /// <summary>Whether the last cleared level raised the best score.</summary>
    public bool RaisedBestScore { get; private set; }
    protected float Timer1 = 10f;
    protected int AddedScore;

    public static GameUI? Inst => registration.Current;

    // ---- what the outside world provides (the scene builder sets them) ----

    /// <summary>Boards are dealt from here. Set before the controller is set up: one without it is a
    /// fault of the scene's build.</summary>
    public IRandomSource? RandomSource { get; set; }

    public IPushNotifications PushNotifications { get; set; } = new LoggedPushNotifications();

    /// <summary>The records the best score goes to the leaderboard as (the game screen gives its own).</summary>
    public ScoreRecords Records { get; set; } = ScoreRecords.OfSignIn;

    /// <summary>The identifier the push service issued for the game (a UUID text).</summary>
    public string PushApplicationId { get; set; } = "";

    /// <summary>The stage that decides whether taps count and the clock runs.</summary>
    public void SetGameStage(int gs) => GameStage = gs;

    /// <summary>At the playing stage with no popup open: taps, keys, hint and shuffle count and the clock runs only then.</summary>
    public bool PlayerMayAct => GameStage == GS_PLAYING && PopupsController.Inst?.HasActivePopup() != true;

    /// <summary>The level and both counters, as plain numbers.</summary>
    public void UpdateUI()
    {
        if (LevelLabel != null) LevelLabel.Text = SideBoard?.LevelCaption ?? DPlayer.Level.ToString(CultureInfo.InvariantCulture);
        if (SearchCountLabel != null) SearchCountLabel.Text = DPlayer.SearchCount.ToString(CultureInfo.InvariantCulture);
        if (ShuffleCountLabel != null) ShuffleCountLabel.Text = DPlayer.ShuffleCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Scores one pair and counts it off; the score label follows in the timed mode's count-up.</summary>
    public void AddScore(int score)
    {
        Timer1 = 0f;
        AddedScore = score;
        LastGameScore = CurrentGameScore;
        CurrentGameScore += score;
        PairNumber -= 1;
    }

    /// <summary>Writes what the player's records gathered in memory during play (nothing without the timed mode).</summary>
    public virtual void KeepRecords() { }

    /// <summary>The points of the pair just made: none without the timed mode.</summary>
    public virtual int CalculateScore() => 0;

    /// <summary>
    /// Ends the level. With pairs left (the clock ran out) the continue offer opens and nothing else
    /// changes; a cleared level adds its points to the run, may raise the best score (and tell the
    /// leaderboard), tops the counters up, raises the level and opens the win popup.
    /// </summary>
    public virtual void EndGame()
    {
        Log.Info("----> End Game");
        SetGameStage(GS_ENDGAME);
        if (SideBoard != null)
        {
            SideBoard.Ended(PairNumber, CurrentGameScore);
            return;
        }
        DStatistics.RecordGame(cleared: PairNumber <= 0);
        if (PairNumber > 0)
        {
            PopupsController.Inst?.ShowPopup<PopupVideo2>(null);
            return;
        }
        DPlayer.Score += CurrentGameScore;
        DStatistics.RecordRunScore(DPlayer.Score, LocalToday);
        RaisedBestScore = DPlayer.Score > DPlayer.BestScore;
        if (RaisedBestScore)
        {
            DPlayer.BestScore = DPlayer.Score;
            if (!string.IsNullOrEmpty(DPlayer.FbId)) SendBestScore();
        }
        if (DPlayer.SearchCount <= 2) DPlayer.SearchCount += 1;
        if (DPlayer.ShuffleCount <= 2) DPlayer.ShuffleCount += 1;
        DPlayer.Level += 1;
        PopupsController.Inst?.ShowPopup<PopupWin>(NextGameDelegate);
    }

    /// <summary>Loads the game saved at the last quit; a stored board that cannot be laid out deals a new game at the stored level.</summary>
    public virtual void LoadSavedGame() => LoadSavedBoard();

    /// <summary>Back to level 1 with a run score of 0, then a new game.</summary>
    public void ResetGame()
    {
        StartOver();
        CreateGame();
    }

    static void StartOver()
    {
        DStatistics.EndRun();
        DPlayer.Level = 1;
        DPlayer.Score = 0;
    }

    /// <summary>The stored level again, with a new board.</summary>
    public void ResetLevel() => CreateGame();

    /// <summary>Saves the unfinished game; called only when the application quits. A level lost on
    /// time saves nothing and starts the run over.</summary>
    public virtual void SaveGame()
    {
        int[,]? grid = Map?.BoardToSave;
        // During a side board the stored game is the run's, saved when the side board started.
        if (grid == null || SideBoard != null) return;
        if (GameStage == GS_ENDGAME || PairNumber == 0)
        {
            DGame.SavedGame = 0;
            // The clock ran out and no paid continue dealt the level again: the reset the lose
            // popup announces, or quitting would dodge the lost level.
            if (GameStage == GS_ENDGAME && PairNumber > 0) StartOver();
            return;
        }
        DGame.SavedGame = 1;
        DGame.PairNumber = PairNumber;
        DGame.LastGameScore = LastGameScore;
        DGame.CurrentGameScore = CurrentGameScore;
        DGame.Matrix = SavedBoard.Flatten(grid);
    }

    public void OnApplicationQuit()
    {
        Log.Info("Save game with OnApplicationQuit");
        SaveGame();
    }

    /// <summary>The start: a second on the plain background, then the blurred one and either the
    /// offer to continue the saved game or a new deal.</summary>
    public virtual IEnumerator WaitForGame(Picture? blurBg)
    {
        yield return Wait.Seconds(StartWaitSeconds);
        if (Bg != null) Bg.Picture = blurBg;
        if (DGame.SavedGame != 0) PopupsController.Inst?.ShowInfo(SavedGameMessage, PopupInfo.Title, LoadSavedGameDelegate);
        else CreateGame();
    }

    /// <summary>A large number shortened with K, M or B (up to two decimals), as the leaderboard rows show money.</summary>
    public static string GetMoneyStr(float money)
    {
        CultureInfo invariant = CultureInfo.InvariantCulture;
        if (money >= 1e9f) return (money / 1e9f).ToString("0.##", invariant) + "B";
        if (money >= 1e6f) return (money / 1e6f).ToString("0.##", invariant) + "M";
        if (money >= 1e3f) return (money / 1e3f).ToString("0.##", invariant) + "K";
        return money.ToString(invariant);
    }

    /// <summary>Deals a new board at the stored level (back to 1 after the last level).</summary>
    protected virtual void CreateGame()
    {
        // A new deal of the run (the settings' NEW GAME, say) ends a side board still in play.
        SideBoard = null;
        if (DPlayer.Level > MaxLevel) DPlayer.Level = 1;
        CurrentGameScore = 0;
        UpdateUI();
        if (ScoreLabel != null) ScoreLabel.Text = ScoreText.Format(DPlayer.Score);
        int[,] grid = GameLogic.CreateMatrix(GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL, RandomSource!);
        PairNumber = (grid.GetLength(0) - 2) * (grid.GetLength(1) - 2) / 2;
        Map?.CreateMap(DPlayer.Level, grid);
        Log.Info("----> Create new game");
    }

    /// <summary>
    /// Plays <paramref name="grid"/> apart from the run, from no points: the run's unfinished game
    /// must be saved before (<see cref="SaveGame"/>), as <see cref="ReturnToRun"/> continues it from there.
    /// </summary>
    public virtual void StartSideBoard(ISideBoard side, int[,] grid)
    {
        SideBoard = side;
        CurrentGameScore = 0;
        LastGameScore = 0;
        UpdateUI();
        if (ScoreLabel != null) ScoreLabel.Text = ScoreText.Format(0);
        PairNumber = SavedBoard.CountTiles(grid) / 2;
        Map?.CreateMap(side.Level, grid);
        Log.Info("----> Create side board");
    }

    /// <summary>Ends the side board and continues the run: its saved game, or a new deal at its level.</summary>
    public void ReturnToRun()
    {
        if (SideBoard == null) return;
        SideBoard = null;
        if (DGame.SavedGame != 0) LoadSavedGame();
        else CreateGame();
    }

    /// <summary>The run score the score label adds the level's points to: none on a side board.</summary>
    protected int ShownRunScore => SideBoard == null ? DPlayer.Score : 0;

    /// <summary>The player's own date, for their records.</summary>
    protected DateOnly LocalToday => DateOnly.FromDateTime(Scene.LocalClock.Now);

    /// <summary>The level was already raised by <see cref="EndGame"/>.</summary>
    protected void CreateNextGame() => CreateGame();

    /// <summary>Lays out the saved board with its pair count and points.</summary>
    /// <returns>False when the stored board could not be read and a new game was dealt instead.</returns>
    protected bool LoadSavedBoard()
    {
        SetGameStage(GS_CREATING);
        if (!SavedBoard.TryRead(DGame.Matrix, out int[,] grid, out string problem))
        {
            Log.Warning($"The saved game cannot be continued ({problem}): dealing a new game at level {DPlayer.Level}");
            CreateGame();
            return false;
        }
        PairNumber = DGame.PairNumber;
        int pairsOnBoard = SavedBoard.CountTiles(grid) / 2;
        if (PairNumber != pairsOnBoard)
        {
            // A game saved by an older build during a pair's half second counts the pair its board
            // no longer has; the board decides when the level ends.
            Log.Warning($"The saved game counts {PairNumber} pairs but its board holds {pairsOnBoard}: going by the board");
            PairNumber = pairsOnBoard;
        }
        LastGameScore = DGame.LastGameScore;
        CurrentGameScore = DGame.CurrentGameScore;
        UpdateUI();
        if (ScoreLabel != null) ScoreLabel.Text = ScoreText.Format(DPlayer.Score + CurrentGameScore);
        Map?.CreateMap(DPlayer.Level, grid);
        Log.Info("----> Load saved game");
        return true;
    }

    protected override void OnSetUp()
    {
        if (RandomSource == null) throw new InvalidOperationException("The game controller was set up without a random source");
        if (registration.TryRegister(Owner.GetComponent<TimedModeGameUI>() ?? this)) DPlayer.UseClock(Scene.LocalClock);
        NextGameDelegate = CreateNextGame;
        ResetGameDelegate = ResetGame;
        ResetLevelDelegate = ResetLevel;
        LoadSavedGameDelegate = LoadSavedGame;
        RegisterForPushNotifications();
    }

    /// <summary>Whether a game started at this hour (0-23) plays by day; otherwise the night background shows.</summary>
    public static bool IsDaytime(int hour) => hour >= DayStartHour && hour < NightStartHour;

    protected override void OnStart()
    {
        if (IsDaytime(Scene.LocalClock.Now.Hour))
        {
            StartRoutine(WaitForGame(BgBlur));
            return;
        }
        if (Bg != null) Bg.Picture = NightBg;
        StartRoutine(WaitForGame(NightBgBlur));
    }

    protected override void OnQuit()
    {
        OnApplicationQuit();
        if (Inst == this) DPlayer.UseClock(null);
        registration.Release(this);
    }

    /// <summary>What the push service reports when the player opens a notification: only logged.</summary>
    static void HandleNotificationOpened(string result) => Log.Info("==> " + result);

    void RegisterForPushNotifications() => Guarded.Run(() =>
    {
        PushNotifications.Initialise(PushApplicationId, HandleNotificationOpened);
        PushNotifications.SetInFocusDisplay(PushInFocusDisplay.Notification);
    }, "Push notification registration");

    /// <summary>Tells the leaderboard the new best score; the reply is not awaited.</summary>
    void SendBestScore()
    {
        NetworkController.Inst?.UpdatePlayer(Records.Best());
    }
}
