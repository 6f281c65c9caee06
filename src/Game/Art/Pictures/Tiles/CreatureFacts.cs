namespace DinoPairs.Art.Pictures;

/// <summary>
/// What the gallery tells about a tile kind: what it is, a few short rows (when it lived, where it
/// was found, its size, what it ate; for the fossil tiles their age, where they turn up and their
/// size) and one fact to remember.
/// </summary>
public sealed record CreatureFacts(string What, IReadOnlyList<(string Label, string Text)> Rows, string Fact)
{
    public static CreatureFacts Animal(string what, string lived, string found, string size, string ate, string fact) =>
        new(what, [("Lived", lived), ("Found", found), ("Size", size), ("Ate", ate)], fact);

    public static CreatureFacts Fossil(string what, string age, string found, string size, string fact) =>
        new(what, [("Age", age), ("Found", found), ("Size", size)], fact);

    /// <summary>The whole description: what it is, the rows one a line, then the fact, a blank line between the parts.</summary>
    public string Text => $"{What}\n\n{string.Join("\n", Rows.Select(row => $"{row.Label}: {row.Text}"))}\n\n{Fact}";
}
