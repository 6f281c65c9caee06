using System.Text.Json.Serialization;

namespace DinoPairs.Server.Contracts;

/// <summary>One leaderboard row as the game reads it; keys in this order and spelt as the game expects.</summary>
public sealed class TopPlayerDTO
{
    [JsonPropertyName("rank")] public int rank { get; init; }
    [JsonPropertyName("name")] public string name { get; init; } = "";
    [JsonPropertyName("photo")] public string photo { get; init; } = "";
    [JsonPropertyName("money")] public double money { get; init; }
    [JsonPropertyName("score")] public int score { get; init; }
    [JsonPropertyName("winningRate")] public double winningRate { get; init; }
}
