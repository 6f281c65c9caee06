using System.Text.Json.Serialization;

namespace DinoPairs.Server.Contracts;

/// <summary>
/// The record the game submits. Name, photo and token may be null or empty (the best-score update
/// leaves them unfilled); every other key must be present. Checked by the Api's TopPlayerValidator.
/// </summary>
public sealed class TopPlayerDTOReq
{
    [JsonPropertyName("player_id"), JsonRequired] public string? player_id { get; init; }
    [JsonPropertyName("player_name")] public string? player_name { get; init; }
    [JsonPropertyName("player_photo")] public string? player_photo { get; init; }
    [JsonPropertyName("token")] public string? token { get; init; }
    [JsonPropertyName("game_id"), JsonRequired] public int game_id { get; init; }
    [JsonPropertyName("money"), JsonRequired] public double money { get; init; }
    [JsonPropertyName("score"), JsonRequired] public int score { get; init; }
    [JsonPropertyName("winning_rate"), JsonRequired] public double winning_rate { get; init; }
    /// <summary>Optional: 3 sends the score to the daily deal's board instead of the ordinary ones; left out (or null), the ordinary boards.</summary>
    [JsonPropertyName("rank_type")] public int? rank_type { get; init; }
}
