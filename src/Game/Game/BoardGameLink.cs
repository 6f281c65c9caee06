using DinoPairs.Audio;
using DinoPairs.Online;
using DinoPairs.Popups;
using DinoPairs.Storage;
using DinoPairs.View;

namespace DinoPairs.Game;

/// <summary>
/// The board view's link to the running game: the registered controllers (the game controller,
/// the popups, the ads, the sounds) and the player's record, each looked up when asked, so a
/// controller registered after the board is built still counts.
/// </summary>
public sealed class BoardGameLink : IBoardGame
{
    public bool PlayerMayAct => GameUI.Inst is { PlayerMayAct: true };

    public void SetStage(BoardStage stage) => GameUI.Inst?.SetGameStage((int)stage);

    public bool LevelCleared => GameUI.Inst is { PairNumber: <= 0 };

    public void PairScored()
    {
        if (GameUI.Inst is { } game) game.AddScore(game.CalculateScore());
    }

    public void EndLevel() => GameUI.Inst?.EndGame();

    public int HelpLeft(BoardHelp help) => help == BoardHelp.Hint ? DPlayer.SearchCount : DPlayer.ShuffleCount;

    public void SpendHelp(BoardHelp help)
    {
        if (help == BoardHelp.Hint) DPlayer.SearchCount -= 1;
        else DPlayer.ShuffleCount -= 1;
        GameUI.Inst?.UpdateUI();
    }

    public void OfferVideo(BoardHelp help)
    {
        if (Ads.Inst is { } ads) ads.RewardItem = help == BoardHelp.Hint ? RewardItem.SEARCH_HINT : RewardItem.SHUFFLE;
        PopupsController.Inst?.ShowPopup<PopupVideo>(null);
    }

    public void ShowLoading() => PopupsController.Inst?.ShowPopup<PopupLoading>(null);

    public void HideLoading() => PopupsController.Inst?.ClosePopup<PopupLoading>();

    public void Play(BoardSound sound)
    {
        SoundController? sounds = SoundController.Instance;
        switch (sound)
        {
            case BoardSound.ChooseCell: sounds?.PlaySfxChooseCell(); break;
            case BoardSound.PairMatched: sounds?.PlaySfxPairSuccessed(); break;
            case BoardSound.PairRefused: sounds?.PlaySfxPairFailed(); break;
        }
    }
}
