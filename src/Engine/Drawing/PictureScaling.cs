/*
 * Resizes a picture in two passes, first along the rows and then down the columns. Resized gets
 * the source as premultiplied floats and one FilterTaps per axis, which decides between averaging
 * and blending, so an axis can shrink while the other grows. Across and Down only apply those
 * weights; the values stay floats until Down stores bytes, so rounding happens once.
 */
using System.Runtime.CompilerServices;

namespace DinoPairs.Engine.Drawing;

/// <summary>Resizing pictures: shrinking averages every covered pixel, enlarging blends linearly.</summary>
public static class PictureScaling
{
    const int Channels = Picture.BytesPerPixel;

    /// <summary>A new picture of <paramref name="width"/> × <paramref name="height"/> showing all of <paramref name="source"/>.</summary>
    public static Picture Resized(Picture source, int width, int height, string? name = null)
    {
        // Checked before the taps are made, since their scale divides by the target size.
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(width < 1 ? nameof(width) : nameof(height), "a resized picture needs at least one pixel");
        if (source.Width == 0 || source.Height == 0)
            throw new ArgumentException($"{source} has no pixels to resize", nameof(source));
        float[] values = PremultipliedPixels.From(source);
        FilterTaps across = FilterTaps.For(source.Width, width);
        FilterTaps down = FilterTaps.For(source.Height, height);

        // Across first, into rows of the new width; then down, into the new picture.
        int sourceRow = source.Width * Channels, row = width * Channels;
        // Still as many rows as the source, but already of the new width. It can start
        // uninitialised because Across writes every value.
        var wide = GC.AllocateUninitializedArray<float>(source.Height * row);
        PixelRows.For(source.Height, width, y => Across(values, y * sourceRow, across, wide, y * row, width));
        var pixels = GC.AllocateUninitializedArray<byte>(height * row);
        // Needs the whole buffer from the first pass, as one output row can draw on several of its
        // rows.
        PixelRows.For(height, width, y => Down(wide, row, down, y, pixels));
        return new Picture(name ?? source.Name, width, height, pixels);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Across(float[] values, int start, FilterTaps taps, float[] target, int to, int width)
    {
        for (int x = 0; x < width; x++, to += Channels)
        {
            float r = 0f, g = 0f, b = 0f, a = 0f;
            int at = start + taps.First[x] * Channels;
            int weights = x * taps.Stride;
            // Only Counts[x] of the Stride weight slots are used. Shrinking 5 pixels to 2 gives a
            // stride of 4, yet output 1 reads three pixels, from pixel 2, weighted 0.2, 0.4 and
            // 0.4.
            for (int k = 0; k < taps.Counts[x]; k++, at += Channels)
            {
                float w = taps.Weights[weights + k];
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
    static void Down(float[] values, int row, FilterTaps taps, int y, byte[] pixels)
    {
        int first = taps.First[y] * row, count = taps.Counts[y], weights = y * taps.Stride;
        for (int i = 0, to = y * row; i < row; i += Channels, to += Channels)
        {
            float r = 0f, g = 0f, b = 0f, a = 0f;
            int at = first + i;
            // Stepping by a row stays in the same column, one source row further down.
            for (int k = 0; k < count; k++, at += row)
            {
                float w = taps.Weights[weights + k];
                r += values[at] * w;
                g += values[at + 1] * w;
                b += values[at + 2] * w;
                a += values[at + 3] * w;
            }
            PremultipliedPixels.Store(r, g, b, a, pixels, to);
        }
    }
}
