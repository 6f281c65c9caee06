namespace DinoPairs.Online.SignIn;

/// <summary>
/// A Graph API reply: <see cref="Error"/> is null on success, and <see cref="Result"/> maps the
/// reply's keys to texts, numbers, booleans, lists and, for nested objects, further dictionaries.
/// </summary>
public sealed record GraphReply(string? Error, IReadOnlyDictionary<string, object?>? Result)
{
    public static GraphReply Failed(string error) => new(error, null);

    public static GraphReply Of(IReadOnlyDictionary<string, object?> result) => new(null, result);
}
