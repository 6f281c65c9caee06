using System.Globalization;

namespace DinoPairs.Game;

/// <summary>
/// The score label's form: "#,##0" (whole number, thousands grouped by threes) with every "," then
/// turned into ".", the same on every machine: 1234567 reads 1.234.567. Written into a buffer
/// first, so a label that already shows the number gets no new text.
/// </summary>
public static class ScoreText
{
    const string Pattern = "#,##0";

    public static string Format(int score) => Format((double)score);

    /// <summary>A fractional score rounded to a whole number by the format.</summary>
    public static string Format(double score)
    {
        Span<char> text = stackalloc char[48];
        return new string(Write(score, text));
    }

    /// <summary>The current text when it already reads <paramref name="score"/>, otherwise the new one.</summary>
    public static string Keep(string current, double score)
    {
        Span<char> text = stackalloc char[48];
        ReadOnlySpan<char> formatted = Write(score, text);
        return formatted.SequenceEqual(current) ? current : new string(formatted);
    }

    static ReadOnlySpan<char> Write(double score, Span<char> text)
    {
        if (!score.TryFormat(text, out int written, Pattern, CultureInfo.InvariantCulture)) return "0";
        Span<char> result = text[..written];
        result.Replace(',', '.');
        return result;
    }
}
