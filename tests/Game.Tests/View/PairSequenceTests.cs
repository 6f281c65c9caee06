/*
 * Plays crafted boards through taps and checks what the pairing sequence leaves on screen: path
 * pieces, slides, tints and the end of a level. Each test hands a board to Map.CreateMap, taps two
 * tiles, reads the path while the stage is GS_PAIRING, then runs until the stage changes. The
 * settling test works out the expected grid and directions by running the strategy on a copy, and
 * compares the views with that. Boards are 11 by 18 and indexed [row, column], with tiles in rows
 * 1 to 9 and columns 1 to 16 and an empty ring around them.
 */
using System.Numerics;
using DinoPairs.Board;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Game.Tests.Screen;
using DinoPairs.View;

namespace DinoPairs.Game.Tests.View;

/// <summary>A pair made under each of the nine settling rules, as the player sees it.</summary>
public class PairSequenceTests : PlayTest
{
    // Kind 30 at (5, 4) and (6, 12), joined along row 5 through empty cells and up into row 6: every
    // rule then moves a run of several tiles in some line, so the order of the slides shows.
    static readonly Cell first = new(5, 4), second = new(6, 12);
    /// <summary>
    /// Painted on every tile's box before the taps. Re-skinning sets the box to MapUI.White, so a
    /// box that still has this colour was left alone.
    /// </summary>
    static readonly Color untouched = new(1, 2, 3, 255);
    const string Apart = "apart", InOneRow = "in one row", InOneColumn = "in one column";

    /// <summary>
    /// xUnit builds a new instance for each test and each InlineData row, so every case begins from
    /// a freshly started game.
    /// </summary>
    public PairSequenceTests() => StartPlaying();

    [Theory]
    [InlineData(GameStrategy.Simple, Apart)]
    [InlineData(GameStrategy.Bottom, Apart)]
    [InlineData(GameStrategy.Top, Apart)]
    [InlineData(GameStrategy.Left, Apart)]
    [InlineData(GameStrategy.Right, Apart)]
    [InlineData(GameStrategy.LeftAndRight, Apart)]
    [InlineData(GameStrategy.TopAndBottom, Apart)]
    [InlineData(GameStrategy.XCenter, Apart)]
    [InlineData(GameStrategy.YCenter, Apart)]
    // One line walked once, or two lines across the rule's direction.
    [InlineData(GameStrategy.Left, InOneRow)]
    [InlineData(GameStrategy.Left, InOneColumn)]
    [InlineData(GameStrategy.Bottom, InOneRow)]
    [InlineData(GameStrategy.Bottom, InOneColumn)]
    public void After_a_pair_every_view_stands_where_the_grid_says_and_only_the_settled_lines_were_reskinned(GameStrategy rule, string placed)
    {
        // The rule's enum value doubles as the level number, for the map and for the strategy
        // factory alike.
        int level = (int)rule;
        (Cell first, Cell second, int[,] board) = CraftedBoard(placed);
        Map.CreateMap(level, board);
        RunSeconds(0.5f + Frame);
        foreach (SceneObject view in Map.cells.Values) BoxOf(view).Tint = untouched;
        // Pair settles the array it is given, so it works on a copy: settled becomes the expected
        // grid, and directions tells how the tile now in each cell got there.
        int[,] settled = (int[,])board.Clone();
        int[,] directions = StrategyFactory.GetStrategy(level).Pair(settled, first, second);

        TapCell(first);
        TapCell(second);

        Assert.Equal(GameUI.GS_PAIRING, Stage);
        // The grid is already settled right after the second tap, while both tiles of the pair are
        // still shown; the views catch up later.
        Assert.Equal(settled, Grid);
        Assert.Equal(first, Map.wayPoints[0]);
        Assert.Equal(second, Map.wayPoints[^1]);
        // One piece is drawn for each stretch between neighbouring way points, so n points need n
        // - 1 pieces.
        Assert.Equal(Map.wayPoints.Count - 1, Map.lines.Count(line => line.Owner.ActiveSelf));
        Assert.True(ViewOf(first.x, first.y).ActiveSelf && ViewOf(second.x, second.y).ActiveSelf, "the pair shows until the path is gone");

        Assert.True(Host.RunUntil(() => Stage != GameUI.GS_PAIRING, 64));
        Assert.All(Map.lines, line => Assert.False(line.Owner.ActiveSelf));
        bool alongColumns = rule is GameStrategy.Bottom or GameStrategy.Top or GameStrategy.TopAndBottom or GameStrategy.YCenter;
        // Bottom, Top, TopAndBottom and YCenter settle the columns of the two tiles, the other
        // rules their rows, and Simple settles nothing. For the pair (5, 4) and (6, 12), Left
        // touches rows 5 and 6, Bottom columns 4 and 12. With both tiles in row 5, Left has one
        // line only.
        bool InSettledLine(int x, int y) => rule != GameStrategy.Simple &&
            (alongColumns ? y == first.y || y == second.y : x == first.x || x == second.x);
        // Every moved tile starts its slide from the cell it came from.
        ForEachInterior((x, y) =>
        {
            if (!InSettledLine(x, y) || settled[x, y] == 0) return;
            // Directions are stored by destination and rows count upwards, so the source lies
            // opposite to the move: a tile now at (6, 4) marked UP started at (5, 4).
            Vector3? from = directions[x, y] switch
            {
                IGameStrategy.UP => Map.CentreOf(x - 1, y),
                IGameStrategy.DOWN => Map.CentreOf(x + 1, y),
                IGameStrategy.LEFT => Map.CentreOf(x, y + 1),
                IGameStrategy.RIGHT => Map.CentreOf(x, y - 1),
                _ => null,
            };
            // A source on the ring is skipped: a LEFT move into column 16 would come from column
            // 17, where no tile lies.
            if (from != null && IsInterior(from.Value)) Assert.Equal(from.Value, ViewOf(x, y).Position);
        });

        RunSeconds(0.2f + Frame);
        ForEachInterior((x, y) =>
        {
            SceneObject view = ViewOf(x, y);
            int kind = settled[x, y];
            Assert.Equal(kind > 0, view.ActiveSelf);
            if (kind == 0) return;
            Assert.Equal(Map.CentreOf(x, y), view.Position);
            Assert.Equal(kind, view.GetComponent<CellUI>()!.type);
            Assert.Same(Art.TileIcons[kind], view.Find("Icon")!.GetComponent<Sprite>()!.Picture);
            Color tint = BoxOf(view).Tint;
            // Tiles in a settled line must turn white even if they did not move; those elsewhere
            // must keep the paint.
            Assert.True(InSettledLine(x, y) ? Same(tint, MapUI.White) : Same(tint, untouched),
                $"({x}, {y}) {(InSettledLine(x, y) ? "should have been" : "was")} re-skinned under {rule}");
        });
    }

    [Fact]
    public void A_straight_path_shows_one_piece_and_any_other_three()
    {
        int[,] board = CraftedBoard();
        // Kind 31 occurs nowhere else on the crafted board, and clearing columns 5 to 8 leaves a
        // straight run between the two tiles.
        board[8, 4] = board[8, 9] = 31;
        for (int y = 5; y <= 8; y++) board[8, y] = 0;
        Map.CreateMap(1, board);
        RunSeconds(0.5f + Frame);

        TapCell(8, 4);
        TapCell(8, 9);

        Assert.Equal(2, Map.wayPoints.Count);
        Sprite piece = Assert.Single(Map.lines, line => line.Owner.ActiveSelf);
        // Columns 4 to 9 are five cell widths apart; the piece is 0.15 longer than that distance.
        float length = Map.cellWidth * 5 + 0.15f;
        Assert.True(MathF.Abs(piece.Size!.Value.X - length) < 1e-4f && piece.Size.Value.Y == 0.16f, $"size {piece.Size}");
        Assert.Equal(0f, piece.Owner.Rotation);
        Assert.True(Host.RunUntil(() => Stage != GameUI.GS_PAIRING, 64));

        // This second pair counts on the first one having left (5, 4) and (6, 12) in their places.
        TapCell(first);
        TapCell(second);

        // The route bends only once, at (5, 12), yet four way points and three pieces are
        // expected, as for two bends.
        Assert.Equal(4, Map.wayPoints.Count);
        Assert.Equal(3, Map.lines.Count(line => line.Owner.ActiveSelf));
        Assert.Contains(Map.lines, line => line.Owner.Rotation == 90f);
    }

    [Fact]
    public void A_path_through_the_top_of_the_ring_runs_between_the_top_row_and_the_top_bar()
    {
        RunSeconds(1.1f);  // the bars in place
        int[,] board = CraftedBoard();
        board[9, 3] = board[9, 10] = 31;  // in the full top row: joined only through the ring above it
        Map.CreateMap(1, board);
        RunSeconds(0.5f + Frame);

        TapCell(9, 3);
        TapCell(9, 10);

        Assert.Equal(4, Map.wayPoints.Count);
        Image strip = Host.Scene.Find("Canvas/TopBar/Strip")!.GetComponent<Image>()!;
        // The strip's height is in canvas units, so half of it is scaled to world units before it
        // is taken from the centre.
        float barBottom = strip.Owner.Position.Y - strip.Height / 2 * strip.Owner.WorldScale.Y;
        // Row 9 has its centre at 9 cell heights above minYPos, and its upper edge half a cell
        // higher.
        float tilesTop = Map.minYPos + Map.cellHeight * 9.5f;
        Sprite across = Assert.Single(Map.lines, line => line.Owner.ActiveSelf && line.Owner.Rotation == 0f);
        float acrossY = across.Owner.Position.Y, half = across.Size!.Value.Y / 2;
        Assert.True(acrossY + half < barBottom, $"the line's top {acrossY + half} reaches the bar at {barBottom}");
        Assert.True(acrossY - half > tilesTop, $"the line's foot {acrossY - half} lies on the tiles below {tilesTop}");
        // In a piece turned by 90 degrees the X size runs vertically, so its upper end is half of
        // X above its centre.
        Assert.All(Map.lines.Where(line => line.Owner.ActiveSelf && line.Owner.Rotation == 90f),
            up => Assert.True(up.Owner.Position.Y + up.Size!.Value.X / 2 < barBottom));
    }

    [Fact]
    public void The_last_pair_of_a_level_ends_it()
    {
        var board = new int[11, 18];
        board[4, 4] = board[4, 5] = 12;
        Map.CreateMap(1, board);
        // Set by hand to match the single pair on this board, so that pairing it brings the count
        // to 0 and ends the level.
        Controller.PairNumber = 1;

        TapCell(4, 4);
        TapCell(4, 5);
        Assert.True(Host.RunUntil(() => Stage != GameUI.GS_PAIRING, 64));

        Assert.Equal(0, Controller.PairNumber);
        Assert.Equal(GameUI.GS_ENDGAME, Stage);
        Assert.Equal(2, DinoPairs.Storage.DPlayer.Level);
    }

    /// <summary>A full board in 18 kinds with the pair of kind 30 and the empty corridor between them.</summary>
    static int[,] CraftedBoard() => CraftedBoard(Apart).Board;

    /// <summary>As <see cref="CraftedBoard()"/>, the pair <see cref="Apart"/> (one bend), or straight
    /// in one row or one column with an empty run between its tiles.</summary>
    static (Cell First, Cell Second, int[,] Board) CraftedBoard(string placed)
    {
        // Kinds run from 1 to 18, one step per column and two per row: (1, 1) holds 1, (2, 1)
        // holds 3 and (9, 16) holds 14. Rows have 16 tiles, so no kind repeats within a row.
        var board = new int[11, 18];
        for (int x = 1; x <= 9; x++)
            for (int y = 1; y <= 16; y++)
                board[x, y] = (y - 1 + 2 * (x - 1)) % 18 + 1;
        (Cell a, Cell b) = placed switch
        {
            InOneRow => (new Cell(5, 4), new Cell(5, 12)),
            InOneColumn => (new Cell(2, 8), new Cell(6, 8)),
            _ => (first, second),
        };
        // Kind 30 lies outside 1 to 18, so these two tiles can match only each other.
        board[a.x, a.y] = board[b.x, b.y] = 30;
        // The corridor must leave both tiles standing. In one row it stops at column 11, because
        // (5, 12) is a tile; apart it includes (5, 12), the bend below (6, 12).
        if (placed == InOneColumn)
            for (int x = 3; x <= 5; x++) board[x, 8] = 0;
        else
            for (int y = 5; y <= (placed == InOneRow ? 11 : 12); y++) board[5, y] = 0;
        return (a, b, board);
    }

    bool IsInterior(Vector3 centre)
    {
        // Turns a world position back into a cell, row from Y and column from X; rounding absorbs
        // float error.
        int x = (int)MathF.Round((centre.Y - Map.minYPos) / Map.cellHeight), y = (int)MathF.Round((centre.X - Map.minXPos) / Map.cellWidth);
        return x >= 1 && x <= 9 && y >= 1 && y <= 16;
    }

    static void ForEachInterior(Action<int, int> check)
    {
        for (int x = 1; x <= 9; x++)
            for (int y = 1; y <= 16; y++)
                check(x, y);
    }

    /// <summary>
    /// The box is found by its place as the second child, so the order of a tile's children matters
    /// here.
    /// </summary>
    static Sprite BoxOf(SceneObject view) => view.GetChild(1)!.GetComponent<Sprite>()!;

    static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
