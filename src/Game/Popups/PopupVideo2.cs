using DinoPairs.Engine.UI;
using DinoPairs.Game;
using DinoPairs.Online;

namespace DinoPairs.Popups;

/// <summary>
/// The continue offer after a lost level: a video deals the same level again; left alone for
/// five and a half seconds it gives way to the lose popup. Only its button closes it.
/// </summary>
public class PopupVideo2 : Popup<PopupVideo2>
{
    public const float OfferSeconds = 5.5f;

    public Button? ButtonOK;
    public Label? CountDownTxt;
    // Seconds left of the offer; below 0 once it ran out or was taken.
    float CountDown = -1f;

    /// <summary>The countdown label for <paramref name="secondsLeft"/>: the nearest whole number (a half to the even one) and "s".</summary>
    public static string CountDownText(float secondsLeft) => $"{(int)MathF.Round(secondsLeft, MidpointRounding.ToEven)}s";

    protected override void SetUp()
    {
        base.SetUp();
        RegisterClosingEvents();
    }

    protected virtual void RegisterClosingEvents()
    {
        if (ButtonOK != null) ButtonOK.Clicked += TakeOffer;
    }

    public override void Show()
    {
        base.Show();
        CountDown = OfferSeconds;
    }

    protected override void OnFrame()
    {
        if (CountDown < 0f) return;
        CountDown -= Scene.Clock.DeltaSeconds;
        if (CountDown < 0f)
        {
            Close();
            PopupsController.Inst?.ShowPopup<PopupLoose>(GameUI.Inst?.ResetGameDelegate);
            return;
        }
        if (CountDownTxt != null) CountDownTxt.Text = CountDownText(CountDown);
    }

    void TakeOffer()
    {
        if (!IsWaitingToClose) return;
        // A taken offer stops counting: it must not run out during the exit and open the lose
        // popup under the video that may yet pay out.
        CountDown = -1f;
        Close();
        if (Ads.Inst is not { } ads) return;
        ads.RewardItem = RewardItem.KEEP_ALIVE;
        ads.ShowRewardedAd();
    }
}
