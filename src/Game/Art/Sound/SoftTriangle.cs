namespace DinoPairs.Art.Sound;

/// <summary>
/// A triangle wave from its first three odd harmonics only: rounder than a true triangle, free of
/// aliasing, and still a little brighter than a sine, which suits pads and soft keys.
/// </summary>
public struct SoftTriangle
{
    // The triangle series sin x − sin 3x / 9 + sin 5x / 25, scaled so its peak is 1.
    private const float Scale = 1f / (1f + 1f / 9f + 1f / 25f);

    private SineOscillator fundamental;

    public SoftTriangle(double hz, int sampleRate)
    {
        fundamental = new SineOscillator(hz, sampleRate);
    }

    public float Next()
    {
        // sin 3x and sin 5x are polynomials in sin x, so one oscillator gives all three harmonics:
        // the series works out to (13/15) s − (16/45) s³ + (16/25) s⁵.
        float s = fundamental.Next();
        float s2 = s * s;
        return Scale * s * (13f / 15f + s2 * (-16f / 45f + s2 * (16f / 25f)));
    }
}
