using System.Text.Json;
using DinoPairs.Online.Leaderboard;

namespace DinoPairs.Online;

public sealed partial class NetworkController
{
    /// <summary>
    /// The JSON form of the leaderboard records: one key per public field, named and ordered as
    /// the field; every key written, unknown keys ignored, missing ones left at zero or empty.
    /// Lists travel inside a <see cref="Wrapper{T}"/>, an object whose only key is "items".
    /// </summary>
    public static class JsonHelper
    {
        public sealed class Wrapper<T>
        {
            public T[]? items;
        }

        static readonly JsonSerializerOptions compact = Options(indented: false);
        static readonly JsonSerializerOptions pretty = Options(indented: true);

        /// <summary>The array under "items" of a wrapper object; null when the text is not such an object.</summary>
        public static T[]? FromJson<T>(string? json) where T : class
        {
            if (string.IsNullOrWhiteSpace(json)) return null;
            try
            {
                T[]? items = JsonSerializer.Deserialize<Wrapper<T>>(json, compact)?.items;
                return items != null && Array.TrueForAll(items, item => item != null) ? items : null;
            }
            catch (JsonException)
            {
                return null;
            }
        }

        public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
            JsonSerializer.Serialize(new Wrapper<T> { items = array }, prettyPrint ? pretty : compact);

        /// <summary>One record as a JSON object.</summary>
        internal static string RecordToJson<T>(T record) => JsonSerializer.Serialize(record, compact);

        /// <summary>One record from a JSON object; null when the text is not one.</summary>
        internal static T? RecordFromJson<T>(string? json) where T : class
        {
            if (string.IsNullOrWhiteSpace(json)) return null;
            try
            {
                return JsonSerializer.Deserialize<T>(json, compact);
            }
            catch (JsonException)
            {
                return null;
            }
        }

        static JsonSerializerOptions Options(bool indented)
        {
            var options = new JsonSerializerOptions
            {
                IncludeFields = true,
                WriteIndented = indented,
                // Numbers are JSON numbers; a number written as a text is no number of ours.
                NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.Strict,
            };
            options.Converters.Add(new TextAsJsonString());
            return options;
        }
    }
}
