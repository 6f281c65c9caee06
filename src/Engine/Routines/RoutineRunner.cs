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
        public Routine Awaited;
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
        s.WaitLeft = 0;
        s.Awaited = default;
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

    /// <summary>Once a frame: resumes every routine whose wait is over.</summary>
    public void Advance()
    {
        int frame = clock.FrameCount;
        float delta = clock.DeltaSeconds;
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
            if (s.WaitLeft > 0)
            {
                s.WaitLeft -= delta;
                if (s.WaitLeft > WaitTolerance) continue;
                s.WaitLeft = 0;
            }
            if (s.Awaited.IsRunning) continue;
            Step(i);
        }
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
                case Wait wait:
                    s.WaitLeft = wait.Duration;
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
                default:
                    return;
            }
        }
    }

    void Free(int slot)
    {
        ref Slot s = ref slots[slot];
        s.Owner!.RunningRoutines--;
        s.Owner = null;
        s.Iterator = null;
        if (s.Callers != null) Array.Clear(s.Callers, 0, s.CallerCount);
        s.CallerCount = 0;
        s.Awaited = default;
        s.Generation++;
        free.Push(slot);
    }
}
