using System.Numerics;
using DinoPairs.Diagnostics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Tweening;
using DinoPairs.Engine.UI;
using DinoPairs.Game;

namespace DinoPairs.Popups;

/// <summary>
/// Base of every popup, a component on the popup's root object; <typeparamref name="T"/> is the
/// concrete popup itself. A popup is open exactly while its root object is on. Its panel
/// (<see cref="Content"/>) drops in from 10 units above the rest position and leaves upwards again;
/// the root stays on until the panel is out, so the popup counts as open through its exit.
/// <para>
/// <see cref="Inst"/> is taken by the first popup of a kind to be set up (at its first opening);
/// a second popup of that kind registers nothing. The place is freed when the registered popup's
/// scene quits (its quit call) or its object is destroyed, so each new scene registers its own
/// popups. A popup that overrides <see cref="OnQuit"/> calls the base.
/// </para>
/// </summary>
public abstract class Popup<T> : Component, IPopupState where T : Popup<T>
{
    const float EntranceSeconds = 0.5f;
    const float ExitSeconds = 0.4f;

    // World positions: the panel rests at the centre of the view and waits above it, off screen.
    static readonly Vector3 restPosition = Vector3.Zero;
    static readonly Vector3 waitingPosition = new(0f, 10f, 0f);

    static readonly Registration<T> registration = new();

    bool setUpDone;
    // Set when a close has run for the current opening: a second press of the close button or the
    // mask during the exit, or a close of a closed popup, must not run the action again.
    bool closeStarted;

    /// <summary>The registered popup of this kind; null until one was opened in the running scene.</summary>
    public static T? Inst => registration.Current;

    /// <summary>The panel that moves: the child "Content", or the root itself without one. Known after set-up.</summary>
    protected SceneObject? Content { get; private set; }

    /// <summary>What <see cref="Close"/> runs. Replaced by each <see cref="Show(GameUI.DefaultDelegate?)"/>, kept by a plain <see cref="Show()"/>.</summary>
    protected GameUI.DefaultDelegate? DelegateFunction { get; private set; }

    /// <summary>Open and not yet leaving: a close now would be this opening's first.</summary>
    public bool IsWaitingToClose => Owner.ActiveSelf && !closeStarted;

    /// <summary>A marker shown over the screen rather than a dialog: it takes no presses and no back key.</summary>
    public virtual bool LetsPressesThrough => false;

    protected sealed override void OnSetUp() => SetUpOnce();

    /// <summary>
    /// The popup's set-up: runs once, when its object is first switched on (or at its first
    /// <see cref="Show()"/>, if that comes first). Registers the popup and finds its panel.
    /// </summary>
    protected virtual void SetUp()
    {
        registration.TryRegister((T)this);
        // Even an unregistered second popup finds its panel, so showing it cannot fail.
        Content = Owner.Find("Content") ?? Owner;
        // The keys stay in the popup until it starts leaving; a marker over the screen holds none.
        if (Owner.GetComponent<FocusScope>() is { } scope) scope.Holds = () => IsWaitingToClose && !LetsPressesThrough;
    }

    /// <summary>Opens the popup: the panel jumps 10 units up and drops in, also when it is already open or leaving.</summary>
    public virtual void Show()
    {
        closeStarted = false;
        Owner.SetActive(true);
        SetUpOnce();
        SceneObject panel = Content!;
        panel.Position = waitingPosition;
        panel.MoveTo(restPosition, EntranceSeconds, Ease.OutBack, axes: MoveAxes.XY);
    }

    /// <summary>Starts the exit; the popup is switched off when the panel is out. Runs no callback.</summary>
    public virtual void CloseOnly()
    {
        if (Content == null)
        {
            // Never opened: there is no panel to move out.
            OnFinishEaseOut();
            return;
        }
        Content.MoveTo(waitingPosition, ExitSeconds, Ease.InBack, axes: MoveAxes.XY, completed: OnFinishEaseOut);
    }

    /// <summary>Opens the popup, then keeps <paramref name="callback"/> (null clears it) for <see cref="Close"/>.</summary>
    public void Show(GameUI.DefaultDelegate? callback)
    {
        Show();
        DelegateFunction = callback;
    }

    /// <summary>The end of the exit: switches the popup off.</summary>
    public void OnFinishEaseOut()
    {
        closeStarted = false;
        Owner.SetActive(false);
    }

    /// <summary>
    /// Starts the exit, then runs the stored callback at once (it stays stored). Once per opening:
    /// on a popup already leaving or closed it does nothing.
    /// </summary>
    public void Close()
    {
        if (!IsWaitingToClose) return;
        closeStarted = true;
        CloseOnly();
        if (DelegateFunction is { } action) Guarded.Run(() => action(), $"Closing action of {GetType().Name}");
    }

    protected override void OnQuit() => registration.Release((T)this);

    void SetUpOnce()
    {
        if (setUpDone) return;
        setUpDone = true;
        SetUp();
    }
}
