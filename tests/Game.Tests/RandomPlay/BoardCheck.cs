/*
 * Checks a board grid against the pair counter and the tile views against the grid, throwing
 * InvariantViolation at the first mismatch. GameWatch.AfterStep calls Counts after each step at
 * whatever stage the game is in, but Views only while play is open and AnyMoving returns false.
 * Counts runs first, so Views can take the kinds in the grid as valid. Nothing here keeps state or
 * changes the board.
 */
using System.Numerics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.View;

namespace DinoPairs.Game.Tests.RandomPlay;

/// <summary>The board's own rules: the tiles match the pair count, every kind comes in pairs, and at rest
/// every tile view shows its cell.</summary>
static class BoardCheck
{
    public const string CountRule = "board";
    public const string ViewRule = "views";

    /// <summary>During a pair's half second the grid has lost the pair and the counter not yet; a refused pair removes nothing.</summary>
    public static void Counts(int[,] grid, int pairNumber, int stage)
    {
        int tiles = SavedBoard.CountTiles(grid);
        // With PairNumber 3, 6 tiles pass at every stage, while 4 pass only during GS_PAIRING.
        bool matches = tiles == 2 * pairNumber || (stage == GameUI.GS_PAIRING && tiles == 2 * (pairNumber - 1));
        if (!matches) throw new InvariantViolation(CountRule, $"{tiles} tiles on the board for PairNumber {pairNumber} at stage {stage}");
        Span<int> perKind = stackalloc int[64];
        perKind.Clear();
        foreach (int kind in grid)
        {
            // This range check must come before the count, since kind is the index into perKind.
            if (kind < 0 || kind > 32) throw new InvariantViolation(CountRule, $"a cell holds kind {kind}");
            perKind[kind]++;
        }
        // Starts at 1 because kind 0 is an empty cell, whose count may be odd.
        for (int kind = 1; kind <= 32; kind++)
            if (perKind[kind] % 2 != 0) throw new InvariantViolation(CountRule, $"kind {kind} is on the board {perKind[kind]} times");
        int rows = grid.GetLength(0), cols = grid.GetLength(1);
        for (int x = 0; x < rows; x++)
            for (int y = 0; y < cols; y++)
                if ((x == 0 || y == 0 || x == rows - 1 || y == cols - 1) && grid[x, y] != 0)
                    throw new InvariantViolation(CountRule, $"border cell ({x}, {y}) holds kind {grid[x, y]}");
    }

    /// <summary>Whether any tile view is still moving (dropping in or sliding): the views are only checked at rest.</summary>
    public static bool AnyMoving(MapUI map)
    {
        foreach (SceneObject view in map.cells.Values)
            if (view.IsMoving) return true;
        return false;
    }

    /// <summary>
    /// Compares inner cells only, as Counts has already required the border to be empty. Call it at
    /// rest: a tile still sliding would fail the position check.
    /// </summary>
    public static void Views(MapUI map, int[,] grid)
    {
        for (int x = 1; x < grid.GetLength(0) - 1; x++)
        {
            for (int y = 1; y < grid.GetLength(1) - 1; y++)
            {
                SceneObject? view = map.ViewAt(x, y);
                if (view == null) throw new InvariantViolation(ViewRule, $"cell ({x}, {y}) has no view");
                int kind = grid[x, y];
                if (kind == 0)
                {
                    if (view.ActiveSelf) throw new InvariantViolation(ViewRule, $"empty cell ({x}, {y}) shows a tile");
                    continue;
                }
                if (!view.ActiveSelf) throw new InvariantViolation(ViewRule, $"cell ({x}, {y}) holds kind {kind} but its view is hidden");
                // A view without a CellUI gives -1, which matches no kind, so it fails below.
                int shown = view.GetComponent<CellUI>()?.type ?? -1;
                Picture? picture = view.Find("Icon")?.GetComponent<Sprite>()?.Picture;
                if (shown != kind || picture != Resources.Inst?.PictureOf(kind))
                    throw new InvariantViolation(ViewRule, $"cell ({x}, {y}) holds kind {kind} but its view shows kind {shown}");
                Vector3 at = view.Position, centre = map.CentreOf(x, y);
                // The tolerance absorbs float rounding left by a finished move; Z is not compared.
                if (MathF.Abs(at.X - centre.X) > 1e-3f || MathF.Abs(at.Y - centre.Y) > 1e-3f)
                    throw new InvariantViolation(ViewRule, $"the view of cell ({x}, {y}) rests at ({at.X:0.###}, {at.Y:0.###}), not at its cell");
            }
        }
    }
}
