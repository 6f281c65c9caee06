namespace DinoPairs.View;

/// <summary>The stages the board moves the game through (the game controller's stage numbers).</summary>
public enum BoardStage
{
    Creating = 1,
    Playing = 2,
    Pairing = 3,
    Checking = 4,
}

/// <summary>The two kinds of help the player spends: a hint and a shuffle.</summary>
public enum BoardHelp
{
    Hint,
    Shuffle,
}

/// <summary>The sounds of a tap on the board.</summary>
public enum BoardSound
{
    ChooseCell,
    PairMatched,
    PairRefused,
}

/// <summary>
/// What the board view needs of the running game, and all it knows of it: whether the player may
/// act, the stage, the pairs left and scoring, the help counters with the video offer, the loading
/// popup and the sounds of a tap. The game screen sets it up; a board without one takes no taps.
/// </summary>
public interface IBoardGame
{
    /// <summary>At the playing stage with no popup open: taps, hint and shuffle count only then.</summary>
    bool PlayerMayAct { get; }

    void SetStage(BoardStage stage);

    /// <summary>No pair is left to find: the level is over.</summary>
    bool LevelCleared { get; }

    /// <summary>Scores the pair just made and counts it off.</summary>
    void PairScored();

    /// <summary>Ends the level (see <see cref="LevelCleared"/>).</summary>
    void EndLevel();

    /// <summary>How many of this help the player has left.</summary>
    int HelpLeft(BoardHelp help);

    /// <summary>Spends one of this help and shows the new count.</summary>
    void SpendHelp(BoardHelp help);

    /// <summary>None of this help left: offers a video that grants one.</summary>
    void OfferVideo(BoardHelp help);

    void ShowLoading();

    void HideLoading();

    void Play(BoardSound sound);
}
