namespace DinoPairs.Engine.Window;

/// <summary>
/// The characters the game's fonts are built with. raylib bakes only the codepoints it is given,
/// so this covers any Latin text with Vietnamese accents rather than just today's texts.
/// </summary>
public static class FontCodepoints
{
    static readonly int[] punctuation = ['“', '”', '‘', '’', '…', '–', '—', '•'];

    /// <summary>ASCII, Latin-1, Latin Extended-A and -B, the Vietnamese block and typographic punctuation.</summary>
    public static int[] All { get; } = Build();

    /// <summary>The letters a font must really have to be used: ASCII and everything Vietnamese writes.</summary>
    public static int[] Required { get; } = BuildRequired();

    static int[] Build()
    {
        var codepoints = new List<int>();
        AddRange(codepoints, 32, 126);
        AddRange(codepoints, 0xA0, 0xFF);
        AddRange(codepoints, 0x100, 0x24F);
        AddRange(codepoints, 0x1EA0, 0x1EF9);
        codepoints.AddRange(punctuation);
        return codepoints.ToArray();
    }

    static int[] BuildRequired()
    {
        var codepoints = new List<int>();
        AddRange(codepoints, 33, 126);
        foreach (char c in "ÀÁÂÃÈÉÊÌÍÒÓÔÕÙÚÝàáâãèéêìíòóôõùúýĂăĐđĨĩŨũƠơƯư") codepoints.Add(c);
        AddRange(codepoints, 0x1EA0, 0x1EF9);
        return codepoints.ToArray();
    }

    static void AddRange(List<int> codepoints, int first, int last)
    {
        for (int c = first; c <= last; c++) codepoints.Add(c);
    }
}
