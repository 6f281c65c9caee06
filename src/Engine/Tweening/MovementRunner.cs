using System.Numerics;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.Tweening;

/// <summary>
/// The scene's movements, at most one per object (the object keeps its slot number), in
/// reusable slots with a generation count so old handles never reach a newer movement.
/// Movements advance in scaled time, once a frame, starting with the frame after the one that
/// started them.
/// </summary>
internal sealed class MovementRunner
{
    const double EndTolerance = 1e-6;

    struct Slot
    {
        public SceneObject? Target;
        public Vector3 From;
        public Vector3 To;
        public float Duration;
        public float Delay;
        public double Elapsed;
        public Ease Ease;
        public MoveSpace Space;
        public MoveAxes Axes;
        public bool Begun;
        public Action? Completed;
        public int Generation;
        public int StartedFrame;
    }

    readonly FrameClock clock;
    Slot[] slots = new Slot[16];
    int used;
    readonly Stack<int> free = new();

    public MovementRunner(FrameClock clock)
    {
        this.clock = clock;
    }

    public Movement Start(SceneObject target, Vector3 point, bool fromStart, float duration, Ease ease,
        float delay, MoveSpace space, MoveAxes axes, Action? completed)
    {
        int slot = target.MovementSlot;
        if (slot >= 0) slots[slot].Generation++;  // the replaced movement is gone, completion and all
        else
        {
            slot = free.Count > 0 ? free.Pop() : used++;
            if (slot == slots.Length) Array.Resize(ref slots, slots.Length * 2);
            target.MovementSlot = slot;
        }

        ref Slot s = ref slots[slot];
        s.Target = target;
        s.Duration = duration > 0f ? duration : 0f;
        s.Delay = delay > 0f ? delay : 0f;
        s.Elapsed = 0;
        s.Ease = ease;
        s.Space = space;
        s.Axes = axes;
        s.Completed = completed;
        s.StartedFrame = clock.FrameCount;
        if (fromStart)
        {
            Vector3 home = target.GetPosition(space);
            s.From = Blend(home, point, axes);
            s.To = home;
            s.Begun = true;
            target.SetPosition(space, s.From);
        }
        else
        {
            s.To = point;
            s.Begun = false;
        }
        return new Movement(this, slot, s.Generation);
    }

    public bool IsRunning(int slot, int generation) =>
        slot < used && slots[slot].Generation == generation && slots[slot].Target != null;

    public bool IsMoving(SceneObject target) => target.MovementSlot >= 0;

    public void Stop(int slot, int generation)
    {
        if (IsRunning(slot, generation)) Free(slot);
    }

    public void Stop(SceneObject target)
    {
        if (target.MovementSlot >= 0) Free(target.MovementSlot);
    }

    public void Advance()
    {
        int frame = clock.FrameCount;
        double delta = clock.DeltaSeconds;
        for (int i = 0; i < used; i++)
        {
            ref Slot s = ref slots[i];
            if (s.Target == null || s.StartedFrame == frame) continue;
            s.Elapsed += delta;
            if (s.Elapsed < s.Delay) continue;
            SceneObject target = s.Target;
            Vector3 current = target.GetPosition(s.Space);
            if (!s.Begun)
            {
                s.From = current;
                s.Begun = true;
            }
            double moving = s.Elapsed - s.Delay;
            bool done = moving >= s.Duration - EndTolerance;
            float blend = done ? 1f : Easing.Evaluate(s.Ease, (float)(moving / s.Duration));
            Vector3 at = Vector3.Lerp(s.From, s.To, blend);
            target.SetPosition(s.Space, Blend(current, at, s.Axes));
            if (!done) continue;

            Action? completed = s.Completed;
            Free(i);
            // Freed first, so the completion may start the object's next movement.
            if (completed != null) Guard.Call(completed, "completion of a movement", target);
        }
    }

    /// <summary><paramref name="basis"/> with the coordinates in <paramref name="axes"/> taken from <paramref name="values"/>.</summary>
    public static Vector3 Blend(Vector3 basis, Vector3 values, MoveAxes axes) => new(
        (axes & MoveAxes.X) != 0 ? values.X : basis.X,
        (axes & MoveAxes.Y) != 0 ? values.Y : basis.Y,
        (axes & MoveAxes.Z) != 0 ? values.Z : basis.Z);

    void Free(int slot)
    {
        ref Slot s = ref slots[slot];
        s.Target!.MovementSlot = -1;
        s.Target = null;
        s.Completed = null;
        s.Generation++;
        free.Push(slot);
    }
}
