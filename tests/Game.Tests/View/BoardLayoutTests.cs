/*
 * Checks where the tile views stand, which kind they show and how they move, by comparing Map's
 * views with the numbers in Grid. Tests start the scene, change the board through ResetLevel,
 * CreateMap or FillCell2, step time, and then read the views. AssertViewsMatchTheGrid is the
 * shared final check and holds only once the tiles have landed, since it compares exact positions.
 * In Grid the first index is the row, counted from the bottom, and a border ring of empty cells
 * surrounds rows 1 to 9 and columns 1 to 16.
 */
using System.Numerics;
using DinoPairs.Board;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Game.Tests.Screen;
using DinoPairs.View;

namespace DinoPairs.Game.Tests.View;

/// <summary>The board fitted to the screen, its pooled tile views and their two movements.</summary>
public class BoardLayoutTests : PlayTest
{
    /// <summary>
    /// A height of 10 is shared by eleven rows, ring included, and divided by 1.05, giving about
    /// 0.866. Static fields initialise in textual order, so this one must stay above cellWidth,
    /// which would otherwise be computed from 0.
    /// </summary>
    static readonly float cellHeight = 10f / 11f / 1.05f;
    static readonly float cellWidth = cellHeight * 69f / 66f;

    [Fact]
    public void The_first_board_makes_one_view_per_interior_cell_and_every_view_stands_in_its_cell_showing_its_kind()
    {
        StartPlaying();

        // These comparisons are exact, without a tolerance, so the expected values have to be
        // computed to the same float. The left edge comes to about -8.35 and the bottom edge to
        // about -4.81.
        Assert.Equal((cellWidth, cellHeight), (Map.cellWidth, Map.cellHeight));
        Assert.Equal(cellWidth * -18 * 0.5f - 0.2f, Map.minXPos);
        Assert.Equal(cellHeight * -11 * 0.5f - 0.05f, Map.minYPos);
        // A key is (row - 1) * 18 + column: row 1 gives 1 to 16, row 2 gives 19 to 34, and row 9
        // ends at 160. The list is built in ascending order, so it can be compared with the sorted
        // keys.
        var keys = new List<int>();
        for (int x = 1; x <= 9; x++)
            for (int y = 1; y <= 16; y++)
                keys.Add((x - 1) * 18 + y);
        Assert.Equal(keys, Map.cells.Keys.Order());
        // Nine rows of sixteen make 144 views; the owner has three further children.
        Assert.Equal(144 + 3, Map.Owner.ChildCount);
        AssertViewsMatchTheGrid();
        // Each view's depth is its own: lower rows and later columns nearer the viewer.
        Assert.Equal(144, Map.cells.Values.Select(v => v.Position.Z).Distinct().Count());
        // Depth is row * 18 - column, here 2. As columns stay below 18, no two cells can share a
        // depth.
        Assert.Equal(1 * 18 - 16, ViewOf(1, 16).Position.Z);
    }

    [Fact]
    public void Tiles_fall_from_above_into_their_cells_in_half_a_second()
    {
        // StartScene is used here because StartPlaying would run past the fall that is being
        // measured.
        StartScene();
        RunSeconds(1f);

        Assert.All(Map.cells.Values, view => Assert.Equal(10f, view.Position.Y));
        RunSeconds(0.25f);
        float y = ViewOf(5, 5).Position.Y;
        // The margins of 0.1 shut out both the start height and the resting place, so the tile has
        // to be in flight halfway through.
        Assert.InRange(y, Map.CentreOf(5, 5).Y + 0.1f, 9.9f);
        RunSeconds(0.25f);
        AssertViewsMatchTheGrid();
    }

    [Fact]
    public void Later_boards_reskin_the_same_views_and_drop_them_in_again()
    {
        StartPlaying();
        // The entries are copied into a dictionary of their own, so the later check compares the
        // views from before the reset with those after it.
        var views = Map.cells.ToDictionary(entry => entry.Key, entry => entry.Value);
        PlayFirstPair();

        Controller.ResetLevel();

        Assert.Equal(144 + 3, Map.Owner.ChildCount);
        Assert.All(views, entry => Assert.Same(entry.Value, Map.cells[entry.Key]));
        // No frame has run since the reset, so the views must be back at the drop height at once,
        // including the two hidden by the played pair.
        Assert.All(Map.cells.Values, view => Assert.True(view.ActiveSelf && view.Position.Y == 10f, "shown again, above the board"));
        RunSeconds(0.5f + Frame);
        AssertViewsMatchTheGrid();
    }

    [Fact]
    public void An_empty_cells_view_is_hidden_and_a_tile_sliding_in_later_ends_in_the_cell()
    {
        StartPlaying();
        // Editing a clone leaves the live grid alone until the changed board is handed to
        // CreateMap.
        int[,] board = (int[,])Grid.Clone();
        board[4, 6] = 0;
        board[4, 7] = 0;
        Map.CreateMap(1, board);
        RunSeconds(0.5f + Frame);
        Assert.False(ViewOf(4, 6).ActiveSelf);

        // The tile of the cell above comes down into the empty cell.
        Map.FillCell2(9, new Cell(4, 6), IGameStrategy.DOWN);
        // The target cell's own view does the moving: it is first placed at the source cell, one
        // row up, and then slides home within 0.2 seconds.
        Assert.Equal(Map.CentreOf(5, 6), ViewOf(4, 6).Position);
        RunSeconds(0.2f + Frame);

        Assert.True(ViewOf(4, 6).ActiveSelf);
        Assert.Equal(Map.CentreOf(4, 6), ViewOf(4, 6).Position);
        Assert.Same(Art.TileIcons[9], IconOf(ViewOf(4, 6)).Picture);
    }

    /// <summary>
    /// Direction 0 names no source cell; LEFT would bring the tile from column 17, which is in the
    /// ring.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(IGameStrategy.LEFT)]
    public void Without_a_direction_or_a_source_in_the_ring_a_view_is_reskinned_in_place(int direction)
    {
        StartPlaying();
        // Column 16's right neighbour is the ring.
        Map.FillCell2(7, new Cell(3, 16), direction);
        Host.RunFrame();

        Assert.False(ViewOf(3, 16).IsMoving);
        Assert.Equal(Map.CentreOf(3, 16), ViewOf(3, 16).Position);
        Assert.Equal(7, ViewOf(3, 16).GetComponent<CellUI>()!.type);
    }

    [Fact]
    public void Every_board_is_written_to_the_log_row_by_row()
    {
        // The recorder has to exist before the scene starts, since the board is logged on the way
        // into play. Its text is the ring's bottom row, 18 zeros, with which a printed board
        // begins.
        using var lines = new LogRecorder(LogLevel.Info, "0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 \n");
        StartPlaying();

        string printed = Assert.Single(lines.Lines).Message;
        string[] rows = printed.Split('\n');
        // Eleven rows each end in a newline, so Split returns a twelfth, empty piece.
        Assert.Equal(12, rows.Length);
        Assert.Equal("", rows[11]);
        for (int x = 0; x < 11; x++)
            Assert.Equal(string.Concat(Enumerable.Range(0, 18).Select(y => Grid[x, y] + " ")), rows[x]);
    }

    void AssertViewsMatchTheGrid()
    {
        for (int x = 1; x <= 9; x++)
        {
            for (int y = 1; y <= 16; y++)
            {
                SceneObject view = ViewOf(x, y);
                int kind = Grid[x, y];
                Assert.Equal(kind > 0, view.ActiveSelf);
                // An empty cell only needs its view hidden; the position and skin left on it do
                // not matter.
                if (kind == 0) continue;
                Assert.Equal(Map.CentreOf(x, y), view.Position);
                Assert.Equal(kind, view.GetComponent<CellUI>()!.type);
                Sprite icon = IconOf(view);
                Assert.Same(Art.TileIcons[kind], icon.Picture);
                AssertNear(new Vector2(cellWidth, cellHeight), icon.DrawnSize);
                AssertNear(new Vector2(cellWidth, cellHeight), view.Find("Box")!.GetComponent<Sprite>()!.DrawnSize);
            }
        }
    }

    static Sprite IconOf(SceneObject view) => view.Find("Icon")!.GetComponent<Sprite>()!;

    /// <summary>
    /// Sizes are compared by distance, as scaled float sizes may differ in their last digits.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
