using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.RandomPlay;

/// <summary>What a quit left in the store for the next start.</summary>
public sealed record SavedOffer(bool SavedGame, int[]? Matrix, int PairNumber, int CurrentGameScore, float TotalTime, float Timer, int Level,
    int Score)
{
    public static SavedOffer Read() => DGame.SavedGame != 0
        ? new SavedOffer(true, DGame.Matrix, DGame.PairNumber, DGame.CurrentGameScore, DGame.TotalTime, DGame.Timer, DPlayer.Level, DPlayer.Score)
        : new SavedOffer(false, null, 0, 0, 0f, 0f, DPlayer.Level, DPlayer.Score);
}
