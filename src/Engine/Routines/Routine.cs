namespace DinoPairs.Engine.Routines;

/// <summary>
/// A handle to a running routine (see <see cref="Scenes.Component.StartRoutine"/>). It stays
/// valid after the routine ended: it then reports not running, and stopping it does nothing, even
/// when a newer routine took over the place the old one had.
/// A routine may yield <c>null</c> (go on next frame), a <see cref="Wait"/> (seconds, scaled or
/// not), a <see cref="WaitCondition"/> (<see cref="Wait.Until"/>), another iterator (runs it to its
/// end first, its first step at once), a <see cref="Routine"/> (waits for it to end) or a
/// <see cref="System.Threading.Tasks.Task"/> (goes on, on the frame loop's thread, in the first
/// frame after the task completed, however it completed; the routine reads the outcome from the
/// task). Anything else is logged as an error once and treated as <c>null</c>.
/// </summary>
public readonly struct Routine
{
    readonly RoutineRunner? runner;
    readonly int slot;
    readonly int generation;

    internal Routine(RoutineRunner runner, int slot, int generation)
    {
        this.runner = runner;
        this.slot = slot;
        this.generation = generation;
    }

    public bool IsRunning => runner?.IsRunning(slot, generation) ?? false;

    public void Stop() => runner?.Stop(slot, generation);
}
