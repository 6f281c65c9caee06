namespace DinoPairs.Art.Pictures;

/// <summary>
/// The premultiplied colour of a canvas, 16 bits a channel. Each canvas has memory of its own,
/// collected once it has become a picture: a shared pool would keep the largest canvases of
/// start-up (tens of megabytes) for the life of the game, and reusing them saved no time there.
/// </summary>
sealed class PixelStore
{
    public const float Full = 65535f;

    ushort[]? values;

    public PixelStore(int length) => values = new ushort[length];

    /// <summary>The channel values; only until <see cref="Release"/>.</summary>
    public ushort[] Values => values ?? throw new InvalidOperationException("the canvas has already been made into a picture");

    public void Release() => values = null;
}
