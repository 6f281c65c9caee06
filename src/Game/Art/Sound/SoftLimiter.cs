namespace DinoPairs.Art.Sound;

/// <summary>
/// The last stage before 16-bit samples: transparent below the knee, above it peaks bend smoothly
/// towards the ceiling and never reach it, so a loud moment rounds off instead of clipping.
/// </summary>
public static class SoftLimiter
{
    /// <summary>−6 dBFS.</summary>
    public const float Knee = 0.5f;

    /// <summary>About −0.5 dBFS.</summary>
    public const float Ceiling = 0.94f;

    public static float Apply(float sample)
    {
        float magnitude = MathF.Abs(sample);
        if (magnitude <= Knee) return sample;
        const float range = Ceiling - Knee;
        // tanh starts with slope 1, so the curve has no corner at the knee.
        return MathF.CopySign(Knee + range * MathF.Tanh((magnitude - Knee) / range), sample);
    }

    public static short ToPcm16(float sample) => (short)MathF.Round(Apply(sample) * short.MaxValue);
}
