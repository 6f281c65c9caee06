using System.Collections.Concurrent;

namespace DinoPairs.Engine.Routines;

/// <summary>
/// Yielded by a routine to pause for a number of scaled seconds (a time scale of 0 holds it).
/// The pause starts in the frame the routine yields it and ends in the first later frame by which
/// that much scaled time has passed. <see cref="Seconds"/> hands out one shared instance per
/// duration, so waiting allocates nothing once a duration was used.
/// </summary>
public sealed class Wait
{
    const int MaxCached = 256;
    static readonly ConcurrentDictionary<float, Wait> cache = new();

    Wait(float duration)
    {
        Duration = duration;
    }

    public float Duration { get; }

    public static Wait Seconds(float seconds)
    {
        if (cache.TryGetValue(seconds, out Wait? wait)) return wait;
        wait = new Wait(seconds);
        // Games with ever new durations would grow the cache without end: past a size, hand out fresh ones.
        return cache.Count < MaxCached ? cache.GetOrAdd(seconds, wait) : wait;
    }
}
