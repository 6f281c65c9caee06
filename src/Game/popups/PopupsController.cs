using DinoPairs.Engine.Scenes;
using DinoPairs.Game;

namespace DinoPairs.Popups;

/// <summary>
/// The one way the game opens and closes popups and asks whether one is open; it also turns the
/// back key into the quit popup, over whatever is open. The slots are filled when the scene is
/// built; each holds the one popup of its kind.
/// <para>
/// <see cref="Inst"/> is taken in the set-up when no controller is registered; a second controller
/// registers nothing. The place is freed when the registered controller's scene quits or its
/// object is destroyed, so each new scene registers its own.
/// </para>
/// </summary>
public sealed class PopupsController : Component
{
    // The slots in their fixed order; lookups go through them in this order. The video offers
    // (PopupVideo, PopupVideo2) join after PopupInfo, the win, lose, settings and leaderboard
    // popups (PopupWin, PopupLoose, PopupSettings, PopupLeaderboard) after PopupQuitGame, and the
    // dinosaur gallery (PopupDinosaur) last, each together with its popup.
    public PopupLoading? PopupLoading;
    public PopupInfo? PopupInfo;
    public PopupQuitGame? PopupQuitGame;
    public LoadingIndicator? LoadingIndicator;

    // Each slot's declared kind and how to read it, in slot order.
    static readonly (Type Kind, Func<PopupsController, Component?> Read)[] slots =
    [
        (typeof(PopupLoading), static c => c.PopupLoading),
        (typeof(PopupInfo), static c => c.PopupInfo),
        (typeof(PopupQuitGame), static c => c.PopupQuitGame),
        (typeof(LoadingIndicator), static c => c.LoadingIndicator),
    ];

    static readonly Registration<PopupsController> registration = new();

    public static PopupsController? Inst => registration.Current;

    /// <summary>Opens the popup in the slot of kind exactly <typeparamref name="T"/>; nothing without such a slot.</summary>
    public void ShowPopup<T>(GameUI.DefaultDelegate? callback) where T : Popup<T> => SlotOf<T>()?.Show(callback);

    /// <summary>Closes the popup in the slot of kind exactly <typeparamref name="T"/>, running its stored action.</summary>
    public void ClosePopup<T>() where T : Popup<T> => SlotOf<T>()?.Close();

    public void ShowInfo(string message, string title, GameUI.DefaultDelegate? callback) =>
        PopupInfo?.Show(message, title, callback);

    public void ShowLoading() => LoadingIndicator?.Show();

    public void HideLoading() => LoadingIndicator?.Close();

    /// <summary>Whether any slot's popup is switched on, its exit movement included.</summary>
    public bool HasActivePopup()
    {
        foreach ((Type _, Func<PopupsController, Component?> read) in slots)
            if (read(this) is { Owner.ActiveSelf: true }) return true;
        return false;
    }

    protected override void OnSetUp() => registration.TryRegister(this);

    protected override void OnFrame()
    {
        if (Scene.BackPressed) ShowPopup<PopupQuitGame>(null);
    }

    protected override void OnQuit() => registration.Release(this);

    T? SlotOf<T>() where T : Popup<T>
    {
        foreach ((Type kind, Func<PopupsController, Component?> read) in slots)
            if (kind == typeof(T)) return read(this) as T;
        return null;
    }
}
