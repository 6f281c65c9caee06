using DinoPairs.Engine.Drawing;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>
/// The GPU copy of each picture, uploaded the first time it is drawn (textures exist only once
/// the window is open) and released when the window closes. A deferred picture gives its pixels
/// back once uploaded; when enough of them add up, a background collection returns the memory.
/// </summary>
public sealed class TextureCache : IDisposable
{
    // Released pixels lie in the large-object heap, which only a full collection frees; the game
    // allocates next to nothing per frame, so without a nudge none would come for a long time.
    const long CollectAfterReleasedBytes = 2 << 20;

    readonly Dictionary<Picture, Texture2D> textures = new();
    long releasedBytes;

    public int Count => textures.Count;

    public Texture2D Get(Picture picture)
    {
        if (textures.TryGetValue(picture, out Texture2D texture)) return texture;
        texture = BorrowedImage.Use(picture, Raylib.LoadTextureFromImage);
        // Pictures are mostly made larger than they are shown; mipmaps keep them smooth when shrunk.
        if (!picture.NeverShrunk) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, picture.NeverShrunk ? TextureFilter.Bilinear : TextureFilter.Trilinear);
        textures.Add(picture, texture);
        if (picture.ReleasePixels()) releasedBytes += (long)picture.Width * picture.Height * Picture.BytesPerPixel;
        return texture;
    }

    /// <summary>Once a frame, after drawing: starts a background collection when uploads have
    /// released a few megabytes of pixels since the last one.</summary>
    public void ReturnReleasedMemory()
    {
        if (releasedBytes < CollectAfterReleasedBytes) return;
        releasedBytes = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    public void Dispose()
    {
        foreach (Texture2D texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
