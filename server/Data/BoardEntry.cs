namespace DinoPairs.Server.Data;

/// <summary>One player's row on a board, before its rank is known.</summary>
public sealed record BoardEntry(string Name, string Photo, double Money, int Score, double WinningRate);
