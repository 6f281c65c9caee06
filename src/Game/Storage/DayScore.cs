namespace DinoPairs.Storage;

/// <summary>The highest run score the player reached on one day (their own calendar).</summary>
public readonly record struct DayScore(DateOnly Day, int Score);
