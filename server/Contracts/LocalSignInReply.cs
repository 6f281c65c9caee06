using System.Text.Json.Serialization;

namespace DinoPairs.Server.Contracts;

/// <summary>A new local player: its id (decimal digits, like a Facebook id), the name as stored and its signed token.</summary>
public sealed class LocalSignInReply
{
    [JsonPropertyName("player_id")] public required string player_id { get; init; }
    [JsonPropertyName("player_name")] public required string player_name { get; init; }
    [JsonPropertyName("token")] public required string token { get; init; }
    /// <summary>Unix time in seconds after which the token is refused.</summary>
    [JsonPropertyName("expires_at")] public required long expires_at { get; init; }
}
