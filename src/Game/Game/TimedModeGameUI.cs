using System.Collections;
using System.Numerics;
using DinoPairs.Engine.Routines;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Tweening;
using DinoPairs.Engine.UI;
using DinoPairs.Storage;

namespace DinoPairs.Game;

/// <summary>
/// The game controller of the game screen: every level runs against a clock that only counts
/// while the player may play (stage <see cref="GameUI.GS_PLAYING"/>, no popup open). A pair
/// scores more the sooner it follows the previous one, with a badge for quick pairs, and the
/// score label counts up after it. At the scene's first level the top and side bars slide in.
/// </summary>
public sealed class TimedModeGameUI : GameUI
{
    const float LevelStartSeconds = 0.5f;
    const float CountUpSeconds = 0.5f;
    const float BarSlideSeconds = 0.5f;
    const float TopBarHalfHeight = 33.5f;
    const float TopBarMargin = 20f;
    const float BadgeStartY = -50f;
    const float BadgeEndY = 100f;
    const float BadgeRiseSeconds = 2f;

    public Image? TimerSlider;

    /// <summary>The badges of the multipliers 2 to 5, in that order.</summary>
    public SceneObject[] Bonus = [];

    private float Timer;
    private float LastPairedTime;
    private float TotalTime;
    private readonly int MAX_COEFFICIENT = 5;
    private const int SCORE_UNIT = 10;
    private bool FirstGame = true;
    private Routine levelStart;

    // The clock a level start is about to set, kept so that a quit during its half second saves
    // the level's own clock rather than the placeholder.
    private bool clockPending;
    private float pendingTotalTime;
    private float pendingTimer;
    private bool pairedSinceClockStart;
    // Pairs by their seconds since the previous one, not yet in the records: written at a level's
    // end and at quit rather than at every pair, which would write the preferences file each time.
    private readonly int[] pairSecondsToKeep = new int[DStatistics.SecondBuckets];
    private bool pairSecondsGathered;

    /// <summary>Seconds left on the level's clock.</summary>
    public float TimeLeft => Timer;

    /// <summary>The level's time limit in seconds.</summary>
    public float TimeLimit => TotalTime;

    /// <summary>The time limit of a level: 600 s for levels 1 to 9, 300 s to 18, 120 s to 27, then 60 s.</summary>
    public static float TimeLimitOf(int level) => level switch
    {
        <= 9 => 600f,
        <= 18 => 300f,
        <= 27 => 120f,
        _ => 60f,
    };

    /// <summary>Sets the level's clock: <paramref name="timer"/> seconds left of <paramref name="totalTime"/>.</summary>
    public void StartTimer(float totalTime, float timer)
    {
        LastPairedTime = timer;
        pairedSinceClockStart = false;
        TotalTime = totalTime;
        Timer = timer;
    }

    public override void LoadSavedGame()
    {
        if (LoadSavedBoard()) StartLevel(DGame.TotalTime, DGame.Timer);
    }

    public override void SaveGame()
    {
        KeepRecords();
        base.SaveGame();
        if (Map?.matrix == null || SideBoard != null) return;
        DGame.TotalTime = clockPending ? pendingTotalTime : TotalTime;
        DGame.Timer = clockPending ? pendingTimer : Timer;
    }

    /// <summary>The points of the pair just made by the clock time since the previous one (or since
    /// the clock started): 50 under a second, then 40, 30, 20, and 10 from four seconds on.</summary>
    public override int CalculateScore()
    {
        float elapsed = LastPairedTime - Timer;
        // The first pair after the clock starts follows no pair: no gap between pairs to record.
        int bucket = pairedSinceClockStart ? DStatistics.BucketOf(elapsed) : -1;
        if (bucket >= 0)
        {
            pairSecondsToKeep[bucket] += 1;
            pairSecondsGathered = true;
        }
        pairedSinceClockStart = true;
        int k = MAX_COEFFICIENT - (int)elapsed;
        // Clamped both ways: a clock set again (a new level, a load) can stand above the last pair's time.
        k = Math.Clamp(k, 1, MAX_COEFFICIENT);
        LastPairedTime = Timer;
        SceneObject? badge = k is >= 2 and <= 5 && k - 2 < Bonus.Length ? Bonus[k - 2] : null;
        if (badge != null) ShowBadge(badge);
        return k * SCORE_UNIT;
    }

    protected override void CreateGame()
    {
        Timer = 1000f;
        base.CreateGame();
        StartFullClock(DPlayer.Level);
    }

    protected override void OnFrame()
    {
        if (!PlayerMayAct) return;
        float frame = Scene.Clock.DeltaSeconds;
        Timer -= frame;
        if (TimerSlider != null) TimerSlider.FillAmount = Timer / TotalTime;
        if (!(Timer > 0f)) EndGame();

        if (Timer1 >= CountUpSeconds) return;
        Timer1 += frame;
        if (ScoreLabel == null) return;
        double shown = Timer1 >= CountUpSeconds
            ? ShownRunScore + CurrentGameScore
            : Timer1 * AddedScore + (LastGameScore + ShownRunScore);
        ScoreLabel.Text = ScoreText.Keep(ScoreLabel.Text, shown);
    }

    public override void EndGame()
    {
        KeepRecords();
        base.EndGame();
    }

    public override void KeepRecords()
    {
        if (!pairSecondsGathered) return;
        DStatistics.AddPairSeconds(pairSecondsToKeep);
        Array.Clear(pairSecondsToKeep);
        pairSecondsGathered = false;
    }

    public override void StartSideBoard(ISideBoard side, int[,] grid)
    {
        Timer = 1000f;
        base.StartSideBoard(side, grid);
        StartFullClock(side.Level);
    }

    /// <summary>A board just dealt: the bar full and the level's whole time on the clock, which starts after the pause.</summary>
    private void StartFullClock(int level)
    {
        float limit = TimeLimitOf(level);
        if (TimerSlider != null) TimerSlider.FillAmount = 1f;
        Timer1 = 10f;
        StartLevel(limit, limit);
    }

    /// <summary>The level start of this board; one still waiting for an earlier board is dropped, or it
    /// would open play and start the clock in the middle of this board's half second.</summary>
    private void StartLevel(float totalTime, float timer)
    {
        levelStart.Stop();
        levelStart = StartRoutine(UpdateUI1(totalTime, timer));
    }

    /// <summary>Half a second with the clock stopped and no badge, the bars sliding in at the scene's first level, then play.</summary>
    private IEnumerator UpdateUI1(float totalTime, float timer)
    {
        SetGameStage(GS_CREATING);
        // The last pair's badge belongs to the board before.
        foreach (SceneObject badge in Bonus) badge.SetActive(false);
        clockPending = true;
        pendingTotalTime = totalTime;
        pendingTimer = timer;
        yield return Wait.Seconds(LevelStartSeconds);
        if (FirstGame)
        {
            Vector2 screen = Canvas?.Size ?? Vector2.Zero;
            if (TopBar != null)
                TopBar.MoveTo(new Vector3(0f, screen.Y * 0.5f - TopBarHalfHeight - TopBarMargin, 0f), BarSlideSeconds, Ease.OutBack,
                    space: MoveSpace.Parent, axes: MoveAxes.XY);
            if (SideBar != null)
                SideBar.MoveTo(new Vector3(screen.X * 0.5f, 0f, 0f), BarSlideSeconds, Ease.OutBack, BarSlideSeconds,
                    MoveSpace.Parent, MoveAxes.XY);
            FirstGame = false;
        }
        StartTimer(totalTime, timer);
        clockPending = false;
        SetGameStage(GS_PLAYING);
    }

    private void ShowBadge(SceneObject badge)
    {
        foreach (SceneObject each in Bonus)
        {
            each.SetActive(false);
            each.LocalPosition = each.LocalPosition with { X = 0f, Y = BadgeStartY };
        }
        badge.LocalPosition = badge.LocalPosition with { X = 0f, Y = BadgeStartY };
        badge.SetActive(true);
        badge.MoveTo(new Vector3(0f, BadgeEndY, 0f), BadgeRiseSeconds, Ease.Linear, space: MoveSpace.Parent, axes: MoveAxes.Y);
    }
}
