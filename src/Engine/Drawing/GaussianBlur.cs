/*
 * Blurs a picture in two one-dimensional passes, which for a Gaussian weigh neighbours as one
 * square kernel would, with far fewer reads per pixel. Blurred turns the source into premultiplied
 * floats, Across blurs each row into a float buffer, and Down blurs that buffer's columns into
 * bytes. Both passes share one kernel and find neighbours through tables from Taps, so the inner
 * loops need no edge checks.
 */
using System.Runtime.CompilerServices;

namespace DinoPairs.Engine.Drawing;

/// <summary>A true Gaussian blur, across and then down; pixels beyond the edges repeat the edge.</summary>
public static class GaussianBlur
{
    const int Channels = Picture.BytesPerPixel;

    /// <summary>A new picture of the same size, blurred with a standard deviation of <paramref name="sigma"/> pixels.</summary>
    public static Picture Blurred(Picture source, float sigma, string? name = null)
    {
        // Written as a negated comparison so that NaN is refused too.
        if (!(sigma > 0f) || float.IsInfinity(sigma))
            throw new ArgumentOutOfRangeException(nameof(sigma), sigma, "the blur needs a positive, finite width");
        int width = source.Width, height = source.Height;
        if (width == 0 || height == 0) return new Picture(name ?? source.Name, width, height);
        float[] kernel = Kernel(sigma);
        float[] values = PremultipliedPixels.From(source);
        int row = width * Channels;
        // Each row's taps: the neighbours' offsets in it, edges repeated.
        int[] acrossTaps = Taps(width, kernel.Length, Channels);
        // The step is a whole row here, so these entries are the starts of rows in the buffer, not
        // offsets within one.
        int[] downTaps = Taps(height, kernel.Length, row);
        var across = GC.AllocateUninitializedArray<float>(values.Length);
        // Each call writes only its own row, so rows may run in parallel. This pass must finish
        // before Down starts, because Down reads rows above and below its own.
        PixelRows.For(height, width, y => Across(values, y * row, width, kernel, acrossTaps, across));
        var pixels = GC.AllocateUninitializedArray<byte>(values.Length);
        PixelRows.For(height, width, y => Down(across, y, row, kernel, downTaps, pixels));
        return new Picture(name ?? source.Name, width, height, pixels);
    }

    /// <summary>Weights out to three standard deviations each side, summing to 1.</summary>
    static float[] Kernel(float sigma)
    {
        // A sigma of 1.5 gives a reach of 5 and so 11 weights; the length is odd, with the centre
        // at index reach.
        int reach = Math.Max(1, (int)MathF.Ceiling(sigma * 3f));
        var kernel = new float[reach * 2 + 1];
        float sum = 0f;
        for (int k = -reach; k <= reach; k++)
            sum += kernel[k + reach] = MathF.Exp(-k * k / (2f * sigma * sigma));
        // Dividing by the sum makes up for the cut-off tails; without it the picture would darken
        // and lose alpha.
        for (int k = 0; k < kernel.Length; k++)
            kernel[k] /= sum;
        return kernel;
    }

    /// <summary>For output o and tap k, entry o × taps + k: where that neighbour starts, <paramref name="step"/> values a pixel.</summary>
    static int[] Taps(int length, int taps, int step)
    {
        int reach = taps / 2;
        var offsets = new int[length * taps];
        // With length 4 and 5 taps, output 0 reads pixels 0, 0, 0, 1, 2 and output 3 reads 1, 2,
        // 3, 3, 3.
        for (int o = 0; o < length; o++)
        for (int k = 0; k < taps; k++)
            offsets[o * taps + k] = Math.Clamp(o + k - reach, 0, length - 1) * step;
        return offsets;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Across(float[] values, int start, int width, float[] kernel, int[] taps, float[] target)
    {
        int n = kernel.Length;
        for (int x = 0, to = start; x < width; x++, to += Channels)
        {
            float r = 0f, g = 0f, b = 0f, a = 0f;
            for (int k = 0; k < n; k++)
            {
                int at = start + taps[x * n + k];
                float w = kernel[k];
                r += values[at] * w;
                g += values[at + 1] * w;
                b += values[at + 2] * w;
                a += values[at + 3] * w;
            }
            target[to] = r;
            target[to + 1] = g;
            target[to + 2] = b;
            target[to + 3] = a;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Down(float[] values, int y, int row, float[] kernel, int[] taps, byte[] pixels)
    {
        int n = kernel.Length;
        for (int i = 0, to = y * row; i < row; i += Channels, to += Channels)
        {
            float r = 0f, g = 0f, b = 0f, a = 0f;
            for (int k = 0; k < n; k++)
            {
                // The table gives the neighbour's row, and i picks the same column in it.
                int at = taps[y * n + k] + i;
                float w = kernel[k];
                r += values[at] * w;
                g += values[at + 1] * w;
                b += values[at + 2] * w;
                a += values[at + 3] * w;
            }
            PremultipliedPixels.Store(r, g, b, a, pixels, to);
        }
    }
}
