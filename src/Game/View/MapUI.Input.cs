using DinoPairs.Board;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.View;

// Taps on the board, by the pointer or the keyboard's cursor: the first tap on a tile selects it,
// a second tap on it drops it, a tap on another tile asks for a path and starts the pair or the
// refused-pair sequence.
public partial class MapUI
{
    /// <summary>Reads this frame's pointer tap, when no UI element took it.</summary>
    protected override void OnFrame()
    {
        if (!Scene.PointerPressed || Scene.PointerTakenByUi || matrix == null) return;
        (int r, int c) = Geometry.CellAt(Scene.PointerWorld);
        TapCell(r, c);
    }

    /// <summary>A tap on cell (r, c) (the border ring and beyond are ignored); only at the playing stage with no popup open.</summary>
    public void TapCell(int r, int c)
    {
        if (matrix == null || Game is not { PlayerMayAct: true } game) return;
        Log.Info($"{r} - {c}");
        if (c < 1 || r < 1 || c >= col - 1 || r >= row - 1) return;
        if (matrix[r, c] == GameLogic.NOT_BARRIER)
        {
            Log.Info("Ignore");
            return;
        }

        if (firstSelectedCell == null)
        {
            game.Play(BoardSound.ChooseCell);
            firstSelectedCell = new Cell(r, c);
        }
        else if (secondSelectedCell == null)
        {
            game.Play(BoardSound.ChooseCell);
            if (firstSelectedCell.x == r && firstSelectedCell.y == c)
            {
                ToggleCellColor(firstSelectedCell, false, Yellow);
                ToggleCellColor(secondSelectedCell, false, Yellow);
                firstSelectedCell = null;
                return;
            }
            secondSelectedCell = new Cell(r, c);
            wayPoints = GameLogic.GetWay(matrix, firstSelectedCell, secondSelectedCell);
            if (wayPoints.Count == 0)
            {
                game.Play(BoardSound.PairRefused);
                pairSequence = StartRoutine(PairFailed());
            }
            else
            {
                game.Play(BoardSound.PairMatched);
                pairSequence = StartRoutine(Pair());
            }
        }
        ToggleCellColor(firstSelectedCell, true, Yellow);
        ToggleCellColor(secondSelectedCell, true, Yellow);
    }

    /// <summary>Sets or clears one mark: yellow means the selection marker, green the hint look, any other colour the box's tint.</summary>
    void ToggleCellColor(Cell? c1, bool highlighted, Color highlightedColor)
    {
        if (c1 == null || !cells.TryGetValue(KeyOf(c1.x, c1.y), out SceneObject? view)) return;
        if (SameColor(highlightedColor, Yellow))
        {
            if (view.GetComponent<CellUI>()?.Selected is { } marker) marker.SetActive(highlighted);
        }
        else
        {
            bool hint = SameColor(highlightedColor, Green);
            TintBox(view, !highlighted ? White : hint ? HintTint : highlightedColor);
            if (hint) view.GetComponent<CellUI>()?.Hint?.SetActive(highlighted);
        }
    }

    /// <summary>Clears the selection marks and the hint's tint, and drops the selection (the hinted cells stay recorded).</summary>
    void UnhightlightCells()
    {
        ToggleCellColor(firstSelectedCell, false, Yellow);
        ToggleCellColor(secondSelectedCell, false, Yellow);
        ToggleCellColor(firstSearchedCell, false, Green);
        ToggleCellColor(secondSearchedCell, false, Green);
        firstSelectedCell = null;
        secondSelectedCell = null;
    }

    static bool SameColor(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
