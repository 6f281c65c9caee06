namespace DinoPairs.Art.Sound;

/// <summary>
/// An instrument: renders one note of a given pitch, held for a time and then released.
/// Subclasses make the raw tone; the envelope shapes it.
/// </summary>
public abstract class Voice
{
    protected Voice(int sampleRate, Envelope envelope)
    {
        SampleRate = sampleRate;
        Envelope = envelope;
    }

    public int SampleRate { get; }
    public Envelope Envelope { get; }

    /// <summary>Frames a note sounds for, its release included.</summary>
    public int FrameCount(double holdSeconds) => HoldFrames(holdSeconds) + Envelope.ReleaseFrames(SampleRate);

    /// <summary>Overwrites the first FrameCount(holdSeconds) frames of <paramref name="note"/>.</summary>
    public void Render(Span<float> note, double hz, double holdSeconds)
    {
        note = note[..FrameCount(holdSeconds)];
        note.Clear();
        AddTone(note, hz);
        Envelope.Apply(note, HoldFrames(holdSeconds), SampleRate);
    }

    /// <summary>Adds the unshaped tone over the whole span.</summary>
    protected abstract void AddTone(Span<float> note, double hz);

    private int HoldFrames(double seconds) => (int)Math.Round(seconds * SampleRate);
}
