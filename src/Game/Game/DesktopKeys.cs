using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Input;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;

namespace DinoPairs.Game;

/// <summary>
/// The keyboard and window habits of a desktop game: H and S press the hint and shuffle buttons,
/// F11 switches to and from the full screen, P pauses and resumes, and the window losing the focus
/// or being minimised pauses. Escape stays the popups controller's back key.
/// </summary>
public sealed class DesktopKeys : Component
{
    public const Key HintKey = Key.H;
    public const Key ShuffleKey = Key.S;
    public const Key PauseKey = Key.P;
    public const Key FullscreenKey = Key.F11;

    public Button? HintButton;
    public Button? ShuffleButton;

    protected override void OnFrame()
    {
        InputState input = Scene.Input;
        if (input.KeysPressed.IsEmpty && !input.FocusLost && !input.Minimised) return;

        if (Scene.KeyPressed(FullscreenKey)) Scene.RequestFullscreenToggle();
        if (Scene.KeyPressed(PauseKey)) TogglePause();
        else if (input.FocusLost || input.Minimised) Pause(input.Minimised ? "the window was minimised" : "the window lost the focus");
        // The buttons' own click, sound included, but only when a press on them could do something:
        // under a popup the button cannot be reached either.
        if (Scene.KeyPressed(HintKey) && PlayerMayAct()) HintButton?.Click();
        if (Scene.KeyPressed(ShuffleKey) && PlayerMayAct()) ShuffleButton?.Click();
    }

    static void TogglePause()
    {
        PopupPause? pause = PopupsController.Inst?.PopupPause;
        if (pause is { IsWaitingToClose: true }) pause.Close();
        else Pause("P pressed");
    }

    /// <summary>Over nothing else: any open popup already holds the board and the clock.</summary>
    static void Pause(string why)
    {
        if (PopupsController.Inst is not { } popups || popups.HasActivePopup()) return;
        Log.Info($"Paused: {why}");
        popups.ShowPopup<PopupPause>(null);
    }

    static bool PlayerMayAct() => GameUI.Inst is { PlayerMayAct: true };
}
