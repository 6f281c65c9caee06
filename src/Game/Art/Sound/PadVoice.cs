namespace DinoPairs.Art.Sound;

/// <summary>
/// Soft keys for chords: two soft triangles a few cents apart, whose slow beating gives warmth,
/// with an unhurried attack and a long release so chords blend into one another.
/// </summary>
public sealed class PadVoice : Voice
{
    private const double DetuneCents = 6;

    public PadVoice(int sampleRate, double releaseSeconds = 0.9)
        : base(sampleRate, new Envelope(Attack: 0.18, Decay: 1.2, Sustain: 0.6, Release: releaseSeconds))
    {
    }

    protected override void AddTone(Span<float> note, double hz)
    {
        double spread = Math.Pow(2, DetuneCents / 1200);
        var low = new SoftTriangle(hz / spread, SampleRate);
        var high = new SoftTriangle(hz * spread, SampleRate);
        for (int i = 0; i < note.Length; i++)
            note[i] += 0.5f * (low.Next() + high.Next());
    }
}
