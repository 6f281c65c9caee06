/*
 * Checks font loading and the count of letters a font file lacks, using raylib directly. Tests
 * that need a real font carry the attribute that skips them when the machine has none; the others
 * run anywhere.
 */
using DinoPairs.Engine.Window;
using Raylib_cs;

namespace DinoPairs.Engine.Tests.Window;

/// <summary>raylib loads font files and measures text without a window, which is what these use.</summary>
public class GameFontTests
{
    /// <summary>
    /// Indexing throws when no font was found, so use this only in tests marked FontFileFact.
    /// </summary>
    static string FirstCandidate => FontLocator.FindCandidates(FontWeight.Regular)[0];

    [FontFileFact]
    public void The_font_found_has_every_letter_the_game_writes()
    {
        Font font = GameFont.LoadFile(FirstCandidate, out int missing);

        Assert.Equal(0, missing);
        Assert.Equal(FontCodepoints.All.Length, font.GlyphCount);
        float width = Raylib.MeasureTextEx(font, "Liên kết tài khoản Facebook thành công!", 1f, 0f).X;
        // At size 1 without spacing the width is in multiples of the font size. The text has 39
        // characters, so the range allows about 0.26 to 0.77 per character.
        Assert.InRange(width, 10f, 30f);
    }

    [FontFileFact]
    public void Counts_a_letter_the_file_does_not_have_as_missing()
    {
        // A Latin font has no CJK ideographs: raylib keeps an empty glyph for U+4E00.
        int[] codepoints = ['A', 'ế', 0x4E00];
        Font font = Raylib.LoadFontEx(FirstCandidate, 32, codepoints, codepoints.Length);

        // The glyph count is 3 although one letter is absent, so it cannot reveal gaps;
        // CountMissing has to look at the glyphs.
        Assert.Equal(3, font.GlyphCount);
        Assert.Equal(1, GameFont.CountMissing(font, codepoints));
        Assert.Equal(0, GameFont.CountMissing(font, ['A', 'ế']));
    }

    [Fact]
    public void A_missing_file_counts_every_required_letter_as_missing()
    {
        GameFont.LoadFile(Path.Combine(TestDataFolder.Path, "no-such-font.ttf"), out int missing);

        Assert.Equal(FontCodepoints.Required.Length, missing);
    }

    [Fact]
    public void The_codepoint_set_covers_Vietnamese_and_typography()
    {
        var all = FontCodepoints.All.ToHashSet();

        // Equal counts mean that the set has no duplicates.
        Assert.Equal(FontCodepoints.All.Length, all.Count);
        Assert.Subset(all, FontCodepoints.Required.ToHashSet());
        foreach (char c in "Liên kết tài khoản Facebook thành công! Vô Danh ỹỷỵ Đđ “ ” ‘ ’ … – — •")
            Assert.Contains(c, all);
    }
}
