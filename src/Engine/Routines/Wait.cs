using System.Collections.Concurrent;

namespace DinoPairs.Engine.Routines;

/// <summary>
/// Yielded by a routine to pause for a number of seconds: scaled seconds (<see cref="Seconds"/>,
/// a time scale of 0 holds it) or unscaled ones (<see cref="SecondsUnscaled"/>, for what must go
/// on while the game is stopped, such as a dialog). The pause starts in the frame the routine
/// yields it and ends in the first later frame by which that much time has passed. Each duration
/// gets one shared instance, so waiting allocates nothing once a duration was used.
/// <see cref="Until"/> waits for a condition instead.
/// </summary>
public sealed class Wait
{
    const int MaxCached = 256;
    static readonly ConcurrentDictionary<float, Wait> scaled = new();
    static readonly ConcurrentDictionary<float, Wait> unscaled = new();

    Wait(float duration, bool isUnscaled)
    {
        Duration = duration;
        Unscaled = isUnscaled;
    }

    public float Duration { get; }

    /// <summary>Counts frame time without the time scale.</summary>
    public bool Unscaled { get; }

    public static Wait Seconds(float seconds) => Cached(scaled, seconds, isUnscaled: false);

    /// <summary>A pause that the time scale does not stretch or stop.</summary>
    public static Wait SecondsUnscaled(float seconds) => Cached(unscaled, seconds, isUnscaled: true);

    /// <summary>
    /// A pause until <paramref name="condition"/> holds. It is checked once a frame, from the frame
    /// after the one the routine yields it in, where the routine's steps run; the routine goes on
    /// in the frame it first holds. A condition that throws ends the routine (written to the log).
    /// </summary>
    public static WaitCondition Until(Func<bool> condition) => new(condition);

    static Wait Cached(ConcurrentDictionary<float, Wait> cache, float seconds, bool isUnscaled)
    {
        if (cache.TryGetValue(seconds, out Wait? wait)) return wait;
        wait = new Wait(seconds, isUnscaled);
        // Games with ever new durations would grow the cache without end: past a size, hand out fresh ones.
        return cache.Count < MaxCached ? cache.GetOrAdd(seconds, wait) : wait;
    }
}
