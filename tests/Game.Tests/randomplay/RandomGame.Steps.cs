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

    void Do(PlayStep step)
    {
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

    /// <summary>The <paramref name="index"/>-th joinable pair, both tiles tapped; a plain tile when none is joinable.</summary>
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

    /// <summary>The <paramref name="index"/>-th button that is switched on, can be pressed and is on screen (the bars wait
    /// off screen until the first level starts), in the scene's order.</summary>
    void TapButton(int index)
    {
        List<Button> buttons = host.Scene.FindComponents<Button>().Where(b => b.Interactable && b.Owner.ActiveInScene && OnScreen(b.Owner)).ToList();
        if (buttons.Count == 0) Frame();
        else Tap(buttons[index % buttons.Count].Owner);
    }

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
