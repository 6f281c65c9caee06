namespace DinoPairs.Board;

/// <summary>What a path search found, before any list is built: nothing, a straight run,
/// or a bent path whose middle segment lies on a column or on a row (the turn line).</summary>
internal enum WayShape
{
    None,
    Straight,
    ThroughColumn,
    ThroughRow,
}
