namespace DinoPairs.Server.Contracts;

/// <summary>A submitted record after its checks: texts trimmed, absent name and photo as null.</summary>
public sealed record PlayerSubmission(
    int GameId, string PlayerId, string? Name, string? Photo, string? BodyToken, double Money, int Score, double WinningRate, bool DailyDeal = false);
