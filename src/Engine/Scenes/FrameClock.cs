namespace DinoPairs.Engine.Scenes;

/// <summary>
/// The scene's one clock. The frame loop advances it once a frame with the frame's duration;
/// everything that waits or moves reads it from here, never from the wall clock, so a headless
/// host steps the game exactly.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Longest frame the clock accepts: after a stall the game jumps by this much at most.</summary>
    public const float MaxFrameSeconds = 0.25f;

    float timeScale = 1f;

    /// <summary>Scaled duration of this frame: what game logic, waits and movements use.</summary>
    public float DeltaSeconds { get; private set; }

    /// <summary>Duration of this frame ignoring the time scale (button feedback, audio).</summary>
    public float UnscaledDeltaSeconds { get; private set; }

    /// <summary>Scaled seconds since the scene's first frame.</summary>
    public double ElapsedSeconds { get; private set; }

    public double UnscaledElapsedSeconds { get; private set; }

    /// <summary>Frames stepped so far; 0 before the first frame, 1 during the first.</summary>
    public int FrameCount { get; private set; }

    /// <summary>
    /// Multiplies the frame duration: 0 stops scaled time (waits, movements and everything that
    /// reads <see cref="DeltaSeconds"/>), 1 is real time. A change takes effect from the next frame.
    /// Negative or undefined values count as 0.
    /// </summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f ? value : 0f;
    }

    internal void Advance(float frameSeconds)
    {
        float unscaled = frameSeconds > 0f ? MathF.Min(frameSeconds, MaxFrameSeconds) : 0f;
        FrameCount++;
        UnscaledDeltaSeconds = unscaled;
        DeltaSeconds = unscaled * timeScale;
        UnscaledElapsedSeconds += unscaled;
        ElapsedSeconds += DeltaSeconds;
    }
}
