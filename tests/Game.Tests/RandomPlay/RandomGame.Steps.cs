using System.Numerics;
using DinoPairs.Board;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;

namespace DinoPairs.Game.Tests.RandomPlay;

// The steps, as a player makes them: presses in frames of their own, then the frames that follow.
public sealed partial class RandomGame
{
    // Long enough for a popup's entrance (half a second) with room to spare.
    const int EntranceFrames = 40;
    // A pair's half second, with room to spare.
    const int PairWaitFrames = 40;

    void Do(PlayStep step)
    {
        // At the sign-in dialog a player types a name; with something else open over the board, a player
        // mostly deals with it rather than tapping tiles under it.
        if (step.Kind is StepKind.PlayPair or StepKind.TapTile && game.Popups.SignInDialog is { IsShowing: true })
        {
            host.Type(step.A % 7 == 0 ? " " : $"Dino{step.A % 100}");
            Frame();
            return;
        }
        if (step.Kind is StepKind.PlayPair or StepKind.TapTile && step.A % 2 == 0 && game.Popups.Popups.HasActivePopup())
        {
            TapButton(step.A);
            return;
        }
        switch (step.Kind)
        {
            case StepKind.PlayPair: PlayPair(step.A); break;
            case StepKind.TapTile: TapTile(step.A); break;
            case StepKind.TapButton: TapButton(step.A); break;
            case StepKind.TapAnywhere: host.TapCanvas(step.A, step.B); Frame(); break;
            case StepKind.Key: host.PressKey(PlayStepKeys.All[step.A % PlayStepKeys.All.Length]); Frame(); break;
            case StepKind.Type: host.Type(step.Text); Frame(); break;
            case StepKind.LoseFocus: host.LoseFocus(); Frame(); break;
            case StepKind.Minimise: host.LoseFocus(minimised: true); Frame(); break;
            case StepKind.Wait: for (int i = 0; i < step.A; i++) Frame(); break;
            case StepKind.QuitByEscape: QuitByEscape(); break;
            case StepKind.QuitByWindow: Restart(); break;
            case StepKind.QuitBySettings: QuitBySettings(); break;
            case StepKind.AdOutcome: AdProvider.Apply(settings.Ads.StandIn, step.A, step.B); break;
            case StepKind.AdEvent: AdEvent(step.Text); break;
            case StepKind.Server: server.Mode = (ServerMode)step.A; break;
            case StepKind.RevokeTokens: server.RevokeTokens(); break;
        }
    }

    /// <summary>The <paramref name="index"/>-th joinable pair, both tiles tapped (two times in three its half second waited
    /// out); a plain tile when none is joinable.</summary>
    void PlayPair(int index)
    {
        if (game.Map.matrix is not { } grid)
        {
            Frame();
            return;
        }
        List<(Cell, Cell)> pairs = JoinablePairs(grid);
        if (pairs.Count == 0)
        {
            TapTile(index);
            return;
        }
        (Cell first, Cell second) = pairs[index % pairs.Count];
        int scene = scenes;
        TapCell(first);
        if (scene == scenes) TapCell(second);
        // Mostly the player watches the pair go; now and then the next step comes during its half second.
        for (int i = 0; i < PairWaitFrames && index % 3 != 0 && scene == scenes && game.Game.GameStage == GameUI.GS_PAIRING; i++) Frame();
    }

    static List<(Cell, Cell)> JoinablePairs(int[,] grid)
    {
        var pairs = new List<(Cell, Cell)>();
        var cells = new List<Cell>();
        for (int x = 1; x < grid.GetLength(0) - 1; x++)
            for (int y = 1; y < grid.GetLength(1) - 1; y++)
                if (grid[x, y] != 0) cells.Add(new Cell(x, y));
        for (int i = 0; i < cells.Count; i++)
            for (int j = i + 1; j < cells.Count; j++)
            {
                Cell a = cells[i], b = cells[j];
                if (grid[a.x, a.y] == grid[b.x, b.y] && GameLogic.GetWay(grid, a, b).Count > 0) pairs.Add((a, b));
            }
        return pairs;
    }

    void TapTile(int index)
    {
        if (game.Map.matrix is not { } grid)
        {
            Frame();
            return;
        }
        var occupied = new List<Cell>();
        for (int x = 1; x < grid.GetLength(0) - 1; x++)
            for (int y = 1; y < grid.GetLength(1) - 1; y++)
                if (grid[x, y] != 0) occupied.Add(new Cell(x, y));
        if (occupied.Count == 0) Frame();
        else TapCell(occupied[index % occupied.Count]);
    }

    void TapCell(Cell cell)
    {
        var map = game.Map;
        Vector2 at = host.Scene.Camera.WorldToCanvas(new Vector2(map.minXPos + map.cellWidth * cell.y, map.minYPos + map.cellHeight * cell.x));
        host.TapCanvas(at.X, at.Y);
        Frame();
    }

    /// <summary>
    /// The <paramref name="index"/>-th button of the top layer: the advertisement, the sign-in dialog or
    /// the popup in front, as a player aims at what is in front (an advertisement is mostly watched:
    /// two presses in three wait instead); one press in five goes to any button that is switched on
    /// and on screen (the bars wait off screen until the first level), as a player who presses what
    /// shows through.
    /// </summary>
    void TapButton(int index)
    {
        if (index % 5 != 0 && game.Popups.AdCard is { IsShowing: true } && index % 3 != 0)
        {
            Frame();
            return;
        }
        List<Button> buttons = index % 5 == 0 ? [] : TopLayerButtons();
        if (buttons.Count == 0) buttons = Pressable(host.Scene.FindComponents<Button>());
        if (buttons.Count == 0) Frame();
        else Tap(buttons[index % buttons.Count].Owner);
    }

    List<Button> TopLayerButtons()
    {
        if (game.Popups.AdCard is { IsShowing: true } card) return Pressable(ButtonsUnder(card.Owner));
        if (game.Popups.SignInDialog is { IsShowing: true } dialog) return Pressable(ButtonsUnder(dialog.Owner));
        if (host.Scene.Find("PopupCanvas") is not { } popups) return [];
        for (int i = popups.ChildCount - 1; i >= 0; i--)
        {
            SceneObject popup = popups.GetChild(i)!;
            if (!popup.ActiveSelf) continue;
            List<Button> buttons = Pressable(ButtonsUnder(popup));
            if (buttons.Count > 0) return buttons;
        }
        return [];
    }

    static List<Button> ButtonsUnder(SceneObject holder)
    {
        var buttons = new List<Button>();
        holder.CollectComponents(buttons);
        return buttons;
    }

    List<Button> Pressable(IEnumerable<Button> buttons) =>
        buttons.Where(b => b.Interactable && b.Owner.ActiveInScene && OnScreen(b.Owner)).ToList();

    bool OnScreen(SceneObject target)
    {
        Vector2 at = host.Scene.Camera.WorldToCanvas(new Vector2(target.Position.X, target.Position.Y));
        return at.X is >= 0f and <= 1280f && at.Y is >= 0f and <= 720f;
    }

    void Tap(SceneObject target)
    {
        Vector3 at = target.Position;
        host.TapWorld(at.X, at.Y);
        Frame();
    }

    void QuitByEscape()
    {
        int scene = scenes;
        host.PressBack();
        Frame();
        if (scene == scenes && WaitForEntrance(game.Popups.Popups.PopupQuitGame!, scene) is { ButtonOk: { } yes })
            Tap(yes.Owner);
    }

    void QuitBySettings()
    {
        int scene = scenes;
        SceneObject settingsButton = game.SettingsButton.Owner;
        if (!OnScreen(settingsButton))
        {
            Frame();
            return;
        }
        Tap(settingsButton);
        if (scene == scenes && WaitForEntrance(game.Popups.Popups.PopupSettings!, scene) is { ButtonQuit: { } quit })
            Tap(quit.Owner);
    }

    /// <summary>Frames until the popup has dropped in; null when it did not open (or the scene quit meanwhile).</summary>
    T? WaitForEntrance<T>(T popup, int scene) where T : Popup<T>
    {
        for (int i = 0; i < EntranceFrames && scene == scenes; i++)
        {
            if (popup.IsWaitingToClose && popup.Owner.Find("Content") is { IsMoving: false }) return popup;
            Frame();
        }
        return null;
    }

    /// <summary>The ad network tells of a load in the background, as its messages arrive: at the next frame.</summary>
    void AdEvent(string text)
    {
        DinoPairs.Online.Ads ads = game.Popups.Ads;
        host.Scene.Post(() => ads.onAdEventReceived(text));
        Frame();
    }
}
