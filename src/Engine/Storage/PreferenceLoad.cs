namespace DinoPairs.Engine.Storage;

/// <summary>What opening the preference file gave: the entries that could be read, and, when the
/// file could neither be read nor set aside, why saving over it would destroy what it holds.</summary>
internal sealed record PreferenceLoad(Dictionary<string, object> Entries, string? KeepFileReason)
{
    public static PreferenceLoad Empty(string? keepFileReason = null) => new(new(StringComparer.Ordinal), keepFileReason);
}
