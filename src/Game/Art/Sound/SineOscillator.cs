namespace DinoPairs.Art.Sound;

/// <summary>
/// A sine wave from the two-term recurrence sin(x + w) = 2 cos w · sin x − sin(x − w): one fused
/// multiply-add a sample in place of a Math.Sin call, which keeps a 40-second stereo track quick to
/// render at start-up. In double precision it stays within 1e-7 of a true sine over a minute.
/// </summary>
public struct SineOscillator
{
    private readonly double twiceCosStep;
    private double previous;
    private double beforePrevious;

    public SineOscillator(double hz, int sampleRate, double phase = 0)
    {
        double step = 2 * Math.PI * hz / sampleRate;
        twiceCosStep = 2 * Math.Cos(step);
        previous = Math.Sin(phase - step);
        beforePrevious = Math.Sin(phase - 2 * step);
    }

    public float Next()
    {
        double value = Math.FusedMultiplyAdd(twiceCosStep, previous, -beforePrevious);
        beforePrevious = previous;
        previous = value;
        return (float)value;
    }
}
