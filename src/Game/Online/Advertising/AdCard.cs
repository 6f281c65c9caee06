using DinoPairs.Diagnostics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;

namespace DinoPairs.Online.Advertising;

/// <summary>
/// The stand-in advertisement: a card over the whole screen, on its own canvas above everything.
/// A rewarded one runs for <see cref="RewardedSeconds"/> and is finished when watched to the end,
/// skipped by its skip button; an interstitial can be closed after <see cref="InterstitialLockSeconds"/>.
/// Its time is unscaled: a stopped game clock does not hold an advertisement.
/// </summary>
public sealed class AdCard : Component
{
    public const float RewardedSeconds = 5f;
    public const float InterstitialLockSeconds = 2f;

    public Button? SkipButton;
    public Button? CloseButton;
    public Label? CountdownTxt;

    float secondsLeft;
    bool rewarded;
    Action<AdShowResult>? ended;

    /// <summary>An advertisement is on screen.</summary>
    public bool IsShowing => Owner.ActiveSelf;

    /// <returns>False, and nothing shown, while another advertisement is on screen.</returns>
    public bool PlayRewarded(Action<AdShowResult> whenEnded) => Play(rewarded: true, RewardedSeconds, whenEnded);

    /// <summary><paramref name="whenEnded"/> is told <see cref="AdShowResult.Finished"/> when the player closes it.</summary>
    /// <returns>False, and nothing shown, while another advertisement is on screen.</returns>
    public bool PlayInterstitial(Action<AdShowResult> whenEnded) => Play(rewarded: false, InterstitialLockSeconds, whenEnded);

    /// <summary>The countdown text for the seconds left, counted up to whole seconds.</summary>
    public static string CountdownText(bool rewarded, float secondsLeft)
    {
        int seconds = (int)MathF.Ceiling(MathF.Max(secondsLeft, 0f));
        return rewarded ? $"Reward in {seconds}s" : seconds > 0 ? $"Close in {seconds}s" : "";
    }

    protected override void OnSetUp()
    {
        if (SkipButton != null) SkipButton.Clicked += () => End(AdShowResult.Skipped);
        if (CloseButton != null) CloseButton.Clicked += () => End(AdShowResult.Finished);
    }

    protected override void OnFrame()
    {
        if (ended == null) return;
        // The back key does what the button on show does: skip a rewarded video, close an
        // interstitial once it may be closed.
        if (Scene.BackPressed && (rewarded || secondsLeft <= 0f))
        {
            PopupsController.Inst?.BackKeyAnswered();
            End(rewarded ? AdShowResult.Skipped : AdShowResult.Finished);
            return;
        }
        secondsLeft -= Scene.Clock.UnscaledDeltaSeconds;
        if (rewarded && secondsLeft <= 0f)
        {
            End(AdShowResult.Finished);
            return;
        }
        ShowState();
    }

    bool Play(bool rewarded, float seconds, Action<AdShowResult> whenEnded)
    {
        if (IsShowing) return false;
        this.rewarded = rewarded;
        secondsLeft = seconds;
        ended = whenEnded;
        Owner.SetActive(true);
        ShowState();
        return true;
    }

    void ShowState()
    {
        if (CountdownTxt != null) CountdownTxt.Text = CountdownText(rewarded, secondsLeft);
        SkipButton?.Owner.SetActive(rewarded);
        CloseButton?.Owner.SetActive(!rewarded && secondsLeft <= 0f);
    }

    void End(AdShowResult result)
    {
        if (ended is not { } whenEnded) return;
        ended = null;
        // Off first: the game goes on under whatever the outcome opens.
        Owner.SetActive(false);
        Guarded.Run(() => whenEnded(result), "Advertisement outcome");
    }
}
