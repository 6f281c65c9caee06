namespace DinoPairs.Art.Sound;

/// <summary>
/// A round plucked bass: a sine with a little second and third harmonic, so the line can still be
/// heard on small speakers that cannot play the fundamental.
/// </summary>
public sealed class BassVoice : Voice
{
    public BassVoice(int sampleRate)
        : base(sampleRate, new Envelope(Attack: 0.008, Decay: 0.45, Sustain: 0.55, Release: 0.12))
    {
    }

    protected override void AddTone(Span<float> note, double hz)
    {
        var first = new SineOscillator(hz, SampleRate);
        var second = new SineOscillator(2 * hz, SampleRate);
        var third = new SineOscillator(3 * hz, SampleRate);
        for (int i = 0; i < note.Length; i++)
            note[i] += first.Next() + 0.3f * second.Next() + 0.1f * third.Next();
    }
}
