using System.Text.Json.Serialization;

namespace DinoPairs.Server.Auth;

/// <summary>The part of the Graph API's token check reply that the server relies on.</summary>
public sealed class FacebookDebugTokenReply
{
    [JsonPropertyName("data")] public FacebookTokenData? data { get; init; }
}

public sealed class FacebookTokenData
{
    [JsonPropertyName("app_id")] public string? app_id { get; init; }
    [JsonPropertyName("is_valid")] public bool is_valid { get; init; }
    [JsonPropertyName("user_id")] public string? user_id { get; init; }
}
