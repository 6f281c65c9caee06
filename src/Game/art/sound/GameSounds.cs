namespace DinoPairs.Art.Sound;

/// <summary>Synthesises all of the game's sounds at start-up. The output is the same on every run.</summary>
public static class GameSounds
{
    public const int SampleRate = 44100;

    public static GameSoundSet Create()
    {
        // The music is most of the work: render it beside the effects.
        var music = Task.Run(MusicLoop.Render);
        return new GameSoundSet(
            SfxChooseCell: EffectSounds.ChooseCell(),
            SfxPairSuccessed: EffectSounds.PairSuccessed(),
            SfxPairFailed: EffectSounds.PairFailed(),
            SfxWin: EffectSounds.Win(),
            SfxLose: EffectSounds.Lose(),
            SfxClick: EffectSounds.Click(),
            Music: music.GetAwaiter().GetResult());
    }
}
