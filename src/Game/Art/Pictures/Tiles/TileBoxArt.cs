using DinoPairs.Engine.Drawing;
using static DinoPairs.Art.Pictures.Shape;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// The tile's frame ("Box") and its selection marker, both <see cref="TileArt.Width"/> ×
/// <see cref="TileArt.Height"/> so they are drawn at the same place and size as the icon. The box
/// is light on purpose: the board tints it green for a hint, and a tint can only darken.
/// </summary>
public static class TileBoxArt
{
    const int Oversample = 3;

    // The tile in final pixels: the face on top, the thicker base showing below it.
    const float Left = 3f, Top = 2.5f, Right = TileArt.Width - 3f, FaceBottom = 119f, BaseBottom = TileArt.Height - 2.5f;
    const float Corner = 17f;

    static readonly Rgba Edge = Rgba.Hex("#8a6240");
    static readonly Rgba FaceTop = Rgba.Hex("#fffaea");
    static readonly Rgba FaceBottomColour = Rgba.Hex("#f6e6c4");
    static readonly Rgba Side = Rgba.Hex("#dcb482");

    static Shape Face => Box(Left, Top, Right - Left, FaceBottom - Top, Corner);
    static Shape Whole => Box(Left, Top, Right - Left, BaseBottom - Top, Corner);

    public static Picture CreateBox()
    {
        var canvas = NewCanvas();
        canvas.FillOutlined(Whole, LinearGradient.Vertical(FaceBottom - 8, Side, BaseBottom, Side.Darker(0.25f)), Edge, 1.6f);
        canvas.Fill(Face, LinearGradient.Vertical(Top, FaceTop, FaceBottom, FaceBottomColour));
        // A thin shine along the top of the face, and a soft rim where it drops to the base.
        canvas.Fill(Box(Left + 5, Top + 2.5f, Right - Left - 10, 8, 6) - Box(Left + 5, Top + 5.5f, Right - Left - 10, 10, 6),
            Rgba.White, 0.8f);
        canvas.Fill(Face - Face.Inflate(-2.2f) & Box(Left, FaceBottom - 24, Right - Left, 24, 0), Side, 0.55f);
        return canvas.ToPicture("tile-box", Oversample);
    }

    /// <summary>A bright glowing frame over the box's edge, fading towards the middle of the face.</summary>
    public static Picture CreateMarker()
    {
        var canvas = NewCanvas();
        var ring = Whole.Inflate(0.5f) - Whole.Inflate(-4.5f);
        canvas.Fill(Whole - Whole.Inflate(-14f), new GlowPaint(Whole, Rgba.Hex("#ffd84a"), 14f));
        canvas.Glow(Whole.Inflate(0.5f), Rgba.Hex("#ffb42c"), 3.5f);
        canvas.FillOutlined(ring, LinearGradient.Vertical(Top, Rgba.Hex("#fff7b0"), BaseBottom, Rgba.Hex("#ffae1f")),
            Rgba.Hex("#e0781a"), 1.2f);
        return canvas.ToPicture("tile-marker", Oversample);
    }

    /// <summary>
    /// The soft light on the tile under the pointer: a white rim fading inwards and a faint lift of
    /// the face. White, so it reads neither as the hint's green nor as the marker's gold.
    /// </summary>
    public static Picture CreateHoverGlow()
    {
        var canvas = NewCanvas();
        canvas.Fill(Face, Rgba.White, 0.14f);
        canvas.Fill(Whole - Whole.Inflate(-10f), new GlowPaint(Whole, Rgba.White.WithAlpha(0.75f), 10f));
        canvas.Fill(Whole.Inflate(0.5f) - Whole.Inflate(-2f), Rgba.Hex("#f4fbff"), 0.9f);
        return canvas.ToPicture("tile-hover", Oversample);
    }

    /// <summary>
    /// The keyboard's cursor: a thick violet band with the dark outline all the pieces have, on the
    /// picture's edge, and a faint violet glow inwards. The board draws it a little larger than the
    /// tile, so the band runs round the outside of the tile, clear of the marker on its edge.
    /// </summary>
    public static Picture CreateFocusRing()
    {
        var canvas = NewCanvas();
        canvas.Fill(Whole - Whole.Inflate(-16f), new GlowPaint(Whole, UiPalette.Violet.WithAlpha(0.55f), 16f));
        var band = Whole.Inflate(1.5f) - Whole.Inflate(-11f);
        canvas.FillOutlined(band, LinearGradient.Vertical(Top, UiPalette.Violet.Lighter(0.35f), BaseBottom, UiPalette.Violet.Darker(0.1f)),
            UiPalette.Ink, 1.4f);
        return canvas.ToPicture("tile-focus", Oversample);
    }

    static PaintCanvas NewCanvas() => new(TileArt.Width * Oversample, TileArt.Height * Oversample, Oversample);
}
