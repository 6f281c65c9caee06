using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace DinoPairs.Engine.Storage;

/// <summary>
/// The text layout of the preference file: one JSON object whose members are the keys in ordinal
/// order, each holding an object that names the value's kind, for example
/// <c>"Music": { "int": 1 }</c>, <c>"_Timer": { "float": 12.5 }</c>, <c>"Name": { "text": "Vô Danh" }</c>.
/// Values are int, float or string.
/// </summary>
internal static class PreferenceFile
{
    const string IntKind = "int";
    const string FloatKind = "float";
    const string TextKind = "text";

    static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // The file is read by people and by this class, never embedded in a web page, so letters
        // such as "ô" can stand as they are instead of as \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    static readonly JsonDocumentOptions readerOptions = new()
    {
        // Forgive the slips of a hand edit.
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static byte[] Serialize(IReadOnlyDictionary<string, object> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            foreach (string key in entries.Keys.Order(StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                WriteValue(writer, entries[key]);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads every well-formed entry; what was wrong with the others goes to <paramref name="skipped"/>
    /// (an entry whose key is not valid text, a value of the wrong shape, a key given twice).
    /// Throws JsonException when the text is not JSON or not a JSON object.</summary>
    public static Dictionary<string, object> Parse(byte[] utf8, List<string> skipped)
    {
        using JsonDocument document = JsonDocument.Parse(WithoutByteOrderMark(utf8), readerOptions);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"expected an object at the top, found {document.RootElement.ValueKind}");

        var entries = new Dictionary<string, object>(StringComparer.Ordinal);
        int position = 0;
        foreach (JsonProperty property in document.RootElement.EnumerateObject())
        {
            position++;
            // The parser checks the structure only; a key or text that is not valid UTF-8 or holds
            // half a surrogate pair fails when it is turned into a string.
            string key;
            try
            {
                key = property.Name;
            }
            catch (InvalidOperationException)
            {
                skipped.Add($"entry {position}, whose key is not valid text");
                continue;
            }
            object? value;
            try
            {
                value = ReadValue(property.Value);
            }
            catch (InvalidOperationException)
            {
                value = null;
            }
            if (value is null) skipped.Add($"\"{key}\", which is not an int, float or text value");
            else if (!entries.TryAdd(key, value)) skipped.Add($"\"{key}\", given more than once (the first value is kept)");
        }
        return entries;
    }

    static void WriteValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case int number:
                writer.WriteNumber(IntKind, number);
                break;
            case float number when float.IsFinite(number):
                // Shortest text that parses back to the same bits.
                writer.WriteNumber(FloatKind, number);
                break;
            case float number:
                // JSON has no NaN or infinity; keep .NET's names for them as text.
                writer.WriteString(FloatKind, number.ToString(CultureInfo.InvariantCulture));
                break;
            case string text:
                writer.WriteString(TextKind, text);
                break;
            default:
                throw new ArgumentException($"unsupported preference value {value.GetType()}", nameof(value));
        }
    }

    static object? ReadValue(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) return null;
        JsonProperty[] members = entry.EnumerateObject().ToArray();
        if (members.Length != 1) return null;
        JsonElement value = members[0].Value;
        return members[0].Name switch
        {
            IntKind when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) => number,
            FloatKind => ReadFloat(value),
            TextKind when value.ValueKind == JsonValueKind.String => value.GetString(),
            _ => null,
        };
    }

    static object? ReadFloat(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number)
            return value.TryGetSingle(out float number) && float.IsFinite(number) ? number : null;
        if (value.ValueKind == JsonValueKind.String
            && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float special)
            && !float.IsFinite(special))
            return special;
        return null;
    }

    static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] utf8) =>
        utf8.AsSpan().StartsWith("\uFEFF"u8) ? utf8.AsMemory(3) : utf8;
}
