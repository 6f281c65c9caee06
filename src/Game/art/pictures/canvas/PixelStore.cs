using System.Buffers;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// The premultiplied colour of a canvas, 16 bits a channel, in memory borrowed from a shared pool:
/// touching fresh memory the first time costs more here than painting into it, and start-up makes
/// many pictures one after the other.
/// </summary>
sealed class PixelStore
{
    public const float Full = 65535f;

    ushort[]? values;

    public PixelStore(int length)
    {
        values = ArrayPool<ushort>.Shared.Rent(length);
        Array.Clear(values, 0, length);
    }

    /// <summary>The channel values; only until <see cref="Release"/>.</summary>
    public ushort[] Values => values ?? throw new InvalidOperationException("the canvas has already been made into a picture");

    public void Release()
    {
        if (values != null)
            ArrayPool<ushort>.Shared.Return(values);
        values = null;
    }
}
