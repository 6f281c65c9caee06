namespace DinoPairs.Art.Sound;

/// <summary>One vibration of a struck bar: its frequency as a multiple of the note's, how loud it
/// starts, and the time constant of its fading (seconds).</summary>
public readonly record struct MalletMode(double Ratio, double Amplitude, double DecaySeconds);
