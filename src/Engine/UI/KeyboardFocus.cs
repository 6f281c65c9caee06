using System.Numerics;
using DinoPairs.Engine.Input;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.UI;

/// <summary>
/// Where the keyboard is in the UI: one per scene, brought up to date once a frame right after the
/// pointer's press (see <see cref="Scene.Step"/>). Tab and Shift+Tab step through the focusable
/// elements that are on (<see cref="IKeyFocusable"/>: buttons, switches, text fields) in hierarchy
/// order: those under the topmost <see cref="FocusScope"/> while one counts; otherwise every one
/// outside a scope, plus one stop where nothing is focused and the keys are the game's own (for
/// its board, say). Enter or Space presses the focused element. Inside a scope the arrows step as
/// Tab does; outside one they hand the keys back to the game. A focused text field keeps Enter,
/// Space and the arrows to itself: only Tab leaves it. An element inside a scroll view is scrolled
/// into sight when the keys reach it, and a pointer press on an element focuses it too.
/// <para>
/// The cue follows the device used last: <see cref="KeysShown"/> turns on with a focus key and off
/// when the pointer moves, presses or turns the wheel. A focus key while it is off only turns it
/// on, so the player sees where the keys are before they do anything.
/// </para>
/// </summary>
public sealed class KeyboardFocus
{
    // How far the pointer must move, in canvas pixels squared, to count as used.
    const float PointerMoveSquared = 4f;

    readonly List<FocusScope> scopes = new();
    readonly List<IKeyFocusable> stops = new();
    FocusScope? current;
    IKeyFocusable? outsideRemembered;
    Vector2 lastPointer;
    bool pointerSeen;

    /// <summary>The keyboard was used last: its cues (focus rings) show.</summary>
    public bool KeysShown { get; private set; }

    /// <summary>The focused element; null when the keys are the game's own.</summary>
    public IKeyFocusable? Focused { get; private set; }

    /// <summary>This frame's focus keys were used by the UI, or only turned the cue on: the game leaves them alone.</summary>
    public bool KeysTaken { get; private set; }

    /// <summary>The scope that holds the keys; null when none counts.</summary>
    public FocusScope? Scope => current;

    /// <summary>The keys that move or press the focus (and so show its cue).</summary>
    public static bool IsFocusKey(Key key) => key is Key.Tab or Key.Enter or Key.Space or Key.Left or Key.Right or Key.Up or Key.Down;

    internal void Register(FocusScope scope)
    {
        if (!scopes.Contains(scope)) scopes.Add(scope);
    }

    internal void Step(Scene scene, in InputState input, UiRect? pressed)
    {
        KeysTaken = false;
        if (PointerUsed(input)) KeysShown = false;
        if (input.PointerPressed) FollowPress(pressed);
        FollowScope();
        // A dialog's control that goes, or one that comes where there was none (a close button after a countdown), takes the keys at once.
        if (Focused is { TakesFocus: false }) Focused = null;
        if (Focused == null && current != null) Focused = First(scene, current);

        KeySet keys = input.KeysPressed;
        bool tab = keys.Contains(Key.Tab);
        bool press = keys.Contains(Key.Enter) || keys.Contains(Key.Space);
        int arrow = keys.Contains(Key.Left) || keys.Contains(Key.Up) ? -1 : keys.Contains(Key.Right) || keys.Contains(Key.Down) ? 1 : 0;
        if (!tab && !press && arrow == 0) return;
        if (!KeysShown)
        {
            KeysShown = true;
            KeysTaken = true;
            return;
        }
        bool typing = Focused is TextField { IsFocused: true };
        if (tab)
        {
            StepFocus(scene, input.ShiftHeld ? -1 : 1);
            KeysTaken = true;
        }
        else if (typing) KeysTaken = true;
        else if (press) Press();
        else if (current != null)
        {
            StepFocus(scene, arrow);
            KeysTaken = true;
        }
        else if (Focused != null)
        {
            // The first arrow only hands the keys back to the game.
            Focused = null;
            KeysTaken = true;
        }
    }

    void Press()
    {
        if (Focused != null)
        {
            Focused.PressByKey();
            KeysTaken = true;
        }
        else if (current != null) KeysTaken = true;
    }

    bool PointerUsed(in InputState input)
    {
        bool moved = false;
        if (!input.PointerAway)
        {
            moved = pointerSeen && Vector2.DistanceSquared(input.PointerCanvas, lastPointer) > PointerMoveSquared;
            lastPointer = input.PointerCanvas;
            pointerSeen = true;
        }
        return moved || input.PointerPressed || input.WheelDelta != 0f;
    }

    /// <summary>A press on a focusable element focuses it; outside a scope, a press elsewhere hands the keys back to the game.</summary>
    void FollowPress(UiRect? pressed)
    {
        for (SceneObject? node = pressed?.Owner; node != null; node = node.Parent)
            if (node.GetComponent<IKeyFocusable>() is { TakesFocus: true } hit)
            {
                Focused = hit;
                return;
            }
        if (current == null) Focused = null;
    }

    /// <summary>When another scope comes on top (or the last one goes), the keys go to what was focused there before, or else to its first element.</summary>
    void FollowScope()
    {
        FocusScope? top = null;
        for (int i = scopes.Count - 1; i >= 0; i--)
        {
            FocusScope scope = scopes[i];
            if (scope.Owner.IsDestroyed)
            {
                scopes.RemoveAt(i);
                continue;
            }
            if (!scope.Counts)
            {
                scope.Remembered = null;
                continue;
            }
            if (top == null || HierarchyOrder.IsAfter(scope.Owner, top.Owner)) top = scope;
        }
        if (top == current) return;
        if (current == null) outsideRemembered = Focused;
        else if (current.Counts) current.Remembered = Focused;
        current = top;
        IKeyFocusable? back = top == null ? outsideRemembered : top.Remembered;
        if (back is { TakesFocus: true } && (top == null || IsBelow(back, top.Owner))) Focused = back;
        else Focused = top == null ? null : First(top.Scene, top);
        if (Focused is TextField field) field.Focus();
    }

    void StepFocus(Scene scene, int direction)
    {
        Collect(scene, current);
        // Outside a scope the game's own stop comes before the first element.
        bool gameStop = current == null;
        int count = stops.Count + (gameStop ? 1 : 0);
        if (count == 0) return;
        int at = Focused == null ? -1 : stops.IndexOf(Focused);
        int position = gameStop ? at + 1 : at >= 0 ? at : direction > 0 ? -1 : count;
        position = ((position + direction) % count + count) % count;
        int index = gameStop ? position - 1 : position;
        MoveTo(index < 0 ? null : stops[index]);
    }

    void MoveTo(IKeyFocusable? element)
    {
        if (Focused is TextField left && left != element) left.Blur();
        Focused = element;
        if (element is not Component { Owner: { } owner }) return;
        if (element is TextField field) field.Focus();
        for (SceneObject? node = owner.Parent; node != null; node = node.Parent)
            if (node.GetComponent<ScrollView>() is { } view) view.Reveal(owner);
    }

    IKeyFocusable? First(Scene scene, FocusScope scope)
    {
        Collect(scene, scope);
        if (scope.Initial is { } initial && stops.Contains(initial)) return initial;
        return stops.Count > 0 ? stops[0] : null;
    }

    /// <summary>The stops of <paramref name="scope"/> (or, for none, of the whole scene outside every scope), in hierarchy order.</summary>
    void Collect(Scene scene, FocusScope? scope)
    {
        stops.Clear();
        if (scope != null) CollectBelow(scope.Owner, scope.Owner);
        else
            for (int i = 0; i < scene.RootCount; i++) CollectBelow(scene.GetRoot(i)!, null);
    }

    void CollectBelow(SceneObject node, SceneObject? scopeRoot)
    {
        if (!node.ActiveInScene) return;
        if (node != scopeRoot && node.GetComponent<FocusScope>() != null) return;
        foreach (Component component in node.Components)
            if (component is IKeyFocusable { TakesFocus: true } stop) stops.Add(stop);
        foreach (SceneObject child in node.Children) CollectBelow(child, scopeRoot);
    }

    static bool IsBelow(IKeyFocusable element, SceneObject root)
    {
        for (SceneObject? node = (element as Component)?.Owner; node != null; node = node.Parent)
            if (node == root) return true;
        return false;
    }
}
