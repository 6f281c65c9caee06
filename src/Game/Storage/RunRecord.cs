namespace DinoPairs.Storage;

/// <summary>One run among the best: its score and the last day it scored.</summary>
public readonly record struct RunRecord(int Score, DateOnly Day);
