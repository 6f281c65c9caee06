using System.Collections;
using System.Numerics;
using DinoPairs.Board;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Routines;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.View;

// The pair sequence: the grid settles at once, the path shows for half a second, then the two
// tiles vanish, the moved tiles slide in, the pair is scored and the board checked.
public partial class MapUI
{
    const float PairSeconds = 0.5f;
    const float LineThickness = 0.16f;
    const float LineOverhang = 0.15f;

    // The longest walk of one line: every row or column of the grid once.
    const int MaxLineCells = 64;

    readonly Cell reskinned = new(0, 0);

    // The running pair or refused-pair sequence, stopped when another board takes this one's place.
    Routine pairSequence;

    // The board as it stood before the pair now waiting settled it, and whether one waits.
    int[,]? boardBeforePair;
    bool pairWaiting;

    /// <summary>The board a quit saves: during a pair's wait the board before that pair, which is
    /// not scored yet either, so the saved game holds neither its removal nor its points.</summary>
    public int[,]? BoardToSave => pairWaiting ? boardBeforePair : matrix;

    /// <summary>Drops a sequence still waiting on the old board: its path, marks and selection go,
    /// and it neither scores nor touches the new board.</summary>
    void StopPairSequence()
    {
        if (!pairSequence.IsRunning) return;
        pairSequence.Stop();
        pairWaiting = false;
        foreach (Sprite line in lines) line.Owner.SetActive(false);
        ToggleCellColor(firstSelectedCell, false, Yellow);
        ToggleCellColor(secondSelectedCell, false, Yellow);
        firstSelectedCell = null;
        secondSelectedCell = null;
    }

    /// <summary>
    /// The highest world y a path's line may reach: a path through the top of the empty ring is
    /// drawn just below it, clear of the bar over the board. No limit unless the screen sets one.
    /// </summary>
    public float PathCeiling { get; set; } = float.PositiveInfinity;

    IEnumerator Pair()
    {
        SetStage(BoardStage.Pairing);
        Cell first = firstSelectedCell!, second = secondSelectedCell!;
        KeepBoardBeforePair();
        int[,] directions = gameStrategy!.Pair(matrix!, first, second);
        PrintMatrix(matrix!);
        cells.TryGetValue(KeyOf(first.x, first.y), out SceneObject? firstView);
        cells.TryGetValue(KeyOf(second.x, second.y), out SceneObject? secondView);
        DrawPath();

        yield return Wait.Seconds(PairSeconds);

        pairWaiting = false;
        VanishEffect?.Play(firstView);
        VanishEffect?.Play(secondView);
        firstView?.SetActive(false);
        secondView?.SetActive(false);
        foreach (Sprite line in lines) line.Owner.SetActive(false);
        // The cells taken at the start: nothing may have changed the selection meanwhile, but the
        // settled lines belong to these two whatever happens.
        ReskinSettledLines(first, second, directions);
        ToggleCellColor(first, false, Yellow);
        ToggleCellColor(second, false, Yellow);
        Game?.PairScored();
        firstSelectedCell = null;
        secondSelectedCell = null;
        CheckGameState();
    }

    void KeepBoardBeforePair()
    {
        int[,] grid = matrix!;
        if (boardBeforePair == null || boardBeforePair.Length != grid.Length
            || boardBeforePair.GetLength(0) != grid.GetLength(0)) boardBeforePair = new int[grid.GetLength(0), grid.GetLength(1)];
        Array.Copy(grid, boardBeforePair, grid.Length);
        pairWaiting = true;
    }

    IEnumerator PairFailed()
    {
        SetStage(BoardStage.Pairing);
        yield return Wait.Seconds(PairSeconds);
        ToggleCellColor(firstSelectedCell, false, Yellow);
        ToggleCellColor(secondSelectedCell, false, Yellow);
        firstSelectedCell = null;
        secondSelectedCell = null;
        SetStage(BoardStage.Playing);
    }

    /// <summary>One line piece per segment of <see cref="wayPoints"/>, centred on it at depth 0,
    /// a little longer than the segment so the pieces close at the corners.</summary>
    void DrawPath()
    {
        for (int k = 0; k + 1 < wayPoints.Count && k < lines.Length; k++)
        {
            Vector3 from = PathPointOf(wayPoints[k]), to = PathPointOf(wayPoints[k + 1]);
            Sprite line = lines[k];
            SceneObject piece = line.Owner;
            if (Math.Abs((double)(to.Y - from.Y)) <= 0.001)
            {
                line.Size = new Vector2(MathF.Abs(to.X - from.X) + LineOverhang, LineThickness);
                piece.Position = new Vector3((to.X + from.X) * 0.5f, to.Y, 0f);
                piece.Rotation = 0f;
            }
            else
            {
                line.Size = new Vector2(MathF.Abs(to.Y - from.Y) + LineOverhang, LineThickness);
                piece.Position = new Vector3(to.X, (to.Y + from.Y) * 0.5f, 0f);
                piece.Rotation = 90f;
            }
            piece.SetActive(true);
        }
    }

    Vector3 PathPointOf(Cell cell)
    {
        Vector3 centre = CentreOf(cell.x, cell.y);
        return centre with { Y = MathF.Min(centre.Y, PathCeiling - LineThickness / 2f) };
    }

    /// <summary>Re-skins the line of each selection that the level's rule can have changed: the
    /// first selection's, then the second's when it is another line.</summary>
    void ReskinSettledLines(Cell first, Cell second, int[,] directions)
    {
        Span<int> order = stackalloc int[MaxLineCells];
        int count = gameStrategy!.LineOrder(row, col, order, out bool alongColumn);
        if (count == 0) return;
        ReskinLine(alongColumn, alongColumn ? first.y : first.x, order[..count], directions);
        bool sameLine = alongColumn ? first.y == second.y : first.x == second.x;
        if (!sameLine) ReskinLine(alongColumn, alongColumn ? second.y : second.x, order[..count], directions);
    }

    void ReskinLine(bool alongColumn, int line, ReadOnlySpan<int> order, int[,] directions)
    {
        foreach (int i in order)
        {
            int x = alongColumn ? i : line, y = alongColumn ? line : i;
            reskinned.x = x;
            reskinned.y = y;
            if (x < 0 || y < 0 || x >= row || y >= col) continue;
            FillCell2(matrix![x, y], reskinned, directions[x, y]);
        }
    }
}
