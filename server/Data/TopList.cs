using System.Globalization;
using DinoPairs.Server.Contracts;

namespace DinoPairs.Server.Data;

/// <summary>A board's top rows, with who they are, so that a cache can tell whether a later write changes them.</summary>
public sealed record TopList(IReadOnlyList<TopPlayerDTO> Rows, IReadOnlyList<string> PlayerIds, int Limit)
{
    public TopListShape Shape => new(Rows.Count, Rows.Count == 0 ? 0 : Rows[^1].score, Limit, PlayerIds);
}

/// <summary>What a write is compared with: how many rows, the last row's score, the list's length and who is listed.</summary>
public sealed record TopListShape(int Count, int LastScore, int Limit, IReadOnlyList<string> PlayerIds)
{
    /// <summary>
    /// Whether a new best (or new figures) of this player could change the list: the player is listed,
    /// the list has room, or the score beats its last row (an equal score is listed after the rows that reached it first).
    /// </summary>
    public bool ChangedBy(string playerId, int score) => Count < Limit || score > LastScore || PlayerIds.Contains(playerId);

    /// <summary>"count limit lastScore id id …": the form kept beside a shared copy.</summary>
    public override string ToString() =>
        string.Join(' ', new[] { Count, Limit, LastScore }.Select(n => n.ToString(CultureInfo.InvariantCulture)).Concat(PlayerIds));

    public static TopListShape? Parse(string? text)
    {
        string[] parts = (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out int count)
            || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out int limit) || !int.TryParse(parts[2], CultureInfo.InvariantCulture, out int last))
            return null;
        return new TopListShape(count, last, limit, parts[3..]);
    }
}
