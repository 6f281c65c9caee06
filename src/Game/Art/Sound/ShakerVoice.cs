namespace DinoPairs.Art.Sound;

/// <summary>
/// A soft shaker: a short burst of noise kept to the upper band, so it adds pulse without hiss.
/// The pitch passed to Render is ignored. The noise comes from a fixed seed, so every start-up
/// renders the same samples.
/// </summary>
public sealed class ShakerVoice : Voice
{
    private readonly Random noise;

    public ShakerVoice(int sampleRate, int seed)
        : base(sampleRate, new Envelope(Attack: 0.004, Decay: 0.03, Sustain: 0, Release: 0.02))
    {
        noise = new Random(seed);
    }

    protected override void AddTone(Span<float> note, double hz)
    {
        var upper = new OnePoleFilter(9000, SampleRate);
        var lower = new OnePoleFilter(3500, SampleRate);
        for (int i = 0; i < note.Length; i++)
            note[i] += lower.HighPass(upper.LowPass(2 * noise.NextSingle() - 1));
    }
}
