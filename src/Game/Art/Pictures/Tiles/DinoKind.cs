namespace DinoPairs.Art.Pictures;

/// <summary>
/// One tile kind: its number on the board (1..32), the name and facts for the gallery, its main
/// colour and how it is drawn (on a <see cref="Sketch"/>, given the main colour).
/// </summary>
public sealed record DinoKind(int Index, string Name, CreatureFacts Facts, Rgba Colour, Action<Sketch, Rgba> Draw)
{
    /// <summary>The gallery's text about this kind.</summary>
    public string Description => Facts.Text;
}
