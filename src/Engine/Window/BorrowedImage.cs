using DinoPairs.Engine.Drawing;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>
/// A picture's pixels shown to raylib as one of its images, for calls that only read them (an
/// upload, a file export): no copy, and raylib neither keeps nor frees the memory.
/// </summary>
internal static class BorrowedImage
{
    public static unsafe T Use<T>(Picture picture, Func<Image, T> call)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return call(image);
        }
    }
}
