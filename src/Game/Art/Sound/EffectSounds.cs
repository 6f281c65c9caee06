using DinoPairs.Engine.Audio;

namespace DinoPairs.Art.Sound;

/// <summary>
/// The short effects, all mono and in F major like the music, so they never clash with it.
/// Wood for taps and clicks, marimba for anything musical.
/// </summary>
internal static class EffectSounds
{
    public const double PeakDbfs = -3;
    private const int Rate = GameSounds.SampleRate;

    // The success series climbs the F major pentatonic scale: any two steps sound good together.
    private static readonly string[] SuccessSteps = ["C5", "D5", "F5", "G5", "A5", "C6", "D6", "F6"];

    public static AudioClip ChooseCell()
    {
        var mix = MixBuffer.OneShot(Rate);
        mix.Play(MalletVoice.WoodBlock(Rate, ringSeconds: 0.06, brightness: 0.8), 0, Hz("D5"), 0.2, 1);
        return mix.ToClip(nameof(GameSoundSet.SfxChooseCell), -6);
    }

    public static AudioClip[] PairSuccessed()
    {
        var marimba = MalletVoice.Marimba(Rate, ringSeconds: 0.4);
        var sparkle = MalletVoice.Marimba(Rate, ringSeconds: 0.2, brightness: 0.6);
        var clips = new AudioClip[SuccessSteps.Length];
        for (int step = 0; step < clips.Length; step++)
        {
            var mix = MixBuffer.OneShot(Rate);
            double hz = Hz(SuccessSteps[step]);
            mix.Play(marimba, 0, hz, 0.6, 1);
            // A quiet octave just after the note, a little brighter with every pair in the row.
            mix.Play(sparkle, 0.05, 2 * hz, 0.4, 0.15f + 0.03f * step);
            clips[step] = mix.ToClip($"{nameof(GameSoundSet.SfxPairSuccessed)}{step}", PeakDbfs);
        }
        return clips;
    }

    public static AudioClip PairFailed()
    {
        // A soft low "uh-oh": two dull notes a minor third apart, falling.
        var dull = MalletVoice.Marimba(Rate, ringSeconds: 0.25, brightness: 0.3);
        var mix = MixBuffer.OneShot(Rate);
        mix.Play(dull, 0, Hz("D3"), 0.14, 1);
        mix.Play(dull, 0.13, Hz("B2"), 0.25, 1);
        return mix.ToClip(nameof(GameSoundSet.SfxPairFailed), -4);
    }

    public static AudioClip Win()
    {
        var marimba = MalletVoice.Marimba(Rate, ringSeconds: 0.45);
        var pad = new PadVoice(Rate, releaseSeconds: 0.6);
        var mix = MixBuffer.OneShot(Rate);
        string[] arpeggio = ["F4", "A4", "C5", "F5", "A5"];
        for (int i = 0; i < arpeggio.Length; i++)
            mix.Play(marimba, 0.08 * i, Hz(arpeggio[i]), 0.5, 0.8f);
        const double chordStart = 0.45;
        PlayChord(mix, marimba, chordStart, 0.9, 0.6f, "F5", "A5", "C6");
        mix.Play(marimba, chordStart + 0.06, Hz("F6"), 0.8, 0.3f);
        PlayChord(mix, pad, chordStart, 0.4, 0.25f, "F3", "A3", "C4", "F4");
        return mix.ToClip(nameof(GameSoundSet.SfxWin), PeakDbfs);
    }

    public static AudioClip Lose()
    {
        // Falling through F minor and settling on its chord: sorry, not harsh.
        var marimba = MalletVoice.Marimba(Rate, ringSeconds: 0.4, brightness: 0.6);
        var pad = new PadVoice(Rate, releaseSeconds: 0.4);
        var mix = MixBuffer.OneShot(Rate);
        string[] fall = ["C5", "Ab4", "F4"];
        for (int i = 0; i < fall.Length; i++)
            mix.Play(marimba, 0.18 * i, Hz(fall[i]), 0.3, 0.8f);
        const double chordStart = 0.54;
        mix.Play(marimba, chordStart, Hz("F3"), 0.55, 0.7f);
        PlayChord(mix, pad, chordStart, 0.25, 0.3f, "F3", "Ab3", "C4");
        return mix.ToClip(nameof(GameSoundSet.SfxLose), -4);
    }

    public static AudioClip Click()
    {
        var mix = MixBuffer.OneShot(Rate);
        mix.Play(MalletVoice.WoodBlock(Rate, ringSeconds: 0.008, brightness: 0.6), 0, Hz("A6"), 0.03, 1);
        return mix.ToClip(nameof(GameSoundSet.SfxClick), -10);
    }

    private static void PlayChord(MixBuffer mix, Voice voice, double start, double hold, float gain, params string[] notes)
    {
        foreach (string note in notes) mix.Play(voice, start, Hz(note), hold, gain);
    }

    private static double Hz(string note) => Pitch.Hz(Pitch.Parse(note));
}
