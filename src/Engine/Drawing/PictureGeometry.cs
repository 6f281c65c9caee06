namespace DinoPairs.Engine.Drawing;

/// <summary>Cutting and turning pictures, pixel for pixel.</summary>
public static class PictureGeometry
{
    /// <summary>A new picture of the part of <paramref name="source"/> inside <paramref name="area"/> (kept within the picture).</summary>
    public static Picture Cropped(Picture source, PixelArea area, string? name = null)
    {
        int x0 = Math.Clamp(area.X, 0, source.Width), y0 = Math.Clamp(area.Y, 0, source.Height);
        int x1 = Math.Clamp(area.X + area.Width, x0, source.Width), y1 = Math.Clamp(area.Y + area.Height, y0, source.Height);
        var cropped = new Picture(name ?? source.Name, x1 - x0, y1 - y0);
        int length = cropped.Width * Picture.BytesPerPixel;
        for (int y = y0; y < y1; y++)
            source.Pixels.Slice((y * source.Width + x0) * Picture.BytesPerPixel, length)
                .CopyTo(cropped.WritablePixels.AsSpan((y - y0) * length, length));
        return cropped;
    }

    /// <summary>A new picture turned a quarter clockwise: the left column becomes the top row.</summary>
    public static Picture RotatedClockwise(Picture source, string? name = null)
    {
        var turned = new Picture(name ?? source.Name, source.Height, source.Width);
        ReadOnlySpan<byte> from = source.Pixels;
        Span<byte> to = turned.WritablePixels;
        for (int y = 0; y < source.Height; y++)
        for (int x = 0; x < source.Width; x++)
            from.Slice((y * source.Width + x) * Picture.BytesPerPixel, Picture.BytesPerPixel)
                .CopyTo(to.Slice((x * turned.Width + source.Height - 1 - y) * Picture.BytesPerPixel));
        return turned;
    }
}
