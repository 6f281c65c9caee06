using System.Diagnostics;
using System.Numerics;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Drawing;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>
/// The GPU copy of each picture, uploaded the first time it is drawn (textures exist only once
/// the window is open) and released when the window closes. Small pictures preloaded together
/// share one texture (a <see cref="PictureSheet"/>), so a board of tiles draws in one batch. A
/// deferred picture gives its pixels back once uploaded; when enough of them add up, a background
/// collection returns the memory. A picture with a texture of its own that no frame has listed for
/// <see cref="KeepSeconds"/> loses its texture (see <see cref="TextureRetention"/>): it is uploaded
/// again when next drawn, so a long game does not keep every popup it ever opened.
/// </summary>
public sealed class TextureCache : IDisposable
{
    // Released pixels lie in the large-object heap, which only a full collection frees; the game
    // allocates next to nothing per frame, so without a nudge none would come for a long time.
    const long CollectAfterReleasedBytes = 2 << 20;

    /// <summary>Pictures up to this size on both sides go on a sheet when preloaded.</summary>
    public const int SheetPictureMax = 320;

    /// <summary>How long a texture of its own outlives the last frame that listed its picture.</summary>
    public const int KeepSeconds = 15;

    static readonly long CheckEvery = Stopwatch.Frequency;

    readonly Dictionary<Picture, TexturePart> parts = new();
    readonly List<Texture2D> textures = new();
    readonly TextureRetention retention = new(KeepSeconds * Stopwatch.Frequency);
    long releasedBytes;
    long lastCheck;

    /// <summary>Textures on the GPU (a sheet counts once).</summary>
    public int Count => textures.Count;

    public TexturePart Get(Picture picture)
    {
        if (parts.TryGetValue(picture, out TexturePart part)) return part;
        part = new TexturePart(Upload(picture, mipmaps: !picture.NeverShrunk), Vector2.Zero);
        Remember(picture, part);
        retention.Watch(picture, Stopwatch.GetTimestamp());
        return part;
    }

    /// <summary>Every frame: the pictures it would draw keep their textures.</summary>
    public void Listed(DrawList list)
    {
        if (retention.Count == 0) return;
        long now = Stopwatch.GetTimestamp();
        foreach (ref readonly DrawCommand command in list.World)
            if (command.Picture != null) retention.Listed(command.Picture, now);
        foreach (ref readonly DrawCommand command in list.Ui)
            if (command.Picture != null) retention.Listed(command.Picture, now);
    }

    /// <summary>A picture shown outside the draw list (the bars' backdrop) keeps its texture.</summary>
    public void Listed(Picture picture) => retention.Listed(picture, Stopwatch.GetTimestamp());

    /// <summary>Now and then: lets go of the textures of pictures no frame listed for a while.</summary>
    public void LetGoOfStale()
    {
        long now = Stopwatch.GetTimestamp();
        if (now - lastCheck < CheckEvery) return;
        lastCheck = now;
        bool letGo = false;
        foreach (Picture picture in retention.TakeStale(now))
        {
            if (!parts.Remove(picture, out TexturePart part)) continue;
            Raylib.UnloadTexture(part.Texture);
            textures.RemoveAll(texture => texture.Id == part.Texture.Id);
            letGo = true;
            Log.Debug($"window: texture of {picture} let go, not shown for {KeepSeconds} s");
        }
        if (letGo) NativeHeap.GiveBackFreed();
    }

    /// <summary>Uploads pictures before they are first drawn (those already uploaded cost nothing);
    /// the small ones together on one sheet.</summary>
    public void Preload(IEnumerable<Picture> pictures)
    {
        List<Picture> fresh = pictures.Distinct().Where(picture => !parts.ContainsKey(picture)).ToList();
        List<Picture> small = fresh.Where(OnASheet).ToList();
        if (small.Count > 1)
        {
            PictureSheet sheet = PictureSheet.Pack(small, SquareWidth(small));
            Texture2D texture = UploadSheet(sheet);
            foreach ((Picture picture, PixelArea place) in sheet.Places) Remember(picture, new TexturePart(texture, new Vector2(place.X, place.Y)));
        }
        foreach (Picture picture in fresh) Get(picture);
        ReturnReleasedMemory();
    }

    // About as wide as high, so little of the sheet is left empty.
    static int SquareWidth(List<Picture> pictures)
    {
        double area = pictures.Sum(p => (double)(p.Width + PictureSheet.Gap) * (p.Height + PictureSheet.Gap));
        return Math.Max((int)Math.Ceiling(Math.Sqrt(area) * 1.1), SheetPictureMax + 2 * PictureSheet.Gap);
    }

    static bool OnASheet(Picture picture) => !picture.NeverShrunk && picture.Width > 0 && picture.Height > 0
        && picture.Width <= SheetPictureMax && picture.Height <= SheetPictureMax;

    // An empty texture of the sheet's size, each picture copied into its place straight from its own
    // pixels (no sheet-sized copy in main memory), then the smaller copies made once for all.
    unsafe Texture2D UploadSheet(PictureSheet sheet)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, sheet.Width, sheet.Height, format, 1),
            Width = sheet.Width,
            Height = sheet.Height,
            Mipmaps = 1,
            Format = format,
        };
        // See-through gaps: a texture made without pixels starts with undefined ones.
        byte[] clear = new byte[sheet.Width * Picture.BytesPerPixel * PictureSheet.Gap];
        fixed (byte* blank = clear)
            for (int y = 0; y < sheet.Height; y += PictureSheet.Gap)
                Rlgl.UpdateTexture(texture.Id, 0, y, sheet.Width, Math.Min(PictureSheet.Gap, sheet.Height - y), format, blank);
        foreach ((Picture picture, PixelArea place) in sheet.Places)
            fixed (byte* pixels = picture.Pixels)
                Rlgl.UpdateTexture(texture.Id, place.X, place.Y, place.Width, place.Height, format, pixels);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        textures.Add(texture);
        return texture;
    }

    Texture2D Upload(Picture picture, bool mipmaps)
    {
        Texture2D texture = BorrowedImage.Use(picture, Raylib.LoadTextureFromImage);
        // Pictures are mostly made larger than they are shown; mipmaps keep them smooth when shrunk.
        if (mipmaps) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        textures.Add(texture);
        return texture;
    }

    void Remember(Picture picture, TexturePart part)
    {
        parts.Add(picture, part);
        if (picture.ReleasePixels()) releasedBytes += (long)picture.Width * picture.Height * Picture.BytesPerPixel;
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
        foreach (Texture2D texture in textures) Raylib.UnloadTexture(texture);
        textures.Clear();
        parts.Clear();
    }
}

/// <summary>Where a picture lies on the GPU: a texture of its own (origin 0, 0) or its place on a sheet.</summary>
public readonly record struct TexturePart(Texture2D Texture, Vector2 Origin);
