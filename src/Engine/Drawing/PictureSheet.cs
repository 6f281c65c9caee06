namespace DinoPairs.Engine.Drawing;

/// <summary>
/// Small pictures laid side by side in one larger picture, in rows ("shelves") sorted by height.
/// Drawn from one texture, many of them go to the GPU in one batch instead of one batch each: with
/// a software renderer a batch costs about as much as a small picture's pixels. Each picture
/// stands in a cell aligned to <see cref="Gap"/> pixels with see-through gaps of that width
/// between them, so the sheet's smaller copies (mipmaps) down to an eighth of its size never blend
/// one picture into its neighbour.
/// </summary>
public sealed class PictureSheet
{
    public const int Gap = 8;

    readonly Dictionary<Picture, PixelArea> places;

    PictureSheet(int width, int height, Dictionary<Picture, PixelArea> places)
    {
        Width = width;
        Height = height;
        this.places = places;
    }

    /// <summary>The sheet's size; 0 × 0 for no pictures.</summary>
    public int Width { get; }
    public int Height { get; }

    public IReadOnlyDictionary<Picture, PixelArea> Places => places;

    /// <summary>Lays out <paramref name="pictures"/> (each once) in rows no wider than
    /// <paramref name="maxWidth"/>. A picture wider than that gets a row of its own.</summary>
    public static PictureSheet Pack(IEnumerable<Picture> pictures, int maxWidth = 2048)
    {
        Picture[] ordered = pictures.Distinct().OrderByDescending(p => p.Height).ThenByDescending(p => p.Width).ToArray();
        var places = new Dictionary<Picture, PixelArea>();
        int x = Gap, y = Gap, rowHeight = 0, width = 0;
        foreach (Picture picture in ordered)
        {
            if (x > Gap && x + picture.Width + Gap > maxWidth)
            {
                x = Gap;
                y += Aligned(rowHeight) + Gap;
                rowHeight = 0;
            }
            places.Add(picture, new PixelArea(x, y, picture.Width, picture.Height));
            x += Aligned(picture.Width) + Gap;
            width = Math.Max(width, x);
            rowHeight = Math.Max(rowHeight, picture.Height);
        }
        int height = ordered.Length == 0 ? 0 : y + Aligned(rowHeight) + Gap;
        return new PictureSheet(ordered.Length == 0 ? 0 : width, height, places);
    }

    /// <summary>The pictures together in one picture (the window copies each into its texture instead).</summary>
    public Picture Compose(string name)
    {
        var sheet = new Picture(name, Width, Height);
        foreach ((Picture picture, PixelArea place) in places) CopyInto(sheet, picture, place);
        return sheet;
    }

    static int Aligned(int size) => (size + Gap - 1) / Gap * Gap;

    static void CopyInto(Picture sheet, Picture picture, PixelArea place)
    {
        ReadOnlySpan<byte> from = picture.Pixels;
        Span<byte> to = sheet.WritablePixels;
        int rowBytes = picture.Width * Picture.BytesPerPixel;
        for (int row = 0; row < picture.Height; row++)
            from.Slice(row * rowBytes, rowBytes)
                .CopyTo(to.Slice(((place.Y + row) * sheet.Width + place.X) * Picture.BytesPerPixel, rowBytes));
    }
}
