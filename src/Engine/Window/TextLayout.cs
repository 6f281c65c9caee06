namespace DinoPairs.Engine.Window;

/// <summary>
/// Lays texts out for drawing and remembers the result, so a text shown frame after frame is
/// prepared, wrapped and measured once and a steady frame allocates nothing.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Texts that change every frame (a clock) would grow the cache without end; starting over is cheap.</summary>
    const int MaxEntries = 1024;

    readonly Func<string, string> prepare;
    readonly Func<string, float, float> measureWidth;
    readonly Dictionary<Key, LaidOutText> cache = new();

    /// <param name="prepare">Puts a text in the form the font draws (composed, or folded to ASCII).</param>
    /// <param name="measureWidth">The width of a prepared line at a size.</param>
    public TextLayout(Func<string, string> prepare, Func<string, float, float> measureWidth)
    {
        this.prepare = prepare;
        this.measureWidth = measureWidth;
    }

    /// <param name="wrapWidth">The box width to break lines at, or 0 to keep the text's own lines.</param>
    public LaidOutText Get(string text, float size, float wrapWidth)
    {
        var key = new Key(text, size, wrapWidth);
        if (cache.TryGetValue(key, out LaidOutText? laidOut)) return laidOut;
        if (cache.Count >= MaxEntries) cache.Clear();
        laidOut = LayOut(text, size, wrapWidth);
        cache.Add(key, laidOut);
        return laidOut;
    }

    /// <summary>
    /// A single-line text at <paramref name="size"/>, or smaller when it is wider than
    /// <paramref name="boxWidth"/>: the size at which its widest line just fits (never grown).
    /// </summary>
    public LaidOutText GetShrunkToFit(string text, float size, float boxWidth, out float fittedSize)
    {
        fittedSize = size;
        LaidOutText laidOut = Get(text, size, 0f);
        float widest = laidOut.Widest;
        if (boxWidth <= 0f || widest <= boxWidth) return laidOut;
        // Letter spacing grows with the size too, so the width is close to proportional; a second
        // pass catches the rounding of glyph advances.
        for (int pass = 0; pass < 2 && widest > boxWidth; pass++)
        {
            fittedSize = MathF.Floor(fittedSize * boxWidth / widest * 100f) / 100f;
            laidOut = Get(text, fittedSize, 0f);
            widest = laidOut.Widest;
        }
        return laidOut;
    }

    LaidOutText LayOut(string text, float size, float wrapWidth)
    {
        string prepared = prepare(text);
        string[] lines = [.. TextWrapper.Wrap(prepared, wrapWidth, line => measureWidth(line, size))];
        var widths = new float[lines.Length];
        for (int i = 0; i < lines.Length; i++) widths[i] = measureWidth(lines[i], size);
        return new LaidOutText(lines, widths);
    }

    readonly record struct Key(string Text, float Size, float WrapWidth);
}
