namespace DinoPairs.Engine.Drawing;

/// <summary>
/// A picture kept in main memory: <see cref="Width"/> × <see cref="Height"/> pixels, four bytes
/// each (red, green, blue, straight alpha), rows from the top. Pictures are made by code without
/// a window; the window host uploads each one to the GPU the first time it is drawn, so changing
/// the pixels after that does not show.
/// </summary>
public sealed class Picture
{
    public const int BytesPerPixel = 4;

    readonly byte[] pixels;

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

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>For the engine's own drawing into a picture, before it is first shown.</summary>
    internal byte[] WritablePixels => pixels;

    public static Picture Filled(string name, int width, int height, Color color)
    {
        var picture = new Picture(name, width, height);
        Span<byte> data = picture.pixels;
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
        return new Color(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";

    static int CheckedLength(int width, int height)
    {
        if (width < 0 || height < 0)
            throw new ArgumentOutOfRangeException(width < 0 ? nameof(width) : nameof(height), "a picture's size cannot be negative");
        return checked(width * height * BytesPerPixel);
    }
}
