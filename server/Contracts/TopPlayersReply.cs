using System.Text.Json.Serialization;

namespace DinoPairs.Server.Contracts;

/// <summary>The wrapper the game reads the top list from: one key, "items".</summary>
public sealed class TopPlayersReply
{
    [JsonPropertyName("items")] public required IReadOnlyList<TopPlayerDTO> items { get; init; }
}
