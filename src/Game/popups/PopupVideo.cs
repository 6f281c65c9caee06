using DinoPairs.Engine.UI;
using DinoPairs.Online;

namespace DinoPairs.Popups;

/// <summary>
/// Offers three more hints or shuffles for a rewarded video, when the player asked for one with
/// none left; the reward was chosen by the button that opened it. The close button and the mask
/// only close it.
/// </summary>
public sealed class PopupVideo : ClosablePopup<PopupVideo>
{
    public Button? ButtonOk;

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
