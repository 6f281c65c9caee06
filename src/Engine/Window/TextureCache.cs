using DinoPairs.Engine.Drawing;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>
/// The GPU copy of each picture, uploaded the first time it is drawn (textures exist only once
/// the window is open) and released when the window closes.
/// </summary>
public sealed class TextureCache : IDisposable
{
    readonly Dictionary<Picture, Texture2D> textures = new();

    public int Count => textures.Count;

    public Texture2D Get(Picture picture)
    {
        if (textures.TryGetValue(picture, out Texture2D texture)) return texture;
        texture = BorrowedImage.Use(picture, Raylib.LoadTextureFromImage);
        // Pictures are made larger than they are shown; mipmaps keep them smooth when shrunk.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        textures.Add(picture, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (Texture2D texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
