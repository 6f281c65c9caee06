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
/// A slot is a public field of a popup kind with its row in the slot table: the lookups and
/// <see cref="HasActivePopup"/> read the fields through the table, in slot order.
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
    // Today's board and the player's records, opened from the side bar.
    public PopupDaily? PopupDaily;
    public PopupStatistics? PopupStatistics;

    // The same slots as a plain table, in the same order: the lookups and the per-frame open check
    // walk it without reflection or an enumerator object. A slot added above is added here too.
    static readonly Slot[] slots =
    [
        new(nameof(PopupLoading), typeof(PopupLoading), static c => c.PopupLoading),
        new(nameof(PopupInfo), typeof(PopupInfo), static c => c.PopupInfo),
        new(nameof(PopupVideo), typeof(PopupVideo), static c => c.PopupVideo),
        new(nameof(PopupVideo2), typeof(PopupVideo2), static c => c.PopupVideo2),
        new(nameof(PopupQuitGame), typeof(PopupQuitGame), static c => c.PopupQuitGame),
        new(nameof(PopupWin), typeof(PopupWin), static c => c.PopupWin),
        new(nameof(PopupLoose), typeof(PopupLoose), static c => c.PopupLoose),
        new(nameof(PopupSettings), typeof(PopupSettings), static c => c.PopupSettings),
        new(nameof(PopupLeaderboard), typeof(PopupLeaderboard), static c => c.PopupLeaderboard),
        new(nameof(LoadingIndicator), typeof(LoadingIndicator), static c => c.LoadingIndicator),
        new(nameof(PopupDinosaur), typeof(PopupDinosaur), static c => c.PopupDinosaur),
        new(nameof(PopupPause), typeof(PopupPause), static c => c.PopupPause),
        new(nameof(PopupDaily), typeof(PopupDaily), static c => c.PopupDaily),
        new(nameof(PopupStatistics), typeof(PopupStatistics), static c => c.PopupStatistics),
    ];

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
        foreach (Slot slot in slots)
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
        foreach (Slot slot in slots)
        {
            if (slot.Read(this) is not IPopupState { IsWaitingToClose: true, LetsPressesThrough: false } open) continue;
            var popup = (Component)open;
            if (topmost == null || HierarchyOrder.IsAfter(popup.Owner, topmost.Owner)) topmost = popup;
        }
        if (topmost == null) return null;
        foreach (string way in (ReadOnlySpan<string>)["Content/ButtonClose", "Mask"])
            if (topmost.Owner.Find(way)?.GetComponent<Button>() is { Interactable: true } button) return button;
        return null;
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
        foreach (Slot slot in slots)
            if (slot.Kind == typeof(T)) return slot.Read(this) as T;
        return null;
    }

    readonly record struct Slot(string Name, Type Kind, Func<PopupsController, Component?> Read);
}
