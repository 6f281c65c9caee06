using System.Text.Json;
using System.Text.Json.Serialization;

namespace DinoPairs.Online.Leaderboard;

/// <summary>
/// Texts of the leaderboard records are always JSON strings: an unfilled text is written as "",
/// and a null read back leaves the field empty, as a missing key does.
/// </summary>
internal sealed class TextAsJsonString : JsonConverter<string>
{
    public override bool HandleNull => true;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? "" : reader.GetString() ?? "";

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) => writer.WriteStringValue(value ?? "");
}
