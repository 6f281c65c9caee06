using System.Collections;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.Routines;

/// <summary>
/// Keeps the scene's running routines in reusable slots. Each slot counts its generation, so a
/// handle to a routine that ended never reaches the routine that later reused the slot.
/// </summary>
internal sealed class RoutineRunner
{
    // Waits end when at most this much time is left, so a sum of frame durations that lands a hair
    // short of the wait in floating point does not cost a whole frame.
    const double WaitTolerance = 1e-6;

    struct Slot
    {
        public Component? Owner;
        public IEnumerator? Iterator;
        public IEnumerator[]? Callers;  // iterators waiting for the one above them to finish
        public int CallerCount;
        public int Generation;
        public int SteppedFrame;
        public double WaitLeft;
        public bool WaitUnscaled;
        public Routine Awaited;
        public Task? AwaitedTask;
        public Func<bool>? Condition;
        public bool ToldOfStrangeYield;  // an unknown yielded value is reported once per routine
    }

    readonly FrameClock clock;
    Slot[] slots = new Slot[16];
    int used;                           // slots [0, used) have been handed out at least once
    readonly Stack<int> free = new();

    public RoutineRunner(FrameClock clock)
    {
        this.clock = clock;
    }

    public Routine Start(Component owner, IEnumerator iterator)
    {
        int slot = free.Count > 0 ? free.Pop() : used++;
        if (slot == slots.Length) Array.Resize(ref slots, slots.Length * 2);
        ref Slot s = ref slots[slot];
        s.Owner = owner;
        s.Iterator = iterator;
        s.CallerCount = 0;
        ClearPause(ref s);
        s.ToldOfStrangeYield = false;
        int generation = s.Generation;
        owner.RunningRoutines++;
        Step(slot);
        return new Routine(this, slot, generation);
    }

    public bool IsRunning(int slot, int generation) =>
        slot < used && slots[slot].Generation == generation && slots[slot].Iterator != null;

    public void Stop(int slot, int generation)
    {
        if (IsRunning(slot, generation)) Free(slot);
    }

    public void StopAllOf(Component owner)
    {
        for (int i = 0; i < used && owner.RunningRoutines > 0; i++)
            if (slots[i].Iterator != null && slots[i].Owner == owner) Free(i);
    }

    /// <summary>Once a frame: resumes every routine whose pause is over.</summary>
    public void Advance()
    {
        int frame = clock.FrameCount;
        // Routines started while this runs land in new or freed slots and have already stepped this frame.
        for (int i = 0; i < used; i++)
        {
            ref Slot s = ref slots[i];
            if (s.Iterator == null || s.SteppedFrame == frame) continue;
            if (!s.Owner!.Owner.ActiveInScene)
            {
                Free(i);
                continue;
            }
            if (PauseGoesOn(i)) continue;
            Step(i);
        }
    }

    /// <summary>Whether the routine in <paramref name="slot"/> still waits this frame; a wait that is
    /// over is cleared. A failing condition ends the routine, which then counts as waiting.</summary>
    bool PauseGoesOn(int slot)
    {
        ref Slot s = ref slots[slot];
        if (s.WaitLeft > 0)
        {
            s.WaitLeft -= s.WaitUnscaled ? clock.UnscaledDeltaSeconds : clock.DeltaSeconds;
            if (s.WaitLeft > WaitTolerance) return true;
            s.WaitLeft = 0;
        }
        if (s.Awaited.IsRunning) return true;
        if (s.AwaitedTask != null)
        {
            if (!s.AwaitedTask.IsCompleted) return true;
            s.AwaitedTask = null;
        }
        if (s.Condition == null) return false;

        Func<bool> condition = s.Condition;
        int generation = s.Generation;
        bool holds;
        try
        {
            holds = condition();
        }
        catch (Exception e)
        {
            Component owner = slots[slot].Owner!;
            Log.Error($"wait condition of a routine of {owner.GetType().Name} on \"{owner.Owner.Path}\" failed: {e}");
            if (slots[slot].Generation == generation) Free(slot);
            return true;
        }
        // The condition may have stopped this routine or started others (the array may have grown).
        if (slots[slot].Generation != generation) return true;
        if (!holds) return true;
        slots[slot].Condition = null;
        return false;
    }

    /// <summary>Runs the routine in <paramref name="slot"/> up to its next pause or its end.</summary>
    void Step(int slot)
    {
        int generation = slots[slot].Generation;
        slots[slot].SteppedFrame = clock.FrameCount;
        while (true)
        {
            IEnumerator iterator = slots[slot].Iterator!;
            bool more;
            try
            {
                more = iterator.MoveNext();
            }
            catch (Exception e)
            {
                Component owner = slots[slot].Owner!;
                Log.Error($"routine of {owner.GetType().Name} on \"{owner.Owner.Path}\" failed: {e}");
                if (slots[slot].Generation == generation) Free(slot);
                return;
            }
            // The step may have stopped this very routine (the slot may even hold a new one now),
            // and the slot array may have grown: look at it afresh.
            if (slots[slot].Generation != generation) return;
            ref Slot s = ref slots[slot];
            if (!more)
            {
                if (s.CallerCount == 0)
                {
                    Free(slot);
                    return;
                }
                s.Iterator = s.Callers![--s.CallerCount];
                s.Callers[s.CallerCount] = null!;
                continue;
            }
            switch (iterator.Current)
            {
                case null:
                    return;
                case Wait wait:
                    s.WaitLeft = wait.Duration;
                    s.WaitUnscaled = wait.Unscaled;
                    return;
                case IEnumerator inner:
                    if (s.Callers == null || s.CallerCount == s.Callers.Length)
                        Array.Resize(ref s.Callers, Math.Max(4, s.CallerCount * 2));
                    s.Callers[s.CallerCount++] = iterator;
                    s.Iterator = inner;
                    continue;
                case Routine other:
                    s.Awaited = other;
                    return;
                case Task task:
                    s.AwaitedTask = task;
                    return;
                case WaitCondition wait:
                    s.Condition = wait.Condition;
                    return;
                case object strange:
                    // Waiting one frame on a value nobody understands hides a mistake: say so, once.
                    if (!s.ToldOfStrangeYield)
                    {
                        s.ToldOfStrangeYield = true;
                        Log.Error($"routine of {s.Owner!.GetType().Name} on \"{s.Owner.Owner.Path}\" yielded a " +
                            $"{strange.GetType().Name}, which is no wait the engine knows; it goes on next frame");
                    }
                    return;
            }
        }
    }

    static void ClearPause(ref Slot s)
    {
        s.WaitLeft = 0;
        s.Awaited = default;
        s.AwaitedTask = null;
        s.Condition = null;
    }

    void Free(int slot)
    {
        ref Slot s = ref slots[slot];
        s.Owner!.RunningRoutines--;
        s.Owner = null;
        s.Iterator = null;
        if (s.Callers != null) Array.Clear(s.Callers, 0, s.CallerCount);
        s.CallerCount = 0;
        ClearPause(ref s);
        s.Generation++;
        free.Push(slot);
    }
}
