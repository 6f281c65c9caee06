using System.Numerics;
using DinoPairs.Engine.Audio;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Input;
using DinoPairs.Engine.Routines;
using DinoPairs.Engine.Time;
using DinoPairs.Engine.Tweening;
using DinoPairs.Engine.UI;

namespace DinoPairs.Engine.Scenes;

/// <summary>
/// The game world: the root objects, the clock, this frame's input, the routines, the movements,
/// the camera and the audio backend. A host calls <see cref="Step"/> once a frame and then
/// <see cref="BuildDrawList"/>. Within <see cref="Step"/> the order is fixed:
/// <list type="number">
/// <item>the clock advances by the frame's duration (scaled by <see cref="FrameClock.TimeScale"/>);</item>
/// <item>the frame's input is taken (<see cref="Input"/>, <see cref="PointerWorld"/>);</item>
/// <item>actions posted from other threads (<see cref="Post"/>) run, oldest first;</item>
/// <item>set-up of every component whose object is active in the scene and that was never set up,
/// in hierarchy order (components added during the last frame);</item>
/// <item>start of every set-up component not started yet whose object is active in the scene, in
/// the order they were set up;</item>
/// <item>a pointer press goes to the topmost UI element under it: a button clicks, a slider takes
/// the value (<see cref="PointerTakenByUi"/> tells whether the UI took it);</item>
/// <item>the keyboard's focus follows the press, the scopes and the focus keys (<see cref="Focus"/>);</item>
/// <item>the frame update of every started component active in the scene, in the order they started;</item>
/// <item>routines advance (those whose step already ran this frame wait for the next);</item>
/// <item>movements advance (those started this frame wait for the next);</item>
/// <item>layouts arrange (vertical lists, scroll views);</item>
/// <item>the audio backend is updated.</item>
/// </list>
/// Everything runs on the frame loop's thread; only <see cref="Post"/> may be called from others.
/// </summary>
public sealed class Scene
{
    internal readonly List<SceneObject> Roots = new();
    readonly List<Component> awaitingStart = new();
    readonly List<Component> updating = new();
    readonly List<ILayoutPass> layouts = new();
    readonly DrawListBuilder drawListBuilder = new();
    readonly PostedActions posted = new();
    ILocalClock? localClock;
    int nextVoice;
    bool quitCallsDone;

    public Scene(IAudioBackend audio)
    {
        Audio = audio;
        Routines = new RoutineRunner(Clock);
        Movements = new MovementRunner(Clock);
    }

    public FrameClock Clock { get; } = new();

    /// <summary>The player's local date and time (day or night, today's date): the one set here, or
    /// else <see cref="LocalTime.Clock"/> (the system clock unless a test replaced it).</summary>
    public ILocalClock LocalClock
    {
        get => localClock ?? LocalTime.Clock;
        set => localClock = value;
    }

    public Camera Camera { get; } = new();
    public IAudioBackend Audio { get; }

    /// <summary>This frame's input, as the host reported it (pointer in canvas pixels).</summary>
    public InputState Input { get; private set; }

    /// <summary>The pointer in world units, through the camera.</summary>
    public Vector2 PointerWorld { get; private set; }

    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerPressed => Input.PointerPressed;

    /// <summary>The back key went down this frame.</summary>
    public bool BackPressed => Input.BackPressed;

    /// <summary><paramref name="key"/> went down this frame.</summary>
    public bool KeyPressed(Key key) => Input.KeysPressed.Contains(key);

    /// <summary>Where the keyboard is in the UI, and whether its cue shows.</summary>
    public KeyboardFocus Focus { get; } = new();

    /// <summary>This frame's press landed on a UI element that blocks the pointer.</summary>
    public bool PointerTakenByUi { get; private set; }

    /// <summary>The UI element this frame's press landed on (null without a press, or off the UI).</summary>
    internal UiRect? UiUnderPress { get; private set; }

    /// <summary>Someone asked the application to quit; the host runs the quit calls after this frame.</summary>
    public bool QuitRequested { get; private set; }

    internal RoutineRunner Routines { get; }
    internal MovementRunner Movements { get; }

    /// <summary>Set when a component was added to an object already active in the scene.</summary>
    internal bool SetUpsDue { get; set; }

    public int RootCount => Roots.Count;

    public SceneObject? GetRoot(int index) => (uint)index < (uint)Roots.Count ? Roots[index] : null;

    /// <summary>A new object: a child of <paramref name="parent"/>, or a root of this scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name);
        if (parent != null) created.SetParent(parent, keepWorldPlacement: false);
        else created.JoinAsRoot(this);
        return created;
    }

    /// <summary>Makes an unattached object (and everything below it) a root of this scene.</summary>
    public void AddRoot(SceneObject unattached) => unattached.JoinAsRoot(this);

    /// <summary>The object at a path whose first name is a root's, such as "Canvas/PopupInfo/Content".</summary>
    public SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> rootName = slash < 0 ? path : path.AsSpan(0, slash);
        foreach (SceneObject root in Roots)
            if (rootName.SequenceEqual(root.Name))
                return slash < 0 ? root : root.Find(path[(slash + 1)..]);
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the scene, on hidden objects too,
    /// in hierarchy order.</summary>
    public List<T> FindComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (SceneObject root in Roots) root.CollectComponents(found);
        return found;
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Fullscreen toggles asked for and not yet carried out by the host.</summary>
    public int FullscreenTogglesDue { get; private set; }

    /// <summary>Asks the host to switch between a window and the full screen after this frame (a host without a window only counts it).</summary>
    public void RequestFullscreenToggle() => FullscreenTogglesDue++;

    /// <summary>For the host: the toggles due, now taken (each toggle flips once).</summary>
    public int TakeFullscreenToggles()
    {
        int due = FullscreenTogglesDue;
        FullscreenTogglesDue = 0;
        return due;
    }

    /// <summary>
    /// Runs <paramref name="action"/> on the frame loop's thread at the start of the next frame.
    /// Safe from any thread: replies of web requests and device callbacks come back this way.
    /// </summary>
    public void Post(Action action) => posted.Add(action);

    /// <summary>A voice of the audio backend that no other source uses.</summary>
    internal int AllocateVoice() => ++nextVoice;

    /// <summary>Runs one frame; see the class summary for the order.</summary>
    public void Step(float frameSeconds, in InputState input)
    {
        Clock.Advance(frameSeconds);
        Input = input;
        PointerWorld = Camera.CanvasToWorld(input.PointerCanvas);
        PointerTakenByUi = false;
        UiUnderPress = null;
        posted.RunAll();

        if (SetUpsDue)
        {
            SetUpsDue = false;
            for (int i = 0; i < Roots.Count; i++) RunDueSetUps(Roots[i]);
        }
        RunStarts();
        if (input.PointerPressed)
        {
            UiUnderPress = PointerDispatch.Press(this, PointerWorld);
            PointerTakenByUi = UiUnderPress != null;
        }
        Focus.Step(this, input, UiUnderPress);
        RunFrameUpdates();
        Routines.Advance();
        Movements.Advance();
        RunLayouts();
        Audio.Update();
    }

    /// <summary>Fills <paramref name="list"/> with this frame's drawing: sprites far to near, then UI in hierarchy order.</summary>
    public void BuildDrawList(DrawList list) => drawListBuilder.Build(Roots, list);

    /// <summary>
    /// The quit call of every component in the scene, active or not, set up or not, in hierarchy
    /// order. Runs once; later calls do nothing.
    /// </summary>
    public void RunQuitCalls()
    {
        if (quitCallsDone) return;
        quitCallsDone = true;
        List<Component> all = FindComponents<Component>();
        foreach (Component component in all)
            if (!component.Owner.IsDestroyed) Guard.Call(component, "quit", static c => c.CallQuit());
    }

    /// <summary>Set-up of the components below <paramref name="from"/> that are due, in hierarchy order.</summary>
    internal void RunDueSetUps(SceneObject from)
    {
        if (!from.ActiveInScene) return;
        // Index loops: a set-up may add children or components while this runs.
        for (int i = 0; i < from.Components.Count && from.ActiveInScene; i++)
        {
            Component component = from.Components[i];
            if (component.IsSetUp) continue;
            component.IsSetUp = true;
            Guard.Call(component, "set-up", static c => c.CallSetUp());
            awaitingStart.Add(component);
        }
        for (int i = 0; i < from.Children.Count && from.ActiveInScene; i++) RunDueSetUps(from.Children[i]);
    }

    internal void RegisterLayout(ILayoutPass layout) => layouts.Add(layout);

    void RunStarts()
    {
        // Starts may set up more components; they are started in this same pass.
        int kept = 0;
        for (int i = 0; i < awaitingStart.Count; i++)
        {
            Component component = awaitingStart[i];
            if (component.Owner.IsDestroyed) continue;
            if (!component.Owner.ActiveInScene)
            {
                awaitingStart[kept++] = component;
                continue;
            }
            Guard.Call(component, "start", static c => c.CallStart());
            if (component.UpdatesEveryFrame) updating.Add(component);
        }
        awaitingStart.RemoveRange(kept, awaitingStart.Count - kept);
    }

    void RunFrameUpdates()
    {
        bool destroyedSeen = false;
        int count = updating.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = updating[i];
            if (component.Owner.IsDestroyed) destroyedSeen = true;
            else if (component.Owner.ActiveInScene) Guard.Call(component, "frame update", static c => c.CallFrame());
        }
        if (destroyedSeen) updating.RemoveAll(static c => c.Owner.IsDestroyed);
    }

    void RunLayouts()
    {
        for (int i = 0; i < layouts.Count; i++)
        {
            ILayoutPass layout = layouts[i];
            if (layout.Owner.IsDestroyed) layouts.RemoveAt(i--);
            else if (layout.Owner.ActiveInScene) layout.Arrange();
        }
    }
}
