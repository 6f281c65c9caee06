using System.Reflection;
using DinoPairs.Board;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Popups;
using DinoPairs.Screen;
using DinoPairs.Storage;
using DinoPairs.View;

namespace DinoPairs.Game.Tests.RandomPlay;

/// <summary>
/// Watches one scene frame by frame and throws <see cref="InvariantViolation"/> when a rule of play
/// breaks: the score, the counters, the clock, the hint, the speed badges, the log's errors and
/// progress lost without a lost level. What a frame did is read from the game's own log lines (a
/// deal, a load, the end of a level) and from the state before and after it.
/// </summary>
sealed class GameWatch : IDisposable
{
    public const int MaxPairPoints = 50;
    const int MaxCounter = 3;
    const int MaxLevelShown = 37;

    static readonly FieldInfo currentGameScore = typeof(GameUI).GetField("CurrentGameScore", BindingFlags.Instance | BindingFlags.NonPublic)!;

    readonly GameScene game;
    readonly LeaderboardStandIn server;
    readonly int thread = Environment.CurrentManagedThreadId;
    readonly List<string> errors = [];
    readonly StuckWatch stuck;
    readonly int[] badgeShownAt;
    readonly float[] badgeY;

    int frame;
    // What the frames since the last check did, from the log.
    bool dealt;
    bool loaded;
    bool dealtAfterLoss;
    // The first board of this scene is yet to come: the start must offer what the last quit stored.
    bool firstBoard = true;
    // A load happened and its clock is still to be compared with the stored one.
    bool loadedClockDue;
    int lastDealFrame = -1;
    // The level's points are in the run score already (the level was cleared).
    bool banked;
    // The clock ran out and no paid continue followed: a quit must not keep this level.
    bool lost;
    // A deal or load happened and its clock is not set yet.
    bool clockPending = true;

    int runScore, pairs, level, score, hints, shuffles, bestScore;
    float timeLeft;
    bool playable;
    bool hintShown;
    bool leaderboardWasOpen;
    bool leaderboardOpenLastFrame;
    bool connectionErrorShown;
    int leaderboardOpenedAt;

    public GameWatch(GameScene game, LeaderboardStandIn server, int startFrame)
    {
        this.game = game;
        this.server = server;
        frame = startFrame;
        stuck = new StuckWatch(game, startFrame);
        badgeShownAt = new int[game.Game.Bonus.Length];
        badgeY = new float[game.Game.Bonus.Length];
        Log.Written += OnLog;
        Read();
    }

    /// <summary>What the start of this scene must offer: the values the last quit stored (null for a first start).</summary>
    public SavedOffer? Expected { get; set; }

    /// <summary>The clock ran out and no paid continue has followed yet.</summary>
    public bool Lost => lost;

    public int LevelsCleared { get; private set; }
    public int LevelsLost { get; private set; }
    public int PairsMade { get; private set; }

    GameUI Controller => game.Game;
    MapUI Map => game.Map;
    PopupsController Popups => game.Popups.Popups;

    public static int CurrentGameScore(GameUI controller) => (int)currentGameScore.GetValue(controller)!;

    public void AfterFrame()
    {
        frame++;
        ThrowLoggedErrors();
        int oldRunScore = runScore, oldPairs = pairs, oldLevel = level, oldScore = score, oldHints = hints, oldBest = bestScore;
        float oldTime = timeLeft;
        bool wasPlayable = playable, hadHintShown = hintShown, wasDealt = dealt || loaded, wasDealtAfterLoss = dealtAfterLoss;
        bool wasLoaded = loaded;
        dealt = loaded = dealtAfterLoss = false;
        Read();

        if (wasDealt)
        {
            if (!wasLoaded && CurrentGameScore(Controller) != 0) Rule("score", "a new board starts with level points");
            if (firstBoard) CheckOffer(wasLoaded);
            firstBoard = false;
            bool progressLost = level < oldLevel && oldLevel <= 36 || score < oldScore;
            if (progressLost && !wasDealtAfterLoss)
                Rule("progress", $"level {oldLevel} → {level}, run score {oldScore} → {score} without a lost level");
        }
        else
        {
            CheckScore(oldRunScore, oldPairs);
            if (level != oldLevel && !(banked && level == oldLevel + 1)) Rule("progress", $"level {oldLevel} → {level} without a deal or a cleared level");
        }
        if (bestScore < oldBest) Rule("score", $"the best score fell from {oldBest} to {bestScore}");
        CheckCounters();
        CheckClock(oldTime, wasPlayable, wasDealt);
        if (loadedClockDue && !clockPending) CheckLoadedClock();
        if (hints < oldHints && hadHintShown) Rule("hint", "a hint was spent while the hinted pair was still shown on the board");
        hintShown = HintShown();
        CheckBadges();
        CheckConnectionError();
        stuck.AfterFrame(frame, playable);
    }

    /// <summary>The scene quit in its last frame: what that frame logged still counts.</summary>
    public void AfterQuit() => ThrowLoggedErrors();

    /// <summary>The rules that are too costly for every frame: the board and its views, the stuck check, the server's view.</summary>
    public void AfterStep()
    {
        if (Map.matrix is { } grid)
        {
            BoardCheck.Counts(grid, Controller.PairNumber, Controller.GameStage);
            if (playable && !BoardCheck.AnyMoving(Map)) BoardCheck.Views(Map, grid);
        }
        if (server.Fault != null) Rule("token", server.Fault);
        CheckSignInButton();
    }

    void Read()
    {
        pairs = Controller.PairNumber;
        level = DPlayer.Level;
        score = DPlayer.Score;
        bestScore = DPlayer.BestScore;
        hints = DPlayer.SearchCount;
        shuffles = DPlayer.ShuffleCount;
        runScore = score + (banked ? 0 : CurrentGameScore(Controller));
        timeLeft = game.Game.TimeLeft;
        playable = Controller.GameStage == GameUI.GS_PLAYING && !Popups.HasActivePopup();
    }

    void CheckScore(int oldRunScore, int oldPairs)
    {
        int gained = runScore - oldRunScore, madePairs = oldPairs - pairs;
        if (madePairs == 0 && gained == 0) return;
        if (madePairs == 1 && gained is > 0 and <= MaxPairPoints && gained % 10 == 0)
        {
            PairsMade++;
            return;
        }
        Rule("score", $"the run score went {oldRunScore} → {runScore} while PairNumber went {oldPairs} → {pairs}");
    }

    void CheckCounters()
    {
        if (hints is < 0 or > MaxCounter) Rule("counters", $"{hints} hints");
        if (shuffles is < 0 or > MaxCounter) Rule("counters", $"{shuffles} shuffles");
        if (level is < 1 or > MaxLevelShown) Rule("counters", $"level {level}");
        if (pairs is < 0 or > 72) Rule("counters", $"PairNumber {pairs}");
    }

    void CheckClock(float oldTime, bool wasPlayable, bool wasDealt)
    {
        if (clockPending)
        {
            // The deal's placeholder, then the level's own clock half a second later.
            if (Controller.GameStage == GameUI.GS_PLAYING && !wasDealt)
            {
                clockPending = false;
                float limit = game.Game.TimeLimit;
                if (timeLeft > limit + 1e-3f || timeLeft <= 0f) Rule("clock", $"play opened with {timeLeft} s of {limit} s");
            }
            return;
        }
        if (timeLeft < oldTime - 1e-5f && !wasPlayable && !playable)
            Rule("clock", $"the clock ran ({oldTime} → {timeLeft}) at stage {Controller.GameStage} with popups open {Popups.HasActivePopup()}");
        if (timeLeft > oldTime + 1e-5f) Rule("clock", $"the clock went up ({oldTime} → {timeLeft}) without a deal or a load");
    }

    bool HintShown()
    {
        if (Map.firstSearchedCell is not { } a || Map.secondSearchedCell is not { } b || Map.matrix is not { } grid) return false;
        return IsTintedGreen(Map.ViewAt(a.x, a.y)) && IsTintedGreen(Map.ViewAt(b.x, b.y)) && grid[a.x, a.y] != 0 &&
            grid[a.x, a.y] == grid[b.x, b.y] && GameLogic.GetWay(grid, a, b).Count > 0;
    }

    static bool IsTintedGreen(SceneObject? view)
    {
        if (view is not { ActiveSelf: true } || view.GetChild(1)?.GetComponent<Sprite>() is not { } box) return false;
        Color tint = box.Tint;
        return tint.R == MapUI.Green.R && tint.G == MapUI.Green.G && tint.B == MapUI.Green.B;
    }

    /// <summary>A badge belongs to the level whose pair raised it: one shown before the latest deal must be gone.</summary>
    void CheckBadges()
    {
        SceneObject[] badges = game.Game.Bonus;
        for (int i = 0; i < badges.Length; i++)
        {
            SceneObject badge = badges[i];
            float y = badge.LocalPosition.Y;
            if (!badge.ActiveSelf)
            {
                badgeShownAt[i] = -1;
                continue;
            }
            if (badgeShownAt[i] < 0 || y < badgeY[i] - 1e-3f) badgeShownAt[i] = frame;
            badgeY[i] = y;
            if (badgeShownAt[i] < lastDealFrame && lastDealFrame < frame)
                Rule("badge", $"the speed badge ×{i + 2} shown at frame {badgeShownAt[i]} is still on screen after the deal at frame {lastDealFrame}");
        }
    }

    /// <summary>The leaderboard's connection error answers its own open popup: one that opens after the player closed it is a stale reply.</summary>
    void CheckConnectionError()
    {
        PopupInfo? info = Popups.PopupInfo;
        bool errorShown = info is { IsWaitingToClose: true } && info.ContentTxt?.Text == PopupLeaderboard.ConnectionError;
        if (errorShown && !connectionErrorShown && !leaderboardOpenLastFrame)
            Rule("leaderboard", "the connection error opened although the leaderboard was closed");
        connectionErrorShown = errorShown;
        leaderboardOpenLastFrame = Popups.PopupLeaderboard is { IsWaitingToClose: true };
    }

    /// <summary>The first board of a scene after a quit: the saved game exactly as stored, or a deal at the stored level and score.</summary>
    void CheckOffer(bool wasLoaded)
    {
        if (Expected is not { } offer) return;
        if (offer.SavedGame && !wasLoaded) Rule("persistence", "a saved game was stored, but the start dealt a new board");
        if (!offer.SavedGame && wasLoaded) Rule("persistence", "no saved game was stored, but the start loaded one");
        int expectedLevel = !offer.SavedGame && offer.Level > 36 ? 1 : offer.Level;
        if (level != expectedLevel || score != offer.Score)
            Rule("persistence", $"stored level {offer.Level} and run score {offer.Score}, offered level {level} and run score {score}");
        if (!wasLoaded) return;
        int[,] grid = Map.matrix!;
        if (!SavedBoard.Flatten(grid).SequenceEqual(offer.Matrix!)) Rule("persistence", "the loaded board is not the stored one");
        int points = CurrentGameScore(Controller);
        if (pairs != offer.PairNumber || points != offer.CurrentGameScore)
            Rule("persistence", $"stored {offer.PairNumber} pairs and {offer.CurrentGameScore} points, loaded {pairs} pairs and {points} points");
    }

    void CheckLoadedClock()
    {
        loadedClockDue = false;
        if (Expected is not { SavedGame: true } offer) return;
        float left = game.Game.TimeLeft, limit = game.Game.TimeLimit;
        if (MathF.Abs(left - offer.Timer) > 1e-3f || MathF.Abs(limit - offer.TotalTime) > 1e-3f)
            Rule("persistence", $"stored clock {offer.Timer} of {offer.TotalTime} s, play opened with {left} of {limit} s");
        Expected = null;
    }

    /// <summary>Once the server refused the stored token, the leaderboard must offer the sign-in again.</summary>
    void CheckSignInButton()
    {
        PopupLeaderboard? board = Popups.PopupLeaderboard;
        bool open = board is { IsWaitingToClose: true };
        if (open && !leaderboardWasOpen) leaderboardOpenedAt = frame;
        leaderboardWasOpen = open;
        if (!open || board!.ButtonFB is not { } button) return;
        string? token = DPlayer.AccessToken;
        if (string.IsNullOrEmpty(token) && !string.IsNullOrEmpty(DPlayer.FbId) && !button.Owner.ActiveInScene)
            Rule("token", "no token is stored, yet the leaderboard offers no sign-in");
        if (server.RefusedBefore(token, leaderboardOpenedAt - 1) && !button.Owner.ActiveInScene)
            Rule("token", "the server refused the stored token, yet the leaderboard offers no sign-in");
    }

    void OnLog(LogLevel logLevel, string message)
    {
        if (Environment.CurrentManagedThreadId != thread) return;
        if (logLevel == LogLevel.Error)
        {
            if (!IsExplained(message)) errors.Add(message);
            return;
        }
        if (message == "----> End Game")
        {
            // A side board (the daily board) ends on its own: its points and its clock are not the run's.
            if (Controller.SideBoard != null) return;
            if (Controller.PairNumber > 0)
            {
                lost = true;
                LevelsLost++;
            }
            else
            {
                banked = true;
                LevelsCleared++;
            }
        }
        else if (message is "----> Create new game" or "----> Load saved game" or "----> Create side board")
        {
            if (message == "----> Load saved game") loaded = loadedClockDue = true;
            else dealt = true;
            dealtAfterLoss |= lost;
            lost = false;
            banked = false;
            clockPending = true;
            lastDealFrame = frame + 1;
        }
    }

    /// <summary>The leaderboard client logs every failed request: those the stand-in server caused are explained.</summary>
    bool IsExplained(string message) => server.FailedAnswers > 0 &&
        (message.StartsWith("Leaderboard: adding the player failed", StringComparison.Ordinal) ||
         message.StartsWith("Leaderboard: updating the player failed", StringComparison.Ordinal) ||
         message.StartsWith("Leaderboard: sending the daily board's score failed", StringComparison.Ordinal) ||
         message.StartsWith("HTTP/1.1 ", StringComparison.Ordinal) ||
         message is LeaderboardStandIn.GoneMessage or "Request timeout");

    void ThrowLoggedErrors()
    {
        if (errors.Count == 0) return;
        string first = errors[0];
        errors.Clear();
        Rule("log", first);
    }

    static void Rule(string rule, string detail) => throw new InvariantViolation(rule, detail);

    public void Dispose() => Log.Written -= OnLog;
}
