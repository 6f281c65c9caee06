using System.Text.Json.Serialization;

namespace DinoPairs.Server.Auth;

/// <summary>What a local token asserts: the player id, the display name and the expiry (Unix seconds).</summary>
public sealed class LocalTokenClaims
{
    [JsonPropertyName("sub")] public string sub { get; init; } = "";
    [JsonPropertyName("name")] public string name { get; init; } = "";
    [JsonPropertyName("exp")] public long exp { get; init; }
}
