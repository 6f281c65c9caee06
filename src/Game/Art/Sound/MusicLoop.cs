using DinoPairs.Engine.Audio;

namespace DinoPairs.Art.Sound;

/// <summary>
/// The background music: 16 bars of I–vi–IV–V in F major at an unhurried 96 beats a minute, 40 s in
/// stereo. The first half is soft keys, a plain bass and the tune; the second half adds a shaker, a
/// walking bass, pulsing chords and a higher answer to the tune, then eases back into the start.
/// Everything that rings past the last bar wraps into the first, so the loop has no seam.
/// </summary>
internal static class MusicLoop
{
    public const double BeatsPerMinute = 96;
    public const int BeatsPerBar = 4;
    public const int Bars = 16;
    public const double PeakDbfs = -12;
    private const double BeatSeconds = 60 / BeatsPerMinute;
    private const int Rate = GameSounds.SampleRate;
    private const int ShakerSeed = 7;

    // Close voicings, so each chord moves as little as possible into the next.
    private const string Chords = "F3+A3+C4:4 | D3+F3+A3:4 | D3+F3+Bb3:4 | E3+G3+C4:4";
    private const string ChordsPulsing =
        "F3+A3+C4:2 F3+A3+C4:2 | D3+F3+A3:2 D3+F3+A3:2 | D3+F3+Bb3:2 D3+F3+Bb3:2 | E3+G3+C4:2 E3+G3+C4:2";
    private const string Bass = "F2:2 C3:2 | D2:2 A2:2 | Bb1:2 F2:2 | C2:2 G2:2";
    private const string BassWalking =
        "F2:1.5 F2:.5 C3:2 | D2:1.5 D2:.5 A2 F2 | Bb1:1.5 Bb1:.5 F2 D2 | C2:1.5 C2:.5 G2 E2";

    private const string Tune =
        "C5:1.5 A4:.5 C5 F5 | D5:1.5 C5:.5 A4:2 | Bb4 D5 F5:1.5 D5:.5 | E5:1.5 D5:.5 C5:2 | " +
        "C5:1.5 A4:.5 C5 F5 | A5:1.5 G5:.5 F5 D5 | F5:1.5 D5:.5 Bb4 D5 | C5:3 - | " +
        "A5:1.5 G5:.5 F5 C5 | D5 F5 A5:2 | G5:1.5 F5:.5 D5 F5 | E5 D5 E5 G5 | " +
        "C5:1.5 A4:.5 C5 F5 | D5:1.5 C5:.5 A4:2 | Bb4 D5 C5:1.5 Bb4:.5 | E4:1.5 F4:.5 G4:2";

    public static readonly int FrameCount = (int)Math.Round(Bars * BeatsPerBar * BeatSeconds * Rate);

    /// <summary>The music as a clip that renders when first played (never, without a sound device)
    /// and lets go of its samples once the device streams its own copy.</summary>
    public static AudioClip Deferred() =>
        AudioClip.Deferred(nameof(GameSoundSet.Music), FrameCount, Rate, channels: 2, () => Render().Samples);

    public static AudioClip Render()
    {
        int frames = FrameCount;
        // The chords are half of the work: they render on their own buffer beside the rest.
        var chords = Task.Run(() =>
        {
            var keys = MixBuffer.Loop(Rate, channels: 2, frames);
            // Lower chord notes lean left and higher ones right, like a keyboard seen from the player's seat.
            PlayPart(keys, new PadVoice(Rate), Sections(Chords, Chords, ChordsPulsing, ChordsPulsing),
                gain: 0.14f, hold: 1, pan: note => Math.Clamp((note - 53) / 12f, -0.6f, 0.6f));
            return keys;
        });

        var mix = MixBuffer.Loop(Rate, channels: 2, frames);
        PlayPart(mix, new BassVoice(Rate), Sections(Bass, Bass, BassWalking, BassWalking),
            gain: 0.4f, hold: 0.85, pan: _ => 0);
        PlayPart(mix, MalletVoice.Marimba(Rate, ringSeconds: 0.55, brightness: 0.9), Tune,
            gain: 0.5f, hold: 1, pan: _ => 0.2f);
        PlayShaker(mix, fromBar: Bars / 2);
        mix.Add(chords.GetAwaiter().GetResult());

        return mix.ToClip(nameof(GameSoundSet.Music), PeakDbfs);
    }

    private static string Sections(params string[] sections) => string.Join(" | ", sections);

    private static void PlayPart(MixBuffer mix, Voice voice, string part, float gain, double hold, Func<int, float> pan)
    {
        foreach (var note in Notation.Parse(part, BeatsPerBar))
        {
            mix.Play(voice, note.Beat * BeatSeconds, Pitch.Hz(note.MidiNote), note.Beats * BeatSeconds * hold,
                gain, pan(note.MidiNote));
        }
    }

    /// <summary>Eighth notes, leaning on the off-beats.</summary>
    private static void PlayShaker(MixBuffer mix, int fromBar)
    {
        var shaker = new ShakerVoice(Rate, ShakerSeed);
        for (int eighth = fromBar * BeatsPerBar * 2; eighth < Bars * BeatsPerBar * 2; eighth++)
        {
            float gain = eighth % 2 == 1 ? 0.09f : 0.045f;
            mix.Play(shaker, eighth * BeatSeconds / 2, 0, 0.04, gain, pan: -0.4f);
        }
    }
}
