namespace DinoPairs.Art.Sound;

/// <summary>
/// A struck wooden bar: a few fading sine modes. A tuned marimba bar rings at 1, 4 and 10 times its
/// note; an untuned block of wood at the free-bar ratios 1, 2.76 and 5.40, which sounds like a knock.
/// The higher modes die away fast and make the mallet's attack.
/// </summary>
public sealed class MalletVoice : Voice
{
    private const double Silent = 1e-5;

    private readonly MalletMode[] modes;

    public MalletVoice(int sampleRate, IReadOnlyList<MalletMode> modes, double dampSeconds = 0.08)
        : base(sampleRate, new Envelope(Attack: 0.0015, Decay: 1, Sustain: 1, Release: dampSeconds))
    {
        this.modes = [.. modes];
    }

    /// <param name="ringSeconds">Time constant of the fundamental.</param>
    /// <param name="brightness">Loudness of the upper modes; 1 is a medium-hard mallet.</param>
    public static MalletVoice Marimba(int sampleRate, double ringSeconds = 0.5, double brightness = 1) =>
        new(sampleRate,
        [
            new MalletMode(1, 1, ringSeconds),
            new MalletMode(4, 0.3 * brightness, ringSeconds / 6),
            new MalletMode(10, 0.1 * brightness, ringSeconds / 16),
        ]);

    public static MalletVoice WoodBlock(int sampleRate, double ringSeconds = 0.05, double brightness = 1) =>
        new(sampleRate,
        [
            new MalletMode(1, 1, ringSeconds),
            new MalletMode(2.76, 0.45 * brightness, ringSeconds / 2.5),
            new MalletMode(5.40, 0.2 * brightness, ringSeconds / 5),
        ], dampSeconds: 0.02);

    protected override void AddTone(Span<float> note, double hz)
    {
        foreach (var mode in modes)
        {
            double modeHz = hz * mode.Ratio;
            if (modeHz >= 0.45 * SampleRate) continue;
            var oscillator = new SineOscillator(modeHz, SampleRate);
            double amplitude = mode.Amplitude;
            double fade = Math.Exp(-1.0 / (mode.DecaySeconds * SampleRate));
            for (int i = 0; i < note.Length && amplitude > Silent; i++)
            {
                note[i] += (float)amplitude * oscillator.Next();
                amplitude *= fade;
            }
        }
    }
}
