namespace DinoPairs.Art.Sound;

/// <summary>One note of a written part: where it starts and how long it lasts, both in beats.</summary>
public readonly record struct ScoreNote(double Beat, int MidiNote, double Beats);
