namespace DinoPairs.Board;

/// <summary>
/// How one removed tile settles in its line: every position from the removed one up to (not
/// including) <see cref="Emptied"/> takes the value of its neighbour one step further towards
/// <see cref="Emptied"/> and gets <see cref="Code"/>; then <see cref="Emptied"/> becomes empty.
/// Indices count along the line, 1 to n over its interior.
/// </summary>
internal readonly record struct LineRun(int Emptied, int Code);
