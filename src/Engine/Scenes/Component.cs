using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Routines;

namespace DinoPairs.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/> (create it with
/// <see cref="SceneObject.AddComponent{T}"/>). The scene calls, in this order over its life:
/// <list type="bullet">
/// <item><see cref="OnSetUp"/> once, when its object is first active in the scene;</item>
/// <item><see cref="OnStart"/> once, in the start phase of the first frame step after set-up (or of
/// the step whose set-up phase set it up), before the first <see cref="OnFrame"/>;</item>
/// <item><see cref="OnFrame"/> every frame while its object is active in the scene;</item>
/// <item><see cref="OnQuit"/> once when the application quits, on every component of the scene,
/// active or not, set up or not.</item>
/// </list>
/// Exceptions thrown from these calls are written to the log and the frame goes on.
/// </summary>
public abstract class Component
{
    static readonly ConcurrentDictionary<Type, bool> updatesEveryFrame = new();

    /// <summary>The object this component belongs to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The scene of the owner. Only components of objects in a scene may ask.</summary>
    public Scene Scene => Owner.Scene ?? throw new InvalidOperationException(
        $"{GetType().Name} on \"{Owner.Path}\" is not in a scene");

    internal bool IsSetUp { get; set; }

    /// <summary>Routines owned by this component that are still running.</summary>
    internal int RunningRoutines { get; set; }

    /// <summary>Only components that override <see cref="OnFrame"/> are called each frame.</summary>
    internal bool UpdatesEveryFrame => updatesEveryFrame.GetOrAdd(GetType(),
        type => type.GetMethod(nameof(OnFrame), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType
            != typeof(Component));

    /// <summary>Runs once, when the owner is first active in the scene: synchronously inside the
    /// <see cref="SceneObject.SetActive"/>, <see cref="SceneObject.SetParent"/> or
    /// <see cref="SceneObject.Copy"/> call that makes it so, or at the start of the next frame for a
    /// component added to an object already active (so its fields can be filled in first).</summary>
    protected virtual void OnSetUp() { }

    /// <summary>Runs once, at the start of a frame, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs every frame while the owner is active in the scene.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Runs once when the application quits.</summary>
    protected virtual void OnQuit() { }

    /// <summary>
    /// Starts a routine owned by this component. Its first step runs now, inside this call; later
    /// steps run once a frame after the frame updates. A routine stops when it ends, when it is
    /// stopped, or when the owner stops being active in the scene (it is not resumed later).
    /// On an object that is not active in the scene nothing runs and the handle is already finished.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        if (!Owner.ActiveInScene)
        {
            Log.Warning($"Routine of {GetType().Name} on \"{Owner.Path}\" not started: the object is not active in the scene");
            return default;
        }
        return Scene.Routines.Start(this, routine);
    }

    public void StopAllRoutines()
    {
        if (RunningRoutines > 0) Owner.Scene?.Routines.StopAllOf(this);
    }

    internal void CallSetUp() => OnSetUp();
    internal void CallStart() => OnStart();
    internal void CallFrame() => OnFrame();
    internal void CallQuit() => OnQuit();

    /// <summary>Right after the component joined its object (engine components set defaults here).</summary>
    internal virtual void Added() { }

    /// <summary>Adds this frame's draw commands; <paramref name="world"/> is the owner's placement.</summary>
    internal virtual void Draw(DrawListBuilder builder, in WorldTransform world) { }

    /// <summary>A field-for-field copy with none of the life of the original (not set up, no routines).</summary>
    internal Component CopyUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.Owner = null!;
        copy.IsSetUp = false;
        copy.RunningRoutines = 0;
        copy.ResetCopiedState();
        return copy;
    }

    /// <summary>Engine components drop per-instance state here (a voice, a pressed look).</summary>
    internal virtual void ResetCopiedState() { }
}
