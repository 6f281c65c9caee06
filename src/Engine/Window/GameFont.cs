using DinoPairs.Engine.Diagnostics;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>
/// A font the renderer writes with. It is a font file that really has the Vietnamese letters,
/// or, when the machine has none, raylib's built-in font with texts folded to ASCII so they stay
/// readable. Load only after the window is open (the glyph atlas is a texture).
/// </summary>
public sealed class GameFont : IDisposable
{
    /// <summary>Baked large so text scaled up on a big window stays crisp.</summary>
    public const int BaseSize = 64;

    readonly bool ownsFont;

    GameFont(Font font, string source, bool asciiOnly, bool ownsFont)
    {
        Font = font;
        Source = source;
        AsciiOnly = asciiOnly;
        this.ownsFont = ownsFont;
    }

    public Font Font { get; }

    /// <summary>The file used, or "built-in".</summary>
    public string Source { get; }

    /// <summary>True for the built-in font: it has no accents, so texts are folded to ASCII.</summary>
    public bool AsciiOnly { get; }

    /// <summary>The gap between letters for a text of this size; the built-in pixel font needs one.</summary>
    public float Spacing(float size) => AsciiOnly ? size / 10f : 0f;

    /// <summary>The text as this font can draw it.</summary>
    public string Prepare(string text) => AsciiOnly ? TextFolding.ToAscii(text) : TextFolding.Compose(text);

    public float MeasureWidth(string preparedText, float size) =>
        Raylib.MeasureTextEx(Font, preparedText, size, Spacing(size)).X;

    public static GameFont Load(FontWeight weight)
    {
        foreach (string path in FontLocator.FindCandidates(weight))
        {
            Font font = LoadFile(path, out int missing);
            if (missing == 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                Log.Info($"font ({weight}): {path}");
                return new GameFont(font, path, asciiOnly: false, ownsFont: true);
            }
            Log.Info($"font ({weight}): {path} lacks {missing} of the letters needed, trying the next one");
            Raylib.UnloadFont(font);
        }
        Log.Warning($"font ({weight}): no font file with Vietnamese letters was found; using raylib's built-in font, texts are shown without accents");
        return new GameFont(Raylib.GetFontDefault(), "built-in", asciiOnly: true, ownsFont: false);
    }

    /// <summary>Loads a font file with every codepoint the game may write and counts the needed letters it lacks
    /// (raylib keeps an empty glyph for a letter the file does not have). Works without a window too.</summary>
    public static Font LoadFile(string path, out int missing)
    {
        int[] codepoints = FontCodepoints.All;
        Font font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        missing = CountMissing(font, FontCodepoints.Required);
        return font;
    }

    public static unsafe int CountMissing(Font font, IEnumerable<int> required)
    {
        var present = new HashSet<int>();
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo glyph = font.Glyphs[i];
            if (glyph.AdvanceX != 0 || glyph.Image.Width != 0) present.Add(glyph.Value);
        }
        return required.Count(codepoint => !present.Contains(codepoint));
    }

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(Font);
    }
}
