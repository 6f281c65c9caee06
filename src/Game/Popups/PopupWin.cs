using DinoPairs.Audio;
using DinoPairs.Engine.UI;
using DinoPairs.Game;
using DinoPairs.Storage;

namespace DinoPairs.Popups;

/// <summary>
/// Shown when a level is cleared, with the level's points, the run score and the best score
/// (marked when this level set a new best); closing it deals the next level.
/// </summary>
public sealed class PopupWin : PopupResult<PopupWin>
{
    public Label? LevelPointsTxt;
    public Label? RunScoreTxt;
    public Label? BestScoreTxt;
    /// <summary>Shown only when the level just cleared raised the best score.</summary>
    public Label? NewBestTxt;

    public override void Show()
    {
        ShowFigures();
        base.Show();
        SoundController.Instance?.PlaySfxWin();
    }

    void ShowFigures()
    {
        GameUI? game = GameUI.Inst;
        if (LevelPointsTxt != null) LevelPointsTxt.Text = ScoreText.Format(game?.LevelPoints ?? 0);
        if (RunScoreTxt != null) RunScoreTxt.Text = ScoreText.Format(DPlayer.Score);
        if (BestScoreTxt != null) BestScoreTxt.Text = ScoreText.Format(DPlayer.BestScore);
        NewBestTxt?.Owner.SetActive(game?.RaisedBestScore == true);
    }
}
