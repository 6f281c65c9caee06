using DinoPairs.Engine.Audio;

namespace DinoPairs.Game.Tests.Art;

/// <summary>Estimates the pitch heard in a stretch of a mono clip by autocorrelation.</summary>
static class PitchEstimate
{
    public static double Hz(AudioClip clip, double fromSeconds, double seconds)
    {
        int start = (int)(fromSeconds * clip.SampleRate);
        int length = (int)(seconds * clip.SampleRate);
        int maxLag = clip.SampleRate / 50;
        var x = clip.Samples.AsSpan(start, length + maxLag);

        var correlation = new double[maxLag + 1];
        for (int lag = 1; lag <= maxLag; lag++) correlation[lag] = Normalised(x, lag, length);

        // Skip the lobe around lag 0, then take the first peak nearly as high as the best one,
        // so a period twice as long never wins over the true period.
        int first = 1;
        while (first < maxLag && correlation[first] > 0) first++;
        double best = correlation[first..].Max();
        for (int lag = first + 1; lag < maxLag; lag++)
        {
            bool peak = correlation[lag] >= correlation[lag - 1] && correlation[lag] >= correlation[lag + 1];
            if (peak && correlation[lag] >= 0.9 * best)
                return clip.SampleRate / Refine(correlation, lag);
        }
        throw new InvalidOperationException("No pitch found");
    }

    private static double Normalised(ReadOnlySpan<short> x, int lag, int length)
    {
        double product = 0, early = 0, late = 0;
        for (int i = 0; i < length; i++)
        {
            product += (double)x[i] * x[i + lag];
            early += (double)x[i] * x[i];
            late += (double)x[i + lag] * x[i + lag];
        }
        return product / Math.Sqrt(early * late + 1e-9);
    }

    /// <summary>Fits a parabola through the peak and its neighbours for a lag between samples.</summary>
    private static double Refine(double[] c, int lag)
    {
        double denominator = c[lag - 1] - 2 * c[lag] + c[lag + 1];
        return denominator == 0 ? lag : lag + 0.5 * (c[lag - 1] - c[lag + 1]) / denominator;
    }
}
