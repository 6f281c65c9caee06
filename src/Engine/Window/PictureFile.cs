using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Drawing;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>Pictures to and from PNG files. Works without a window (tools and tests use it headless).</summary>
public static class PictureFile
{
    /// <summary>Writes <paramref name="picture"/> as a PNG; false (and a log line) when it could not.</summary>
    public static bool SavePng(Picture picture, string path)
    {
        string fullPath = Path.GetFullPath(path);
        bool saved = picture.Width > 0 && picture.Height > 0 && BorrowedImage.Use(picture, image => Raylib.ExportImage(image, fullPath));
        if (!saved) Log.Error($"picture: could not write {picture} to {fullPath}");
        return saved;
    }

    /// <summary>Reads a PNG (or another format the window library knows) as a picture; null when it cannot.</summary>
    public static unsafe Picture? Load(string path, string? name = null)
    {
        if (!File.Exists(path)) return null;
        Image image = Raylib.LoadImage(path);
        if (image.Data == null) return null;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * Picture.BytesPerPixel];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return new Picture(name ?? Path.GetFileNameWithoutExtension(path), image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
