namespace DinoPairs.Engine.Window;

/// <summary>
/// Breaks a text into lines no wider than a width: at spaces where it can, inside a word only when
/// the word alone is too wide. Explicit line breaks are kept.
/// </summary>
public static class TextWrapper
{
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measureWidth)
    {
        // A box without a width cannot wrap: keep the text's own lines.
        if (!(maxWidth > 0)) return [.. text.Split('\n')];
        var lines = new List<string>();
        foreach (string paragraph in text.Split('\n'))
        {
            int paragraphStart = lines.Count;
            string line = "";
            foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string joined = line.Length == 0 ? word : line + " " + word;
                if (measureWidth(joined) <= maxWidth)
                {
                    line = joined;
                    continue;
                }
                if (line.Length > 0) lines.Add(line);
                line = BreakLongWord(word, maxWidth, measureWidth, lines);
            }
            // An empty paragraph is an empty line; an emptied rest after a broken word is nothing.
            if (line.Length > 0 || lines.Count == paragraphStart) lines.Add(line);
        }
        return lines;
    }

    /// <summary>Adds the full-width pieces of a word to the lines and returns the rest, which starts the next line.</summary>
    static string BreakLongWord(string word, float maxWidth, Func<string, float> measureWidth, List<string> lines)
    {
        while (measureWidth(word) > maxWidth)
        {
            int length = FittingLength(word, maxWidth, measureWidth);
            lines.Add(word[..length]);
            word = word[length..];
        }
        return word;
    }

    /// <summary>The longest start of the word that fits, at least one letter so the loop always advances.</summary>
    static int FittingLength(string word, float maxWidth, Func<string, float> measureWidth)
    {
        int length = char.IsHighSurrogate(word[0]) && word.Length > 1 ? 2 : 1;
        while (length < word.Length)
        {
            int next = length + (char.IsHighSurrogate(word[length]) && length + 1 < word.Length ? 2 : 1);
            if (measureWidth(word[..next]) > maxWidth) break;
            length = next;
        }
        return length;
    }
}
