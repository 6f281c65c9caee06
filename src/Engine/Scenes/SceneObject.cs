using System.Numerics;
using System.Text;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Tweening;

namespace DinoPairs.Engine.Scenes;

/// <summary>
/// A node of the scene: a name, a parent and ordered children, an active flag, a placement
/// (position with depth z, scale, rotation in degrees about the viewing axis) and components.
/// An object made with <c>new SceneObject(name)</c> is unattached (a template, say) until it is
/// given a parent in a scene or added as a root; <see cref="Scene.CreateObject"/> makes one in place.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<SceneObject> Children = new();
    internal readonly List<Component> Components = new();

    bool activeSelf = true;

    public SceneObject(string name)
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>The scene this object is part of; null while unattached or after it was destroyed.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path
    {
        get
        {
            var path = new StringBuilder(Name);
            for (SceneObject? p = Parent; p != null; p = p.Parent) path.Insert(0, '/').Insert(0, p.Name);
            return path.ToString();
        }
    }

    // ---- children ----

    public int ChildCount => Children.Count;

    /// <summary>The child at <paramref name="index"/>, or null when there is none.</summary>
    public SceneObject? GetChild(int index) => (uint)index < (uint)Children.Count ? Children[index] : null;

    /// <summary>
    /// The descendant at a path of child names separated by '/', such as "Content/ButtonClose"
    /// (a plain name finds a direct child). At each step the first child of that name is taken.
    /// Null when a step finds nothing.
    /// </summary>
    public SceneObject? Find(string path)
    {
        SceneObject? current = this;
        foreach (Range segment in path.AsSpan().Split('/'))
        {
            ReadOnlySpan<char> name = path.AsSpan()[segment];
            if (name.IsEmpty) continue;
            current = current.FindChild(name);
            if (current == null) return null;
        }
        return current;
    }

    internal SceneObject? FindChild(ReadOnlySpan<char> name)
    {
        foreach (SceneObject child in Children)
            if (name.SequenceEqual(child.Name)) return child;
        return null;
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> as its last child (null: a root of its
    /// scene). With <paramref name="keepWorldPlacement"/> it stays where it is in the world,
    /// otherwise its placement relative to the parent is kept. An unattached object joins the
    /// parent's scene; if that makes it active in the scene, set-ups due in it run now.
    /// An object never moves to another scene or under itself.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (!CanMoveUnder(parent)) return;
        if (parent == Parent) return;

        WorldTransform world = World;
        Scene? scene = parent != null ? parent.Scene : Scene;
        if (Parent != null) Parent.Children.Remove(this);
        else Scene?.Roots.Remove(this);

        Parent = parent;
        if (parent != null) parent.Children.Add(this);
        else scene?.Roots.Add(this);
        if (Scene == null && scene != null) JoinScene(scene);

        if (keepWorldPlacement) PlaceInWorld(world);
        RefreshActivity();
    }

    bool CanMoveUnder(SceneObject? parent)
    {
        string? problem = null;
        if (IsDestroyed || parent?.IsDestroyed == true) problem = "it or its new parent was destroyed";
        else if (parent != null && Scene != null && parent.Scene != Scene) problem = "the new parent is in no scene or another one";
        else
            for (SceneObject? p = parent; p != null && problem == null; p = p.Parent)
                if (p == this) problem = "the new parent is inside it";
        if (problem == null) return true;
        Log.Warning($"\"{Path}\" not moved under \"{parent?.Path}\": {problem}");
        return false;
    }

    /// <summary>Makes an unattached object a root of <paramref name="scene"/>.</summary>
    internal void JoinAsRoot(Scene scene)
    {
        if (Scene != null || IsDestroyed || Parent != null)
        {
            Log.Warning($"\"{Path}\" not added as a root: it is already placed or was destroyed");
            return;
        }
        scene.Roots.Add(this);
        JoinScene(scene);
        RefreshActivity();
    }

    void JoinScene(Scene scene)
    {
        Scene = scene;
        foreach (SceneObject child in Children) child.JoinScene(scene);
    }

    /// <summary>
    /// Takes this object and everything below it out of the scene for good, at once: it leaves its
    /// parent's children (so destroy a list of children from the last one), its routines and
    /// movements stop, and no further calls reach its components (no quit call either).
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (Parent != null) Parent.Children.Remove(this);
        else Scene?.Roots.Remove(this);
        Parent = null;
        MarkDestroyed();
    }

    void MarkDestroyed()
    {
        foreach (SceneObject child in Children) child.MarkDestroyed();
        if (Scene != null)
        {
            foreach (Component component in Components) component.StopAllRoutines();
            Scene.Movements.StopAll(this);
        }
        IsDestroyed = true;
        ActiveInScene = false;
        Scene = null;
    }

    // ---- activity ----

    /// <summary>The object's own flag; it shows only if every parent is active too.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, every parent active, and part of a scene: shown, updated, hit by the pointer.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>
    /// Switches the object on or off. Switching on runs, inside this call, the set-up of every
    /// component below that becomes active in the scene and was never set up (in hierarchy order).
    /// Switching off stops the routines of every component that stops being active in the scene.
    /// </summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        activeSelf = active;
        RefreshActivity();
    }

    void RefreshActivity()
    {
        if (UpdateActivity()) Scene!.RunDueSetUps(this);
    }

    /// <returns>Whether this object became active in the scene.</returns>
    bool UpdateActivity()
    {
        bool now = activeSelf && Scene != null && (Parent == null || Parent.ActiveInScene);
        if (now == ActiveInScene) return false;
        ActiveInScene = now;
        if (!now)
            foreach (Component component in Components) component.StopAllRoutines();
        foreach (SceneObject child in Children) child.UpdateActivity();
        return now;
    }

    // ---- placement ----

    /// <summary>Position relative to the parent (z is depth: smaller is nearer the viewer).</summary>
    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation relative to the parent, degrees counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>Position in the world, through every parent's placement.</summary>
    public Vector3 Position
    {
        get => World.Position;
        set => LocalPosition = Parent == null ? value : Parent.World.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the world, degrees counter-clockwise.</summary>
    public float Rotation
    {
        get => World.Rotation;
        set => LocalRotation = value - (Parent?.World.Rotation ?? 0f);
    }

    /// <summary>Scale in the world: the product of the local scales up to the root.</summary>
    public Vector3 WorldScale => World.Scale;

    internal WorldTransform World => Parent == null
        ? new WorldTransform(LocalPosition, LocalScale, LocalRotation)
        : Parent.World.Compose(LocalPosition, LocalScale, LocalRotation);

    void PlaceInWorld(in WorldTransform world)
    {
        if (Parent == null)
        {
            LocalPosition = world.Position;
            LocalScale = world.Scale;
            LocalRotation = world.Rotation;
            return;
        }
        WorldTransform parent = Parent.World;
        LocalPosition = parent.InverseTransformPoint(world.Position);
        LocalScale = new Vector3(Ratio(world.Scale.X, parent.Scale.X), Ratio(world.Scale.Y, parent.Scale.Y),
            Ratio(world.Scale.Z, parent.Scale.Z));
        LocalRotation = world.Rotation - parent.Rotation;
    }

    static float Ratio(float value, float by) => by == 0f ? 0f : value / by;

    // ---- components ----

    /// <summary>
    /// Adds a new component. If the object is active in the scene its set-up runs at the start of
    /// the next frame, so the caller can fill in its fields first.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        component.Owner = this;
        Components.Add(component);
        component.Added();
        if (ActiveInScene) Scene!.SetUpsDue = true;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in Components)
            if (component is T found) return found;
        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object and below it,
    /// inactive ones included, in hierarchy order.</summary>
    public void CollectComponents<T>(List<T> found) where T : class
    {
        foreach (Component component in Components)
            if (component is T match) found.Add(match);
        foreach (SceneObject child in Children) child.CollectComponents(found);
    }

    // ---- copies ----

    /// <summary>
    /// A copy of this object and everything below it, components included, placed under
    /// <paramref name="parent"/> (null: a root of this object's scene, or unattached when this
    /// object is). Components are copied field by field, as if by assignment, with two changes:
    /// a field that refers to an object or component inside the copied subtree refers to its copy,
    /// and arrays and lists are copied (with those references remapped), so the copy shares no
    /// collection with its template. Events start empty on the copy: the template's handlers stay
    /// the template's, and handlers wired on the copy are the copy's own. Other references
    /// (pictures, clips, delegates in plain properties) are shared.
    /// The copies start afresh: not set up, no routines, no movement; if the copy is active in the
    /// scene, its set-ups run inside this call. With <paramref name="keepWorldPlacement"/> the copy
    /// stands where this object stands in the world; otherwise it keeps this object's local placement.
    /// </summary>
    public SceneObject Copy(SceneObject? parent = null, bool keepWorldPlacement = true)
    {
        SceneObject copy = TemplateCopier.CopyUnattached(this);
        if (keepWorldPlacement) copy.PlaceInWorld(World);
        if (parent != null) copy.SetParent(parent, keepWorldPlacement);
        else if (Scene != null) copy.JoinAsRoot(Scene);
        return copy;
    }

    /// <summary>A bare copy of this object's own state (no children, no components).</summary>
    internal SceneObject CopyNode() => new(Name)
    {
        activeSelf = activeSelf,
        LocalPosition = LocalPosition,
        LocalScale = LocalScale,
        LocalRotation = LocalRotation,
    };

    internal void AddUnattachedChild(SceneObject child)
    {
        child.Parent = this;
        Children.Add(child);
    }

    // ---- movements ----

    /// <summary>
    /// Moves this object to <paramref name="target"/> (only the coordinates in <paramref name="axes"/>)
    /// over <paramref name="duration"/> seconds after <paramref name="delay"/>, starting from
    /// wherever it is when the delay ends. The seconds are scaled unless <paramref name="unscaled"/>
    /// (a dialog that must move while the game's time is stopped). A movement of this object's
    /// position still under way is replaced and its completion never runs; scale and fade
    /// movements go on beside it. The movement advances from the next frame on.
    /// </summary>
    public Movement MoveTo(Vector3 target, float duration, Ease ease = Ease.Linear, float delay = 0f,
        MoveSpace space = MoveSpace.World, MoveAxes axes = MoveAxes.All, Action? completed = null, bool unscaled = false) =>
        StartMovement(MovementKind.Position, null, target, fromStart: false,
            new MovementTiming(duration, ease, delay, unscaled, completed), space, axes);

    /// <summary>
    /// Puts this object at <paramref name="start"/> now (on the coordinates in <paramref name="axes"/>)
    /// and moves it back to where it stands, as <see cref="MoveTo"/> does otherwise.
    /// </summary>
    public Movement MoveFrom(Vector3 start, float duration, Ease ease = Ease.Linear, float delay = 0f,
        MoveSpace space = MoveSpace.World, MoveAxes axes = MoveAxes.All, Action? completed = null, bool unscaled = false) =>
        StartMovement(MovementKind.Position, null, start, fromStart: true,
            new MovementTiming(duration, ease, delay, unscaled, completed), space, axes);

    /// <summary>
    /// Changes this object's <see cref="LocalScale"/> to <paramref name="scale"/>, as <see cref="MoveTo"/>
    /// moves it: a scale movement under way is replaced (its completion never runs), a position
    /// movement goes on beside it.
    /// </summary>
    public Movement ScaleTo(Vector3 scale, float duration, Ease ease = Ease.Linear, float delay = 0f,
        Action? completed = null, bool unscaled = false) =>
        StartMovement(MovementKind.Scale, null, scale, fromStart: false,
            new MovementTiming(duration, ease, delay, unscaled, completed), MoveSpace.Parent, MoveAxes.All);

    /// <summary>Sets <see cref="LocalScale"/> to <paramref name="scale"/> now and brings it back to what it was.</summary>
    public Movement ScaleFrom(Vector3 scale, float duration, Ease ease = Ease.Linear, float delay = 0f,
        Action? completed = null, bool unscaled = false) =>
        StartMovement(MovementKind.Scale, null, scale, fromStart: true,
            new MovementTiming(duration, ease, delay, unscaled, completed), MoveSpace.Parent, MoveAxes.All);

    /// <summary>A fade of a sprite's or image's alpha on this object (see <see cref="Tweening.Fades.FadeTo"/>).</summary>
    internal Movement StartFade(IFadable faded, float alpha, bool fromStart, in MovementTiming timing) =>
        StartMovement(MovementKind.Fade, faded, new Vector3(alpha, 0f, 0f), fromStart, timing, MoveSpace.Parent, MoveAxes.X);

    Movement StartMovement(MovementKind kind, IFadable? faded, Vector3 point, bool fromStart, in MovementTiming timing,
        MoveSpace space, MoveAxes axes)
    {
        if (Scene != null) return Scene.Movements.Start(this, kind, faded, point, fromStart, timing, space, axes);

        // Without a scene there is no clock: the movement ends at once.
        Log.Warning($"\"{Path}\" moved without a scene: placed at the end at once");
        if (!fromStart)
        {
            Vector3 now = MovementRunner.Read(this, kind, faded, space);
            MovementRunner.Write(this, kind, faded, space, MovementRunner.Blend(now, point, axes));
        }
        timing.Completed?.Invoke();
        return default;
    }

    /// <summary>Stops this object's position movement where it is, without its completion.</summary>
    public void StopMoving() => Scene?.Movements.Stop(this, MovementKind.Position);

    /// <summary>Stops this object's scale movement where it is, without its completion.</summary>
    public void StopScaling() => Scene?.Movements.Stop(this, MovementKind.Scale);

    /// <summary>Stops the fade of this object's sprite or image where it is, without its completion.</summary>
    public void StopFading() => Scene?.Movements.Stop(this, MovementKind.Fade);

    /// <summary>A position movement is under way.</summary>
    public bool IsMoving => positionMovement >= 0;

    public bool IsScaling => scaleMovement >= 0;

    /// <summary>A fade of a sprite or image on this object is under way.</summary>
    public bool IsFading => fadeMovement >= 0;

    // The movement runner's slot for each kind of movement of this object, -1 when there is none.
    int positionMovement = -1;
    int scaleMovement = -1;
    int fadeMovement = -1;

    internal ref int MovementSlotOf(MovementKind kind)
    {
        switch (kind)
        {
            case MovementKind.Position: return ref positionMovement;
            case MovementKind.Scale: return ref scaleMovement;
            default: return ref fadeMovement;
        }
    }

    internal Vector3 GetPosition(MoveSpace space) => space == MoveSpace.World ? Position : LocalPosition;

    internal void SetPosition(MoveSpace space, Vector3 value)
    {
        if (space == MoveSpace.World) Position = value;
        else LocalPosition = value;
    }

    public override string ToString() => Path;
}
