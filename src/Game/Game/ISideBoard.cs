namespace DinoPairs.Game;

/// <summary>
/// A board played apart from the run (the daily board): the game controller plays it as a level,
/// with the level's settling rule and clock, but its end goes here instead of to the run, and the
/// run's level, score and saved game stay as they were.
/// </summary>
public interface ISideBoard
{
    /// <summary>The level whose settling rule and clock the board plays with.</summary>
    int Level { get; }

    /// <summary>What the level label shows while the board is played.</summary>
    string LevelCaption { get; }

    /// <summary>The board ended: cleared (no pairs left) or out of time, with its points.</summary>
    void Ended(int pairsLeft, int points);
}
