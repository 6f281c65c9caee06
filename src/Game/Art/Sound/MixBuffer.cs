using DinoPairs.Engine.Audio;

namespace DinoPairs.Art.Sound;

/// <summary>
/// Sums notes into a float buffer and turns the result into a clip. A one-shot buffer grows to hold
/// whatever is played into it. A loop buffer has a fixed length and wraps whatever rings past its
/// end into its beginning, so the last sample of the loop runs on into the first without a click.
/// </summary>
public sealed class MixBuffer
{
    private readonly bool loops;
    private float[] samples;
    private float[] scratch = [];

    private MixBuffer(int sampleRate, int channels, int frameCount, bool loops)
    {
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        this.loops = loops;
        samples = new float[frameCount * channels];
    }

    public static MixBuffer OneShot(int sampleRate) => new(sampleRate, 1, 0, loops: false);

    public static MixBuffer Loop(int sampleRate, int channels, int frameCount)
    {
        if (frameCount <= 0) throw new ArgumentOutOfRangeException(nameof(frameCount));
        return new(sampleRate, channels, frameCount, loops: true);
    }

    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount { get; private set; }

    /// <summary>The mix so far, channels interleaved.</summary>
    public ReadOnlySpan<float> Samples => samples.AsSpan(0, FrameCount * Channels);

    /// <summary>Renders one note of <paramref name="voice"/> into the mix.</summary>
    /// <param name="pan">−1 is left, 0 centre, 1 right; ignored in mono.</param>
    public void Play(Voice voice, double startSeconds, double hz, double holdSeconds, float gain, float pan = 0)
    {
        if (voice.SampleRate != SampleRate)
            throw new ArgumentException($"A {voice.SampleRate} Hz voice cannot play into a {SampleRate} Hz mix", nameof(voice));
        int length = voice.FrameCount(holdSeconds);
        if (scratch.Length < length) scratch = new float[length];
        var note = scratch.AsSpan(0, length);
        voice.Render(note, hz, holdSeconds);
        Add(note, FrameAt(startSeconds), gain, pan);
    }

    public void Add(ReadOnlySpan<float> mono, int startFrame, float gain, float pan = 0)
    {
        if (!loops)
        {
            if (startFrame < 0) throw new ArgumentOutOfRangeException(nameof(startFrame));
            Grow(startFrame + mono.Length);
        }
        // Equal-power panning keeps a voice equally loud wherever it sits.
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        float left = Channels == 1 ? gain : gain * (float)Math.Cos(angle);
        float right = gain * (float)Math.Sin(angle);

        int frame = loops ? (startFrame % FrameCount + FrameCount) % FrameCount : startFrame;
        while (!mono.IsEmpty)
        {
            int run = Math.Min(mono.Length, FrameCount - frame);
            AddRun(mono[..run], frame, left, right);
            mono = mono[run..];
            frame = 0;
        }
    }

    /// <summary>Adds another mix of the same shape, sample for sample.</summary>
    public void Add(MixBuffer other)
    {
        if (other.Channels != Channels || other.FrameCount != FrameCount || other.SampleRate != SampleRate)
            throw new ArgumentException("Only mixes of the same shape add up", nameof(other));
        var target = samples.AsSpan(0, FrameCount * Channels);
        var source = other.Samples;
        for (int i = 0; i < target.Length; i++) target[i] += source[i];
    }

    /// <summary>Scales the mix so its loudest sample sits at <paramref name="peakDbfs"/>, then
    /// converts through the soft limiter.</summary>
    public AudioClip ToClip(string name, double peakDbfs)
    {
        var mix = Samples;
        float peak = 0;
        foreach (float sample in mix)
        {
            float magnitude = MathF.Abs(sample);
            if (magnitude > peak) peak = magnitude;
        }
        float gain = peak > 0 ? (float)(Decibels.ToGain(peakDbfs) / peak) : 0;
        var pcm = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) pcm[i] = SoftLimiter.ToPcm16(mix[i] * gain);
        return new AudioClip(name, pcm, SampleRate, Channels);
    }

    private int FrameAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    private void AddRun(ReadOnlySpan<float> mono, int frame, float left, float right)
    {
        if (Channels == 1)
        {
            var target = samples.AsSpan(frame, mono.Length);
            for (int i = 0; i < mono.Length; i++) target[i] += mono[i] * left;
            return;
        }
        var pairs = samples.AsSpan(2 * frame, 2 * mono.Length);
        for (int i = 0; i < mono.Length; i++)
        {
            pairs[2 * i] += mono[i] * left;
            pairs[2 * i + 1] += mono[i] * right;
        }
    }

    private void Grow(int frameCount)
    {
        if (frameCount <= FrameCount) return;
        if (frameCount * Channels > samples.Length)
            Array.Resize(ref samples, Math.Max(frameCount * Channels, 2 * samples.Length));
        FrameCount = frameCount;
    }
}
