using System.Runtime.CompilerServices;

namespace DinoPairs.Engine.Drawing;

/// <summary>
/// A picture's pixels as floats 0..1 with colour premultiplied by alpha: averaging them never lets
/// the hidden colour of see-through pixels bleed into their neighbours.
/// </summary>
internal static class PremultipliedPixels
{
    public static float[] From(Picture picture)
    {
        byte[] source = picture.WritablePixels;
        var values = GC.AllocateUninitializedArray<float>(source.Length);
        int row = picture.Width * Picture.BytesPerPixel;
        PixelRows.For(picture.Height, picture.Width, y => Premultiply(source, values, y * row, row));
        return values;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Premultiply(byte[] source, float[] values, int start, int length)
    {
        const float unit = 1f / 255f;
        for (int i = start; i < start + length; i += Picture.BytesPerPixel)
        {
            float a = source[i + 3] * unit;
            float k = a * unit;
            values[i] = source[i] * k;
            values[i + 1] = source[i + 1] * k;
            values[i + 2] = source[i + 2] * k;
            values[i + 3] = a;
        }
    }

    /// <summary>Writes one premultiplied pixel back as straight bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Store(float r, float g, float b, float a, byte[] target, int to)
    {
        if (a <= 0f)
        {
            target[to] = target[to + 1] = target[to + 2] = target[to + 3] = 0;
            return;
        }
        float k = 255f / a;
        target[to] = ToByte(r * k);
        target[to + 1] = ToByte(g * k);
        target[to + 2] = ToByte(b * k);
        target[to + 3] = ToByte(a * 255f);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v + 0.5f), 0, 255);
}
