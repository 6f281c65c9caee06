using System.Globalization;
using System.Text;

namespace DinoPairs.Engine.Window;

/// <summary>
/// Puts a text in the form the font can draw: composed Unicode for a real font (decomposed
/// accents would show as gaps), or plain ASCII for raylib's built-in font, which has no accents.
/// </summary>
public static class TextFolding
{
    public static string Compose(string text) =>
        text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);

    /// <summary>Drops diacritics so "Liên kết" reads "Lien ket"; đ is a letter of its own, not an accent.</summary>
    public static string ToAscii(string text)
    {
        string decomposed = text.Normalize(NormalizationForm.FormD);
        var folded = new StringBuilder(decomposed.Length);
        foreach (char c in decomposed)
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark) continue;
            if (c < 128) folded.Append(c);
            else folded.Append(Fold(c));
        }
        return folded.ToString();
    }

    static string Fold(char c) => c switch
    {
        'đ' => "d",
        'Đ' => "D",
        '“' or '”' => "\"",
        '‘' or '’' => "'",
        '…' => "...",
        '–' or '—' => "-",
        '•' => "*",
        '\u00A0' => " ",
        _ => "?",
    };
}
