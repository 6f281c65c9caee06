namespace DinoPairs.Art.Sound;

/// <summary>Equal-tempered pitches: MIDI note numbers, note names such as "Bb4", and frequencies (A4 = 440 Hz).</summary>
public static class Pitch
{
    public const int A4 = 69;

    public static double Hz(double midiNote) => 440.0 * Math.Pow(2.0, (midiNote - A4) / 12.0);

    /// <summary>"C4" is 60, "F#3" is 54, "Bb1" is 34. Scores are fixed text, so a bad name is a programming error.</summary>
    public static int Parse(string name)
    {
        if (name.Length < 2) throw new FormatException($"Not a note name: '{name}'");
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"Not a note name: '{name}'"),
        };
        int next = 1;
        if (name[next] == '#') { semitone++; next++; }
        else if (name[next] == 'b') { semitone--; next++; }
        if (!int.TryParse(name.AsSpan(next), out int octave))
            throw new FormatException($"Not a note name: '{name}'");
        return 12 * (octave + 1) + semitone;
    }
}
