using System.Collections;
using DinoPairs.Board;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Routines;
using DinoPairs.Engine.Scenes;
using DinoPairs.Game;
using DinoPairs.Online;
using DinoPairs.Popups;
using DinoPairs.Storage;

namespace DinoPairs.View;

// Help for the player (hint, shuffle) and the guard against a stuck board: the state check that
// ends the level, rebuilds the board or resumes play, and the rebuild itself.
public partial class MapUI
{
    const float RebuildWaitSeconds = 1f;

    // One draw of the rebuild succeeds with a chance of 1 in this many: above 0 and below 1, so
    // one pass can make any single exchange and repeated passes reach every arrangement.
    const int SwapChanceDenominator = 4;

    /// <summary>The hint: tints one joinable pair green and spends a hint; with none left, offers a video.
    /// Only while the player may play (during a pair's wait the sequence still needs its selection),
    /// and not while the last hint's pair still shows, joinable, on the board.</summary>
    public void Search()
    {
        if (!PlayerMayAct() || HintStillShown()) return;
        UnhightlightCells();
        SetStage(GameUI.GS_CHECKING);
        if (DPlayer.SearchCount <= 0)
        {
            OfferVideo(RewardItem.SEARCH_HINT);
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
            DPlayer.SearchCount -= 1;
            GameUI.Inst?.UpdateUI();
        }
        SetStage(GameUI.GS_PLAYING);
    }

    /// <summary>The shuffle: spends a shuffle on a rebuild behind the loading popup; with none left, offers a video.
    /// Only while the player may play, as for <see cref="Search"/>.</summary>
    public void Shuffle()
    {
        if (!PlayerMayAct()) return;
        UnhightlightCells();
        SetStage(GameUI.GS_CHECKING);
        if (DPlayer.ShuffleCount <= 0)
        {
            OfferVideo(RewardItem.SHUFFLE);
        }
        else
        {
            StartRoutine(ReCreateMap2());
            DPlayer.ShuffleCount -= 1;
            GameUI.Inst?.UpdateUI();
        }
        SetStage(GameUI.GS_PLAYING);
    }

    /// <summary>Ends the level when no pair is left, rebuilds a board without a move, or opens play.</summary>
    public void CheckGameState()
    {
        SetStage(GameUI.GS_CHECKING);
        GameUI? game = GameUI.Inst;
        if (game != null && game.PairNumber <= 0)
        {
            game.EndGame();
            return;
        }
        if (matrix != null && !GameLogic.CheckAvailablePairs(matrix))
        {
            StartRoutine(ReCreateMap2());
            return;
        }
        SetStage(GameUI.GS_PLAYING);
    }

    /// <summary>Shows the loading popup, waits a second, then rebuilds.</summary>
    public IEnumerator ReCreateMap2()
    {
        PopupsController.Inst?.ShowPopup<PopupLoading>(null);
        yield return Wait.Seconds(RebuildWaitSeconds);
        ReCreateMap();
    }

    /// <summary>Exchanges tiles between occupied cells, pass after pass, until a move exists; all within this call.</summary>
    public void ReCreateMap()
    {
        SetStage(GameUI.GS_CREATING);
        PopupsController.Inst?.ShowPopup<PopupLoading>(null);
        if (matrix != null)
        {
            if (CanEverMove(matrix))
            {
                do RebuildPass(matrix);
                while (!GameLogic.CheckAvailablePairs(matrix));
            }
            else
            {
                // No arrangement of these tiles has a move: passes would never end.
                Log.Warning("Board not rebuilt: no two tiles of one kind are left");
            }
        }
        SetStage(GameUI.GS_PLAYING);
        PopupsController.Inst?.ClosePopup<PopupLoading>();
    }

    /// <summary>Each tile A, in row order, is exchanged with the first later tile B whose draw succeeds
    /// (B skipped when both its row and column are no greater than A's).</summary>
    void RebuildPass(int[,] grid)
    {
        Log.Warning("Recreating Map....");
        int rows = row, cols = col;
        for (int i = 1; i < rows - 1; i++)
        {
            for (int j = 1; j < cols - 1; j++)
            {
                if (grid[i, j] < 1) continue;
                bool swapped = false;
                for (int k = 1; k < rows - 1 && !swapped; k++)
                {
                    for (int l = 1; l < cols - 1; l++)
                    {
                        if ((k <= i && l <= j) || grid[k, l] == GameLogic.NOT_BARRIER) continue;
                        if (RandomSource.Next(0, SwapChanceDenominator) != 0) continue;
                        Swap(i, j, k, l);
                        swapped = true;
                        break;
                    }
                }
            }
        }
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
        ShowKind(view2, kind1);
        ShowKind(view1, kind2);
    }

    /// <summary>The kind's picture on the view's first child and on its "Icon", its type and the icon's scale.</summary>
    void ShowKind(SceneObject view, int kind)
    {
        Picture? picture = Resources.Inst?.PictureOf(kind);
        if (view.GetChild(0)?.GetComponent<Sprite>() is { } first) first.Picture = picture;
        if (view.GetComponent<CellUI>() is { } cellUI) cellUI.type = kind;
        if (picture != null) ShowIcon(view, picture);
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
        && view.GetChild(1)?.GetComponent<Sprite>() is { } box && SameColor(box.Tint, HintTint);

    void OfferVideo(RewardItem reward)
    {
        if (Ads.Inst is { } ads) ads.RewardItem = reward;
        PopupsController.Inst?.ShowPopup<PopupVideo>(null);
    }

    static bool PlayerMayAct() =>
        GameUI.Inst is { GameStage: GameUI.GS_PLAYING } && PopupsController.Inst?.HasActivePopup() != true;

    /// <summary>Whether some kind still has two tiles, so that some arrangement has a move.</summary>
    static bool CanEverMove(int[,] grid)
    {
        Span<int> seen = stackalloc int[64];
        seen.Clear();
        foreach (int kind in grid)
        {
            if (kind < 1) continue;
            if ((uint)kind >= (uint)seen.Length || ++seen[kind] >= 2) return true;
        }
        return false;
    }
}
