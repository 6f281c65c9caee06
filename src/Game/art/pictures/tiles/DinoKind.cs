namespace DinoPairs.Art.Pictures;

/// <summary>
/// One tile kind: its number on the board (1..32), the name and a fact for the gallery, its main
/// colour and how it is drawn (on a <see cref="Sketch"/>, given the main colour).
/// </summary>
public sealed record DinoKind(int Index, string Name, string Fact, Rgba Colour, Action<Sketch, Rgba> Draw);
