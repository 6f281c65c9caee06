/*
 * Checks the sound synthesis pieces one by one: note names and pitches, the notation parser, the
 * sine oscillator, the envelope and the soft limiter. Each test builds its own input and shares
 * only the sample rate. The signal tests compare against a formula or a bound rather than recorded
 * samples, so a change of algorithm passes as long as the sound stays within the limits.
 */
using DinoPairs.Art.Sound;

namespace DinoPairs.Game.Tests.Art;

public class SynthesisTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData("A4", 69, 440.0)]
    [InlineData("A3", 57, 220.0)]
    [InlineData("C4", 60, 261.626)]
    [InlineData("F#3", 54, 184.997)]
    [InlineData("Bb1", 34, 58.270)]
    public void Note_names_map_to_equal_tempered_pitches(string name, int midiNote, double hz)
    {
        Assert.Equal(midiNote, Pitch.Parse(name));
        Assert.Equal(hz, Pitch.Hz(midiNote), 3);
    }

    [Theory]
    [InlineData("")]
    [InlineData("C")]
    [InlineData("H4")]
    [InlineData("Cx4")]
    public void Bad_note_names_are_rejected(string name)
    {
        Assert.Throws<FormatException>(() => Pitch.Parse(name));
    }

    [Fact]
    public void Parts_read_as_notes_chords_and_rests()
    {
        // The chord fills beats 0 to 2 and the bare rest one beat, so C4 starts at 3. With two
        // half beats the first bar comes to four, and E4 opens the second at 4.
        var notes = Notation.Parse("F3+A3:2 - C4:.5 D4:.5 | E4:4");
        ScoreNote[] expected =
        [
            new(0, 53, 2), new(0, 57, 2), new(3, 60, 0.5), new(3.5, 62, 0.5), new(4, 64, 4),
        ];
        Assert.Equal(expected, notes);
    }

    [Fact]
    public void Bars_that_do_not_fill_their_beats_are_rejected()
    {
        // The middle bar is the faulty one, and the message has to count bars from one.
        var error = Assert.Throws<FormatException>(() => Notation.Parse("C4:4 | C4 D4 E4 | F4:4"));
        Assert.Contains("Bar 2", error.Message);
    }

    [Theory]
    [InlineData(58.27, 0.0)]
    [InlineData(440.0, 1.0)]
    [InlineData(7000.0, 2.5)]
    public void Sine_oscillator_stays_on_true_sine_for_a_minute(double hz, double phase)
    {
        var oscillator = new SineOscillator(hz, Rate, phase);
        double worst = 0;
        // Compares 2,646,000 successive samples with a sine computed afresh from the index, so an
        // error that grows from call to call would show.
        for (int i = 0; i < 60 * Rate; i++)
            worst = Math.Max(worst, Math.Abs(oscillator.Next() - Math.Sin(phase + 2 * Math.PI * hz * i / Rate)));
        Assert.True(worst < 1e-5, $"off by {worst}");
    }

    [Theory]
    [InlineData(0.005)]
    [InlineData(0.2)]
    public void Envelope_rises_from_silence_and_falls_back_without_a_step(double holdSeconds)
    {
        var envelope = new Envelope(Attack: 0.01, Decay: 0.05, Sustain: 0.5, Release: 0.1);
        // 0.005 s gives 220 frames, which ends the hold inside the 441-frame attack; 0.2 s gives
        // 8820, well past attack and decay.
        int hold = (int)(holdSeconds * Rate);
        // The 100 extra samples lie beyond the release and must come out as zero.
        var note = Enumerable.Repeat(1f, hold + envelope.ReleaseFrames(Rate) + 100).ToArray();
        envelope.Apply(note, hold, Rate);

        Assert.Equal(0f, note[0]);
        Assert.All(note[(hold + envelope.ReleaseFrames(Rate))..], level => Assert.Equal(0f, level));
        Assert.InRange(note.Max(), 0.4f, 1f);
        // A full rise spread evenly over 441 frames moves about 0.0023 a sample, so the 0.005
        // limit leaves room for a curve but catches a jump.
        float steepest = note.Zip(note.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        Assert.True(steepest < 0.005f, $"a step of {steepest}");
    }

    [Fact]
    public void Limiter_passes_quiet_samples_and_bends_loud_ones_below_the_ceiling()
    {
        foreach (float quiet in (float[])[0f, 0.1f, -0.3f, SoftLimiter.Knee, -SoftLimiter.Knee])
            Assert.Equal(quiet, SoftLimiter.Apply(quiet));

        float previous = SoftLimiter.Knee;
        for (float loud = SoftLimiter.Knee + 0.01f; loud < 50; loud *= 1.1f)
        {
            float bent = SoftLimiter.Apply(loud);
            // Using the previous result as the lower bound also proves that the curve never falls
            // as the input grows.
            Assert.InRange(bent, previous, SoftLimiter.Ceiling);
            Assert.Equal(-bent, SoftLimiter.Apply(-loud));
            previous = bent;
        }
        Assert.InRange(SoftLimiter.ToPcm16(1000f), 30000, short.MaxValue - 1);
        Assert.InRange(SoftLimiter.ToPcm16(-1000f), short.MinValue + 1, -30000);
    }
}
