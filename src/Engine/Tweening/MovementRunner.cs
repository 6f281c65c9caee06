using System.Numerics;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.Tweening;

/// <summary>
/// The scene's movements: of position, of scale and of a tint's alpha, at most one of each kind per
/// object (the object keeps the slot numbers), in reusable slots with a generation count so old
/// handles never reach a newer movement. Movements advance once a frame, in scaled time unless
/// started unscaled, starting with the frame after the one that started them.
/// </summary>
internal sealed class MovementRunner
{
    const double EndTolerance = 1e-6;

    struct Slot
    {
        public SceneObject? Target;
        public MovementKind Kind;
        public IFadable? Faded;
        public Vector3 From;
        public Vector3 To;
        public float Duration;
        public float Delay;
        public double Elapsed;
        public Ease Ease;
        public MoveSpace Space;
        public MoveAxes Axes;
        public bool Unscaled;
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

    public Movement Start(SceneObject target, MovementKind kind, IFadable? faded, Vector3 point, bool fromStart,
        in MovementTiming timing, MoveSpace space, MoveAxes axes)
    {
        ref int held = ref target.MovementSlotOf(kind);
        int slot = held;
        if (slot >= 0) slots[slot].Generation++;  // the replaced movement is gone, completion and all
        else
        {
            slot = free.Count > 0 ? free.Pop() : used++;
            if (slot == slots.Length) Array.Resize(ref slots, slots.Length * 2);
            held = slot;
        }

        ref Slot s = ref slots[slot];
        s.Target = target;
        s.Kind = kind;
        s.Faded = faded;
        s.Duration = timing.Duration > 0f ? timing.Duration : 0f;
        s.Delay = timing.Delay > 0f ? timing.Delay : 0f;
        s.Elapsed = 0;
        s.Ease = timing.Ease;
        s.Space = space;
        s.Axes = axes;
        s.Unscaled = timing.Unscaled;
        s.Completed = timing.Completed;
        s.StartedFrame = clock.FrameCount;
        if (fromStart)
        {
            Vector3 home = Read(s);
            s.From = Blend(home, point, axes);
            s.To = home;
            s.Begun = true;
            Write(s, s.From);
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

    public void Stop(int slot, int generation)
    {
        if (IsRunning(slot, generation)) Free(slot);
    }

    public void Stop(SceneObject target, MovementKind kind)
    {
        int slot = target.MovementSlotOf(kind);
        if (slot >= 0) Free(slot);
    }

    /// <summary>Every movement of the object, of every kind.</summary>
    public void StopAll(SceneObject target)
    {
        Stop(target, MovementKind.Position);
        Stop(target, MovementKind.Scale);
        Stop(target, MovementKind.Fade);
    }

    public void Advance()
    {
        int frame = clock.FrameCount;
        for (int i = 0; i < used; i++)
        {
            ref Slot s = ref slots[i];
            if (s.Target == null || s.StartedFrame == frame) continue;
            s.Elapsed += s.Unscaled ? clock.UnscaledDeltaSeconds : clock.DeltaSeconds;
            if (s.Elapsed < s.Delay) continue;
            Vector3 current = Read(s);
            if (!s.Begun)
            {
                s.From = current;
                s.Begun = true;
            }
            double moving = s.Elapsed - s.Delay;
            bool done = moving >= s.Duration - EndTolerance;
            float blend = done ? 1f : Easing.Evaluate(s.Ease, (float)(moving / s.Duration));
            Write(s, Blend(current, Vector3.Lerp(s.From, s.To, blend), s.Axes));
            if (!done) continue;

            Action? completed = s.Completed;
            SceneObject target = s.Target;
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

    /// <summary>What a movement of <paramref name="kind"/> changes, as a vector (a fade's alpha in x).</summary>
    public static Vector3 Read(SceneObject target, MovementKind kind, IFadable? faded, MoveSpace space) => kind switch
    {
        MovementKind.Position => target.GetPosition(space),
        MovementKind.Scale => target.LocalScale,
        _ => new Vector3(faded!.Alpha, 0f, 0f),
    };

    public static void Write(SceneObject target, MovementKind kind, IFadable? faded, MoveSpace space, Vector3 value)
    {
        switch (kind)
        {
            case MovementKind.Position:
                target.SetPosition(space, value);
                break;
            case MovementKind.Scale:
                target.LocalScale = value;
                break;
            default:
                faded!.Alpha = value.X;
                break;
        }
    }

    static Vector3 Read(in Slot s) => Read(s.Target!, s.Kind, s.Faded, s.Space);

    static void Write(in Slot s, Vector3 value) => Write(s.Target!, s.Kind, s.Faded, s.Space, value);

    void Free(int slot)
    {
        ref Slot s = ref slots[slot];
        s.Target!.MovementSlotOf(s.Kind) = -1;
        s.Target = null;
        s.Faded = null;
        s.Completed = null;
        s.Generation++;
        free.Push(slot);
    }
}
