using DinoPairs.Screen;

namespace DinoPairs.Game.Tests.RandomPlay;

/// <summary>What a quit must leave in the store: a lost level reset, else a saved game that agrees with itself and
/// with the game as it was when it quit (a pair in its half second either wholly made or not at all).</summary>
static class QuitCheck
{
    public const string Rule = "persistence";

    /// <returns>What the next start must offer.</returns>
    public static SavedOffer AfterQuit(GameScene game, bool lost)
    {
        SavedOffer stored = SavedOffer.Read();
        if (lost && (stored.SavedGame || stored.Level != 1 || stored.Score != 0))
            Fail($"quit with the level lost, the store keeps level {stored.Level}, run score {stored.Score}, saved game {stored.SavedGame}");
        // During a side board (the daily board) the stored game is the run's, saved when the side board started.
        if (!stored.SavedGame || game.Map.matrix == null || game.Game.SideBoard != null) return stored;

        int storedTiles = stored.Matrix!.Count(kind => kind != 0);
        if (storedTiles != 2 * stored.PairNumber)
            Fail($"the saved board holds {storedTiles} tiles but the saved PairNumber is {stored.PairNumber}");
        int pairs = game.Game.PairNumber, points = GameWatch.CurrentGameScore(game.Game);
        int gained = stored.CurrentGameScore - points;
        bool same = stored.PairNumber == pairs && gained == 0;
        bool pairMade = stored.PairNumber == pairs - 1 && gained is > 0 and <= GameWatch.MaxPairPoints && gained % 10 == 0;
        if (!same && !pairMade)
            Fail($"quit with {pairs} pairs and {points} points, saved {stored.PairNumber} pairs and {stored.CurrentGameScore} points");
        if (stored.Timer <= 0f || stored.Timer > stored.TotalTime + 1e-3f)
            Fail($"saved clock {stored.Timer} of {stored.TotalTime} s");
        return stored;
    }

    static void Fail(string detail) => throw new InvariantViolation(Rule, detail);
}
