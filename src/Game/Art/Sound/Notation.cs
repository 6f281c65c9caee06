using System.Globalization;

namespace DinoPairs.Art.Sound;

/// <summary>
/// A compact way to write a part: notes separated by spaces, each "pitch:beats" (one beat when the
/// length is left out), "-" for a rest, "+" between pitches that sound together ("F3+A3+C4:4"),
/// and "|" between bars. Every bar must fill exactly its beats, which catches a mistyped length.
/// </summary>
public static class Notation
{
    public static IReadOnlyList<ScoreNote> Parse(string text, double beatsPerBar = 4)
    {
        var notes = new List<ScoreNote>();
        double barStart = 0;
        string[] bars = text.Split('|');
        for (int bar = 0; bar < bars.Length; bar++)
        {
            double beat = barStart;
            foreach (string token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] parts = token.Split(':');
                double beats = parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
                if (parts[0] != "-")
                {
                    foreach (string pitch in parts[0].Split('+'))
                        notes.Add(new ScoreNote(beat, Pitch.Parse(pitch), beats));
                }
                beat += beats;
            }
            if (Math.Abs(beat - barStart - beatsPerBar) > 1e-9)
                throw new FormatException($"Bar {bar + 1} lasts {beat - barStart} beats, not {beatsPerBar}: '{bars[bar].Trim()}'");
            barStart = beat;
        }
        return notes;
    }
}
