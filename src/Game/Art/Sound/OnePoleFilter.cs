namespace DinoPairs.Art.Sound;

/// <summary>A gentle 6 dB per octave low-pass; its high-pass is what the low-pass removes.</summary>
public struct OnePoleFilter
{
    private readonly float coefficient;
    private float state;

    public OnePoleFilter(double cutoffHz, int sampleRate)
    {
        coefficient = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHz / sampleRate));
    }

    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
