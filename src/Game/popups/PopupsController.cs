using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Game;

namespace DinoPairs.Popups;

/// <summary>
/// The one way the game opens and closes popups and asks whether one is open. It also answers
/// the back key as a desktop player expects Escape to: it closes the topmost open popup when that
/// one can be closed (by its close button, or by a click on its mask, with what that click does),
/// and otherwise asks whether to quit, over whatever is open. The slots are filled when the scene is
/// built; each holds the one popup of its kind.
/// <para>
/// A slot is a public field of a popup kind, and nothing more: the lookups and
/// <see cref="HasActivePopup"/> read the fields themselves, in declaration order.
/// </para>
/// <para>
/// <see cref="Inst"/> is taken in the set-up when no controller is registered; a second controller
/// registers nothing. The place is freed when the registered controller's scene quits or its
/// object is destroyed, so each new scene registers its own.
/// </para>
/// </summary>
public sealed class PopupsController : Component
{
    // The slots in their fixed order; lookups go through them in this order.
    public PopupLoading? PopupLoading;
    public PopupInfo? PopupInfo;
    public PopupVideo? PopupVideo;
    public PopupVideo2? PopupVideo2;
    public PopupQuitGame? PopupQuitGame;
    public PopupWin? PopupWin;
    public PopupLoose? PopupLoose;
    public PopupSettings? PopupSettings;
    public PopupLeaderboard? PopupLeaderboard;
    public LoadingIndicator? LoadingIndicator;
    public PopupDinosaur? PopupDinosaur;
    // The desktop pause, after the game's own popups.
    public PopupPause? PopupPause;

    // An array, so the per-frame questions walk it without an enumerator object.
    static readonly PopupSlot[] slots = PopupSlot.AllOf(typeof(PopupsController));

    static readonly Registration<PopupsController> registration = new();

    // Objects over the whole screen that stop play as a popup does (the advertisement card).
    readonly List<SceneObject> overlays = [];
    // Overlays that answer the back key themselves (a dialog that Escape cancels).
    readonly List<SceneObject> backKeyOverlays = [];
    int backKeyAnsweredInFrame = -1;

    public static PopupsController? Inst => registration.Current;

    /// <summary>The slots' names and declared kinds, in slot order.</summary>
    public static IEnumerable<(string Name, Type Kind)> Slots => slots.Select(slot => (slot.Name, slot.Kind));

    /// <summary>Opens the popup in the slot of kind exactly <typeparamref name="T"/>; nothing without such a slot.</summary>
    public void ShowPopup<T>(GameUI.DefaultDelegate? callback) where T : Popup<T> => SlotOf<T>()?.Show(callback);

    /// <summary>Closes the popup in the slot of kind exactly <typeparamref name="T"/>, running its stored action.</summary>
    public void ClosePopup<T>() where T : Popup<T> => SlotOf<T>()?.Close();

    public void ShowInfo(string message, string title, GameUI.DefaultDelegate? callback) =>
        PopupInfo?.Show(message, title, callback);

    public void ShowLoading() => LoadingIndicator?.Show();

    public void HideLoading() => LoadingIndicator?.Close();

    /// <summary>The click action of the game screen's settings button.</summary>
    public void ShowPopupSettings() => PopupSettings?.Show();

    /// <summary>The click action of the game screen's leaderboard button.</summary>
    public void ShowPopupLeaderboard() => PopupLeaderboard?.Show(null);

    /// <summary>The click action of the game screen's gallery button.</summary>
    public void ShowPopupDinosaur() => PopupDinosaur?.Show();

    /// <summary>
    /// Counts <paramref name="cover"/> as an open popup while it is switched on: an object over the
    /// whole screen, such as an advertisement, during which taps and the clock stop.
    /// </summary>
    /// <param name="takesBackKey">While it is on, the back key is its own (a dialog that Escape cancels) and opens no quit popup.</param>
    public void AddOverlay(SceneObject cover, bool takesBackKey = false)
    {
        if (!overlays.Contains(cover)) overlays.Add(cover);
        if (takesBackKey && !backKeyOverlays.Contains(cover)) backKeyOverlays.Add(cover);
    }

    /// <summary>Whether any slot's popup is switched on, its exit movement included, or an overlay is.</summary>
    public bool HasActivePopup()
    {
        foreach (PopupSlot slot in slots)
            if (slot.Read(this) is { Owner.ActiveSelf: true }) return true;
        foreach (SceneObject cover in overlays)
            if (cover.ActiveSelf && !cover.IsDestroyed) return true;
        return false;
    }

    protected override void OnSetUp() => registration.TryRegister(this);

    /// <summary>An overlay that answered this frame's back key (and may be gone already) says so, so
    /// that the same press opens no quit popup whichever of the two looks at it first.</summary>
    public void BackKeyAnswered() => backKeyAnsweredInFrame = Scene.Clock.FrameCount;

    protected override void OnFrame()
    {
        if (!Scene.BackPressed || BackKeyTaken()) return;
        if (CloseControlOfTopmost() is { } close) close.Click();
        else ShowPopup<PopupQuitGame>(null);
    }

    /// <summary>
    /// The close button, or else the closing mask, of the open popup drawn on top of the others;
    /// null when none is open or the topmost one offers no way to close it (it is loading, or
    /// waits for an answer). A popup already leaving is passed over.
    /// </summary>
    Button? CloseControlOfTopmost()
    {
        Component? topmost = null;
        foreach (PopupSlot slot in slots)
        {
            if (slot.Read(this) is not IPopupState { IsWaitingToClose: true, LetsPressesThrough: false } open) continue;
            var popup = (Component)open;
            if (topmost == null || DrawnAbove(popup.Owner, topmost.Owner)) topmost = popup;
        }
        if (topmost == null) return null;
        foreach (string way in (ReadOnlySpan<string>)["Content/ButtonClose", "Mask"])
            if (topmost.Owner.Find(way)?.GetComponent<Button>() is { Interactable: true } button) return button;
        return null;
    }

    /// <summary>Siblings draw in order, the later on top; popups are siblings on their canvas.</summary>
    static bool DrawnAbove(SceneObject a, SceneObject b)
    {
        if (a.Parent is not { } parent || parent != b.Parent) return false;
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            SceneObject child = parent.GetChild(i)!;
            if (child == a) return true;
            if (child == b) return false;
        }
        return false;
    }

    bool BackKeyTaken()
    {
        if (backKeyAnsweredInFrame == Scene.Clock.FrameCount) return true;
        foreach (SceneObject cover in backKeyOverlays)
            if (cover.ActiveSelf && !cover.IsDestroyed) return true;
        return false;
    }

    protected override void OnQuit() => registration.Release(this);

    T? SlotOf<T>() where T : Popup<T>
    {
        foreach (PopupSlot slot in slots)
            if (slot.Kind == typeof(T)) return slot.Read(this) as T;
        return null;
    }
}
