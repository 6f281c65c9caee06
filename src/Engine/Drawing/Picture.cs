namespace DinoPairs.Engine.Drawing;

/// <summary>
/// A picture kept in main memory: <see cref="Width"/> × <see cref="Height"/> pixels, four bytes
/// each (red, green, blue, straight alpha), rows from the top. Pictures are made by code without
/// a window; the window host uploads each one to the GPU the first time it is drawn, so changing
/// the pixels after that does not show.
/// </summary>
/// <remarks>
/// A picture made with <see cref="Deferred"/> is painted only when its pixels are first needed,
/// and gives them back once the window holds its own copy (<see cref="ReleasePixels"/>); asked
/// for them again, it paints them again. Large pictures that only some games show (another time
/// of day, a popup's panel) so cost no memory until shown, and none twice after.
/// </remarks>
public sealed class Picture
{
    public const int BytesPerPixel = 4;

    // A plain picture's pixels, or a deferred one's painting.
    readonly byte[]? pixels;
    readonly RemadeOnDemand<byte[]>? painted;

    /// <summary>A picture of see-through black, to be drawn into.</summary>
    public Picture(string name, int width, int height)
        : this(name, width, height, new byte[CheckedLength(width, height)])
    {
    }

    /// <summary>Takes <paramref name="rgba"/> as its own pixels (no copy): the caller hands it over.</summary>
    public Picture(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != CheckedLength(width, height))
            throw new ArgumentException($"{width}x{height} pixels take {width * height * BytesPerPixel} bytes, not {rgba.Length}", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        pixels = rgba;
    }

    Picture(string name, int width, int height, Func<Picture> painter)
    {
        CheckedLength(width, height);
        Name = name;
        Width = width;
        Height = height;
        painted = new RemadeOnDemand<byte[]>(() =>
        {
            Picture picture = painter();
            if (picture.Width != width || picture.Height != height)
                throw new InvalidOperationException($"{this} was painted as {picture.Width}x{picture.Height}");
            return picture.WritablePixels;
        });
    }

    /// <summary>A picture of the given size whose pixels <paramref name="paint"/> makes when they are
    /// first needed (on whichever thread asks), and again after <see cref="ReleasePixels"/>. The
    /// picture it returns must have that size; its pixels are taken over.</summary>
    public static Picture Deferred(string name, int width, int height, Func<Picture> paint, bool neverShrunk = false) =>
        new(name, width, height, paint) { NeverShrunk = neverShrunk };

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Never drawn smaller than its own pixel size (a full-screen background): the window then
    /// keeps no shrunk copies of it for smooth scaling, a third less memory.</summary>
    public bool NeverShrunk { get; init; }

    public ReadOnlySpan<byte> Pixels => WritablePixels;

    /// <summary>For the engine's own drawing into a picture, before it is first shown.</summary>
    internal byte[] WritablePixels => pixels ?? painted!.Get();

    /// <summary>Whether the pixels are in memory now: always for a plain picture; for a deferred one
    /// from its painting until <see cref="ReleasePixels"/>.</summary>
    public bool HasPixels => pixels != null || painted!.IsMade;

    /// <summary>Lets go of a deferred picture's pixels (the window calls it once it holds its own
    /// copy); true when it did. A plain picture keeps its pixels: nothing could make them again.</summary>
    public bool ReleasePixels() => painted?.Release() ?? false;

    public static Picture Filled(string name, int width, int height, Color color)
    {
        var picture = new Picture(name, width, height);
        Span<byte> data = picture.WritablePixels;
        for (int i = 0; i < data.Length; i += BytesPerPixel)
        {
            data[i] = color.R;
            data[i + 1] = color.G;
            data[i + 2] = color.B;
            data[i + 3] = color.A;
        }
        return picture;
    }

    public Color PixelAt(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {this}");
        int i = (y * Width + x) * BytesPerPixel;
        ReadOnlySpan<byte> data = Pixels;
        return new Color(data[i], data[i + 1], data[i + 2], data[i + 3]);
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";

    static int CheckedLength(int width, int height)
    {
        if (width < 0 || height < 0)
            throw new ArgumentOutOfRangeException(width < 0 ? nameof(width) : nameof(height), "a picture's size cannot be negative");
        return checked(width * height * BytesPerPixel);
    }
}
