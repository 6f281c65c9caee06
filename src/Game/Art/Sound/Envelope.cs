namespace DinoPairs.Art.Sound;

/// <summary>
/// Loudness over a note: a smooth attack from silence, an exponential decay towards the sustain
/// level while the note is held, then a release that reaches exactly zero, so notes never click.
/// Times are in seconds; Decay is the time constant of the fall towards Sustain.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public int ReleaseFrames(int sampleRate) => (int)Math.Ceiling(Release * sampleRate);

    /// <summary>Shapes a rendered note in place; everything after the release is silenced.</summary>
    public void Apply(Span<float> note, int holdFrames, int sampleRate)
    {
        int hold = Math.Min(holdFrames, note.Length);
        int attackFrames = Math.Max(1, (int)(Attack * sampleRate));
        int attack = Math.Min(attackFrames, hold);
        double level = 0;
        for (int i = 0; i < attack; i++)
        {
            level = 0.5 - 0.5 * Math.Cos(Math.PI * i / attackFrames);
            note[i] *= (float)level;
        }

        double decayStep = Math.Exp(-1.0 / (Math.Max(Decay, 1e-4) * sampleRate));
        double excess = 1 - Sustain;
        for (int i = attack; i < hold; i++)
        {
            level = Sustain + excess;
            excess *= decayStep;
            note[i] *= (float)level;
        }

        int releaseFrames = ReleaseFrames(sampleRate);
        int release = Math.Min(releaseFrames, note.Length - hold);
        for (int i = 0; i < release; i++)
        {
            // A cubic fall sounds close to exponential yet lands on zero.
            double left = 1 - (double)i / releaseFrames;
            note[hold + i] *= (float)(level * left * left * left);
        }
        note[(hold + release)..].Clear();
    }
}
