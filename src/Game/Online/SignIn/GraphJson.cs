using System.Text.Json;

namespace DinoPairs.Online.SignIn;

/// <summary>A Graph API reply body as the sign-in reads it: objects as dictionaries, arrays as lists, numbers as long or double.</summary>
public static class GraphJson
{
    /// <summary>The object of <paramref name="json"/>; null when the text is not a JSON object.</summary>
    public static IReadOnlyDictionary<string, object?>? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object ? ObjectOf(document.RootElement) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The text of a Graph error reply ({"error": {"message": …}}), if it is one.</summary>
    public static string? ErrorMessage(IReadOnlyDictionary<string, object?>? reply) =>
        reply?.GetValueOrDefault("error") is IReadOnlyDictionary<string, object?> error ? error.GetValueOrDefault("message") as string ?? "Graph API error" : null;

    static Dictionary<string, object?> ObjectOf(JsonElement element)
    {
        var values = new Dictionary<string, object?>();
        foreach (JsonProperty property in element.EnumerateObject()) values[property.Name] = ValueOf(property.Value);
        return values;
    }

    static object? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ObjectOf(element),
        JsonValueKind.Array => element.EnumerateArray().Select(ValueOf).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out long whole) ? whole : element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };
}
