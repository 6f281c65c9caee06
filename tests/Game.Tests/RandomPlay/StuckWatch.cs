using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;
using DinoPairs.Screen;

namespace DinoPairs.Game.Tests.RandomPlay;

/// <summary>
/// The game never gets stuck: within 10 s of game time the player can play (stage playing, nothing
/// open) or something is open that a press of one of its visible buttons, or Escape, closes: a
/// popup with a button switched on in it, the advertisement card with its skip or close button
/// (or its countdown still running), the sign-in dialog. Looked at twice a second.
/// </summary>
sealed class StuckWatch(GameScene game, int startFrame)
{
    public const int LimitFrames = 600;
    const int LookEvery = 30;

    int lastFine = startFrame;

    public void AfterFrame(int frame, bool playable)
    {
        if (playable)
        {
            lastFine = frame;
            return;
        }
        if (frame % LookEvery != 0) return;
        if (SomethingClosable()) lastFine = frame;
        else if (frame - lastFine > LimitFrames)
            throw new InvariantViolation("stuck", $"for {(frame - lastFine) / 60f:0.#} s: stage {game.Game.GameStage}, open: {Describe()}");
    }

    bool SomethingClosable()
    {
        PopupsController popups = game.Popups.Popups;
        foreach (SceneObject popup in OpenPopups(popups))
            if (HasButtonOn(popup)) return true;
        if (game.Popups.AdCard is { IsShowing: true } card &&
            (card.SkipButton?.Owner.ActiveInScene == true || card.CloseButton?.Owner.ActiveInScene == true || card.CountdownTxt?.Text.Length > 0))
            return true;
        return game.Popups.SignInDialog is { IsShowing: true } dialog && dialog.CancelButton?.Owner.ActiveInScene == true;
    }

    /// <summary>The roots of the popups that are open, the loading marker included.</summary>
    IEnumerable<SceneObject> OpenPopups(PopupsController popups)
    {
        foreach ((string name, Type _) in PopupsController.Slots)
        {
            object? slot = typeof(PopupsController).GetField(name)!.GetValue(popups);
            if (slot is Component { Owner.ActiveSelf: true } popup) yield return popup.Owner;
        }
    }

    static bool HasButtonOn(SceneObject holder)
    {
        if (!holder.ActiveInScene) return false;
        if (holder.GetComponent<Button>() is { Interactable: true }) return true;
        for (int i = 0; i < holder.ChildCount; i++)
            if (HasButtonOn(holder.GetChild(i)!)) return true;
        return false;
    }

    string Describe()
    {
        var open = OpenPopups(game.Popups.Popups).Select(p => p.Name).ToList();
        if (game.Popups.AdCard is { IsShowing: true }) open.Add("advertisement");
        if (game.Popups.SignInDialog is { IsShowing: true }) open.Add("sign-in dialog");
        return open.Count == 0 ? "nothing" : string.Join(", ", open);
    }
}
