using DinoPairs.Engine.UI;
using DinoPairs.Online;

namespace DinoPairs.Popups;

/// <summary>
/// Offers three more hints or shuffles for a rewarded video, when the player asked for one with
/// none left; the reward was chosen by the button that opened it, and the offer names it. The
/// close button and the mask only close it.
/// </summary>
public sealed class PopupVideo : ClosablePopup<PopupVideo>
{
    public const string MoreHintsText = "Watch a video for 3 more hints?";
    public const string MoreShufflesText = "Watch a video for 3 more shuffles?";

    public Button? ButtonOk;
    public Label? BodyTxt;

    public override void Show()
    {
        if (BodyTxt != null) BodyTxt.Text = Ads.Inst?.RewardItem == RewardItem.SHUFFLE ? MoreShufflesText : MoreHintsText;
        base.Show();
    }

    protected override void SetUp()
    {
        base.SetUp();
        if (ButtonOk != null) ButtonOk.Clicked += WatchVideo;
    }

    void WatchVideo()
    {
        // A second press during the exit would ask for a second video.
        if (!IsWaitingToClose) return;
        Close();
        Ads.Inst?.ShowRewardedAd();
    }
}
