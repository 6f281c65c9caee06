using System.Collections;
using DinoPairs.Board;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Routines;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.View;

// Help for the player (hint, shuffle) and the guard against a stuck board: the state check that
// ends the level, rebuilds the board or resumes play, and the rebuild itself.
public partial class MapUI
{
    const float RebuildWaitSeconds = 1f;

    /// <summary>The hint: tints one joinable pair green and spends a hint; with none left, offers a video.
    /// Only while the player may play (during a pair's wait the sequence still needs its selection),
    /// and not while the last hint's pair still shows, joinable, on the board.</summary>
    public void Search()
    {
        if (Game is not { PlayerMayAct: true } game || HintStillShown()) return;
        UnhightlightCells();
        SetStage(BoardStage.Checking);
        if (game.HelpLeft(BoardHelp.Hint) <= 0)
        {
            game.OfferVideo(BoardHelp.Hint);
        }
        else
        {
            List<Cell> pair = GameLogic.GetFirstAvailablePair(matrix!);
            if (pair.Count >= 2)
            {
                ToggleCellColor(pair[0], true, Green);
                ToggleCellColor(pair[1], true, Green);
                firstSearchedCell = pair[0];
                secondSearchedCell = pair[1];
            }
            game.SpendHelp(BoardHelp.Hint);
        }
        SetStage(BoardStage.Playing);
    }

    /// <summary>The shuffle: spends a shuffle on a rebuild behind the loading popup; with none left, offers a video.
    /// Only while the player may play, as for <see cref="Search"/>.</summary>
    public void Shuffle()
    {
        if (Game is not { PlayerMayAct: true } game) return;
        UnhightlightCells();
        SetStage(BoardStage.Checking);
        if (game.HelpLeft(BoardHelp.Shuffle) <= 0)
        {
            game.OfferVideo(BoardHelp.Shuffle);
        }
        else
        {
            StartRoutine(ReCreateMap2());
            game.SpendHelp(BoardHelp.Shuffle);
        }
        SetStage(BoardStage.Playing);
    }

    /// <summary>Ends the level when no pair is left, rebuilds a board without a move, or opens play.</summary>
    public void CheckGameState()
    {
        SetStage(BoardStage.Checking);
        if (Game is { LevelCleared: true })
        {
            Game.EndLevel();
            return;
        }
        if (matrix != null && !GameLogic.CheckAvailablePairs(matrix))
        {
            StartRoutine(ReCreateMap2());
            return;
        }
        SetStage(BoardStage.Playing);
    }

    /// <summary>Shows the loading popup, waits a second, then rebuilds.</summary>
    public IEnumerator ReCreateMap2()
    {
        Game?.ShowLoading();
        yield return Wait.Seconds(RebuildWaitSeconds);
        ReCreateMap();
    }

    /// <summary>Exchanges tiles between occupied cells, pass after pass, until a move exists; all within this call.</summary>
    public void ReCreateMap()
    {
        SetStage(BoardStage.Creating);
        Game?.ShowLoading();
        if (matrix != null)
        {
            if (BoardRebuild.CanEverMove(matrix))
            {
                List<TileSwap> swaps = BoardRebuild.Swaps(matrix, RandomSource!, out int passes);
                for (int pass = 0; pass < passes; pass++) Log.Warning("Recreating Map....");
                foreach (TileSwap swap in swaps) Swap(swap.X1, swap.Y1, swap.X2, swap.Y2);
                // The rebuilt board goes to the log as every dealt and settled one does.
                PrintMatrix(matrix);
            }
            else
            {
                // No arrangement of these tiles has a move: passes would never end.
                Log.Warning("Board not rebuilt: no two tiles of one kind are left");
            }
        }
        SetStage(BoardStage.Playing);
        Game?.HideLoading();
    }

    /// <summary>Exchanges the tiles of two cells in the grid and on their views, without motion;
    /// shown state and tint stay as they were.</summary>
    void Swap(Cell cell1, Cell cell2) => Swap(cell1.x, cell1.y, cell2.x, cell2.y);

    void Swap(int x1, int y1, int x2, int y2)
    {
        int[,] grid = matrix!;
        int kind1 = grid[x1, y1], kind2 = grid[x2, y2];
        grid[x1, y1] = kind2;
        grid[x2, y2] = kind1;
        if (!cells.TryGetValue(KeyOf(x1, y1), out SceneObject? view1) || !cells.TryGetValue(KeyOf(x2, y2), out SceneObject? view2)) return;
        Reskin(view2, kind1);
        Reskin(view1, kind2);
    }

    /// <summary>Both hinted tiles still in the hint look (no re-skin since), of one kind, and joinable.</summary>
    bool HintStillShown()
    {
        if (matrix == null || firstSearchedCell is not { } first || secondSearchedCell is not { } second) return false;
        if (!LooksHinted(first) || !LooksHinted(second)) return false;
        int kind = matrix[first.x, first.y];
        return kind > 0 && matrix[second.x, second.y] == kind && GameLogic.GetWay(matrix, first, second).Count > 0;
    }

    bool LooksHinted(Cell cell) =>
        cells.TryGetValue(KeyOf(cell.x, cell.y), out SceneObject? view) && view.ActiveSelf
        && view.GetComponent<CellUI>()?.Box is { } box && SameColor(box.Tint, HintTint);
}
