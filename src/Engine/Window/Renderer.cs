using System.Numerics;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Drawing;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>
/// Executes a frame's draw list into the 1280 x 720 canvas (a render texture), then shows the
/// canvas letterboxed in the window. Game code works in world units with y up; raylib's camera
/// keeps y down, so y is negated here, at the boundary, and nowhere else.
/// </summary>
public sealed class Renderer : IDisposable
{
    // OpenGL blend factors: colour blends as usual, alpha composites as src + dst × (1 − src), so
    // a half-transparent glyph edge over the opaque canvas leaves it opaque. The usual blend would
    // multiply alpha by itself there and leave see-through fringes in the canvas.
    const int GlOne = 1;
    const int GlSrcAlpha = 0x0302;
    const int GlOneMinusSrcAlpha = 0x0303;
    const int GlFuncAdd = 0x8006;

    const int CanvasWidth = (int)Camera.CanvasWidth;
    const int CanvasHeight = (int)Camera.CanvasHeight;

    readonly RenderTexture2D canvas;
    readonly TextureCache textures = new();
    readonly GameFont font;
    readonly TextLayout layout;
    readonly Camera2D camera;
    readonly CanvasDamage damage;
    readonly UiScissor scissor;
    readonly Camera view;
    Picture? shownBackdrop;

    /// <summary>Only once the window is open. Draws what <paramref name="view"/> sees.</summary>
    public Renderer(Camera view, GameFont font)
    {
        camera = new Camera2D
        {
            Offset = new Vector2(CanvasWidth / 2f, CanvasHeight / 2f),
            Target = Vector2.Zero,
            Rotation = 0f,
            Zoom = view.PixelsPerUnit,
        };
        scissor = new UiScissor(view);
        this.view = view;
        this.font = font;
        layout = new TextLayout(font.Prepare, font.MeasureWidth);
        damage = new CanvasDamage(view, MeasureText);
        canvas = CanvasTarget.Load(CanvasWidth, CanvasHeight);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Brings the canvas up to <paramref name="list"/>: only the areas where it differs from the
    /// last frame are cleared and drawn again, each with the whole list clipped to it, so the
    /// canvas ends as a full redraw would leave it. A frame that changed nothing draws nothing.
    /// </summary>
    /// <returns>Whether any pixel of the canvas may have changed.</returns>
    public bool DrawCanvas(DrawList list)
    {
        textures.Listed(list);
        if (shownBackdrop != null) textures.Listed(shownBackdrop);
        textures.LetGoOfStale();
        ReadOnlySpan<CanvasRect> areas = damage.Track(list);
        if (areas.IsEmpty) return false;
        Raylib.BeginTextureMode(canvas);
        foreach (CanvasRect area in areas) DrawArea(list, area);
        Raylib.EndTextureMode();
        textures.ReturnReleasedMemory();
        return true;
    }

    /// <summary>The world layer, then the UI layer over it, clipped to <paramref name="area"/>.</summary>
    void DrawArea(DrawList list, CanvasRect area)
    {
        bool clipped = area != CanvasRect.WholeCanvas;
        scissor.Begin(clipped ? new PixelArea(area.Left, area.Top, area.Width, area.Height) : null);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.BeginMode2D(camera);
        // In a part of the canvas, only what reaches into it: the scissor would cut the rest anyway,
        // and the software renderer still pays for every quad it is handed.
        foreach (ref readonly DrawCommand command in list.World)
            if (!clipped || Touches(command, area)) Execute(command);
        foreach (ref readonly DrawCommand command in list.Ui)
        {
            if (clipped && !Touches(command, area)) continue;
            scissor.Apply(command);
            Execute(command);
        }
        Raylib.EndMode2D();
        Raylib.EndBlendMode();
        scissor.End();
    }

    /// <summary>Textures on the GPU.</summary>
    public int TextureCount => textures.Count;

    /// <summary>Uploads pictures now (painting deferred ones), so the frames that first show them do not wait for it.</summary>
    public void Preload(IEnumerable<Picture> pictures) => textures.Preload(pictures);

    /// <summary>Shows the canvas in the window, scaled to fit, with <paramref name="backdrop"/> (or black)
    /// in the bars around it, once <paramref name="untilDue"/> returns: raylib reads the input right
    /// after showing a frame, so waiting for the frame's time before that (not after) leaves the next
    /// frame fresh input.</summary>
    public void Present(int windowWidth, int windowHeight, Picture? backdrop, Action untilDue)
    {
        Letterbox letterbox = Letterbox.Fit(windowWidth, windowHeight);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Only a window of another shape than the canvas shows bars, so only it takes the backdrop in.
        shownBackdrop = letterbox.HasBars ? backdrop : null;
        if (shownBackdrop != null) DrawBackdrop(shownBackdrop, Letterbox.Cover(windowWidth, windowHeight));
        // Render textures are stored bottom-up: a negative source height turns them right way up.
        var source = new Rectangle(0, 0, CanvasWidth, -CanvasHeight);
        var destination = new Rectangle(letterbox.Offset, CanvasWidth * letterbox.Scale, CanvasHeight * letterbox.Scale);
        Raylib.DrawTexturePro(canvas.Texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
        untilDue();
        Raylib.EndDrawing();
    }

    /// <summary>The backdrop over the whole window, a little darker than the canvas, so the bars frame it.</summary>
    void DrawBackdrop(Picture backdrop, Letterbox cover)
    {
        TexturePart texture = textures.Get(backdrop);
        var source = new Rectangle(texture.Origin, backdrop.Width, backdrop.Height);
        var destination = new Rectangle(cover.Offset, CanvasWidth * cover.Scale, CanvasHeight * cover.Scale);
        Raylib.DrawTexturePro(texture.Texture, source, destination, Vector2.Zero, 0f, new Raylib_cs.Color(200, 200, 200, 255));
    }

    /// <summary>Saves the canvas as it was last drawn (exactly 1280 x 720, without the window's bars) as a PNG.</summary>
    public bool SaveCanvas(string path)
    {
        string fullPath = Path.GetFullPath(path);
        try
        {
            string? folder = Path.GetDirectoryName(fullPath);
            if (folder != null) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot: cannot create the folder for {fullPath}: {e.Message}");
            return false;
        }
        Image image = Raylib.LoadImageFromTexture(canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        bool saved = Raylib.ExportImage(image, fullPath);
        Raylib.UnloadImage(image);
        if (saved) Log.Info($"screenshot: saved {fullPath}");
        else Log.Error($"screenshot: could not write {fullPath}");
        return saved;
    }

    void Execute(in DrawCommand command)
    {
        if (command.Kind == DrawKind.Quad) DrawQuad(command);
        else DrawText(command);
    }

    void DrawQuad(in DrawCommand command)
    {
        float fill = Math.Clamp(command.FillAmount, 0f, 1f);
        if (fill <= 0f) return;
        var destination = new Rectangle(command.Center.X, -command.Center.Y, command.Size.X * fill, command.Size.Y);
        // Pivot at the full quad's centre, so a partly filled bar shrinks towards its left edge.
        var pivot = new Vector2(command.Size.X / 2f, command.Size.Y / 2f);
        float rotation = -command.RotationDegrees;
        if (command.Picture is null)
        {
            Raylib.DrawRectanglePro(destination, pivot, rotation, command.Tint.ToRaylib());
            return;
        }
        TexturePart texture = textures.Get(command.Picture);
        Vector2 part = command.SourceSize == Vector2.Zero ? new Vector2(command.Picture.Width, command.Picture.Height) : command.SourceSize;
        var source = new Rectangle(texture.Origin + command.SourceOrigin, part.X * fill, part.Y);
        Raylib.DrawTexturePro(texture.Texture, source, destination, pivot, rotation, command.Tint.ToRaylib());
    }

    /// <summary>Lines stacked and centred vertically in the box, each aligned across it; rotated about the box's centre.</summary>
    void DrawText(in DrawCommand command)
    {
        if (string.IsNullOrEmpty(command.Text) || command.FontSize <= 0f) return;
        LaidOutText text = LayOut(command, out float size);
        float spacing = font.Spacing(size);
        var center = new Vector2(command.Center.X, -command.Center.Y);
        float top = center.Y - text.Lines.Length * size / 2f;
        float left = center.X - command.Size.X / 2f;
        for (int i = 0; i < text.Lines.Length; i++)
        {
            float x = command.Align switch
            {
                TextAlign.Left => left,
                TextAlign.Right => left + command.Size.X - text.Widths[i],
                _ => center.X - text.Widths[i] / 2f,
            };
            var lineTopLeft = new Vector2(x, top + i * size);
            Raylib.DrawTextPro(font.Font, text.Lines[i], center, center - lineTopLeft, -command.RotationDegrees, size, spacing, command.Tint.ToRaylib());
        }
    }

    bool Touches(in DrawCommand command, CanvasRect area) =>
        DrawBounds.Of(command, view, command.Kind == DrawKind.Text ? MeasureText(command) : Vector2.Zero).Overlaps(area);

    /// <summary>The widest line of a text and the height of its lines, as <see cref="DrawText"/> lays it out.</summary>
    Vector2 MeasureText(in DrawCommand command)
    {
        if (string.IsNullOrEmpty(command.Text) || command.FontSize <= 0f) return Vector2.Zero;
        LaidOutText text = LayOut(command, out float size);
        return new Vector2(text.Widest, text.Lines.Length * size);
    }

    LaidOutText LayOut(in DrawCommand command, out float size)
    {
        size = command.FontSize;
        if (command.ShrinkToFit && !command.Wrap) return layout.GetShrunkToFit(command.Text!, size, command.Size.X, out size);
        return layout.Get(command.Text!, size, command.Wrap ? command.Size.X : 0f);
    }

    public void Dispose()
    {
        textures.Dispose();
        Raylib.UnloadRenderTexture(canvas);
    }
}
