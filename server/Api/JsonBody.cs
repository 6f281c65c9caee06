using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace DinoPairs.Server.Api;

/// <summary>
/// Reads a request body as one JSON record: only "application/json", valid UTF-8 throughout, at most the
/// configured size, well-formed and of the record's shape. Anything else is a 400 problem, before any write.
/// </summary>
public static class JsonBody
{
    public static async Task<(T? Value, IResult? Problem)> ReadAsync<T>(HttpRequest request, JsonTypeInfo<T> type, int maxBytes)
        where T : class
    {
        if (!IsJsonContentType(request.ContentType))
            return (null, Problems.BadRequest("the body must be sent with the content type application/json"));
        if (request.ContentLength > maxBytes)
            return (null, Problems.BadRequest($"the body is larger than {maxBytes} bytes"));

        byte[] buffer = new byte[maxBytes + 1];
        int length = 0;
        try
        {
            int read;
            while (length < buffer.Length && (read = await request.Body.ReadAsync(buffer.AsMemory(length), request.HttpContext.RequestAborted)) > 0)
                length += read;
        }
        catch (BadHttpRequestException fault)
        {
            // A body shorter than its Content-Length, or broken chunks.
            return (null, Problems.BadRequest("the body could not be read: " + fault.Message));
        }
        catch (IOException) when (!request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            // A chunk header Kestrel cannot parse (a size beyond 32 bits, say) arrives as an I/O fault.
            return (null, Problems.BadRequest("the body could not be read: its chunks are malformed"));
        }
        if (length > maxBytes)
            return (null, Problems.BadRequest($"the body is larger than {maxBytes} bytes"));
        if (length == 0)
            return (null, Problems.BadRequest("the body is empty"));
        // Every byte, also of keys and values the server does not read: a record is stored whole or not at all.
        if (!System.Text.Unicode.Utf8.IsValid(buffer.AsSpan(0, length)))
            return (null, Problems.BadRequest("the body is not valid UTF-8"));

        try
        {
            T? value = JsonSerializer.Deserialize(buffer.AsSpan(0, length), type);
            return value is null ? (null, Problems.BadRequest("the body must be a JSON object")) : (value, null);
        }
        catch (JsonException fault)
        {
            return (null, Problems.BadRequest(Describe(fault)));
        }
    }

    // Says where the body went wrong without repeating the reader's own message, which names our types.
    static string Describe(JsonException fault)
    {
        const string missing = "missing required properties including: ";
        int at = fault.Message.IndexOf(missing, StringComparison.Ordinal);
        if (at >= 0) return "the body lacks the keys " + fault.Message[(at + missing.Length)..].TrimEnd('.');
        return fault.Path is { Length: > 1 } path
            ? $"the body is not valid JSON of the expected shape at {path}"
            : "the body is not valid JSON of the expected shape";
    }

    static bool IsJsonContentType(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var media)
        && string.Equals(media.MediaType, "application/json", StringComparison.OrdinalIgnoreCase)
        && (media.CharSet is null || string.Equals(media.CharSet.Trim('"'), "utf-8", StringComparison.OrdinalIgnoreCase));
}
