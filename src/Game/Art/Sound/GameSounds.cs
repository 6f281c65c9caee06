namespace DinoPairs.Art.Sound;

/// <summary>Synthesises all of the game's sounds: the effects at start-up, the music when it is
/// first played (<see cref="MusicLoop.Deferred"/>). The output is the same on every run.</summary>
public static class GameSounds
{
    public const int SampleRate = 44100;

    public static GameSoundSet Create() => new(
        SfxChooseCell: EffectSounds.ChooseCell(),
        SfxPairSuccessed: EffectSounds.PairSuccessed(),
        SfxPairFailed: EffectSounds.PairFailed(),
        SfxWin: EffectSounds.Win(),
        SfxLose: EffectSounds.Lose(),
        SfxClick: EffectSounds.Click(),
        Music: MusicLoop.Deferred());
}
