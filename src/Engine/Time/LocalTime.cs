namespace DinoPairs.Engine.Time;

/// <summary>
/// The local clock that code without a scene reads (stored records, for instance), and that a
/// scene uses unless it was given its own (<see cref="Scenes.Scene.LocalClock"/>).
/// <see cref="Override"/> replaces it for the calling test only: tests run side by side, and one
/// test's clock must not leak into another's.
/// </summary>
public static class LocalTime
{
    static ILocalClock shared = SystemLocalClock.Instance;
    static readonly AsyncLocal<ILocalClock?> overridden = new();

    /// <summary>The clock in use: an override of this flow of execution, or else the shared one
    /// (the system clock unless set). Setting it changes the shared one.</summary>
    public static ILocalClock Clock
    {
        get => overridden.Value ?? shared;
        set => shared = value ?? SystemLocalClock.Instance;
    }

    public static DateTime Now => Clock.Now;

    public static DateTime Today => Clock.Now.Date;

    /// <summary>Uses <paramref name="clock"/> in this flow of execution (this thread and the tasks it
    /// starts) until the returned scope is disposed.</summary>
    public static IDisposable Override(ILocalClock clock)
    {
        var scope = new OverrideScope(overridden.Value);
        overridden.Value = clock;
        return scope;
    }

    sealed class OverrideScope(ILocalClock? previous) : IDisposable
    {
        bool disposed;

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            overridden.Value = previous;
        }
    }
}
