using System.Text.Json.Serialization;

namespace DinoPairs.Server.Contracts;

/// <summary>The offline sign-in: the display name the player typed.</summary>
public sealed class LocalSignInRequest
{
    [JsonPropertyName("name"), JsonRequired] public string? name { get; init; }
}
