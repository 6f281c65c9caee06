/*
 * Checks the rebuild of a board that has no move left: first whether any arrangement could have
 * one, then the swaps that produce one. Swaps are returned as a list and not carried out, so the
 * main test applies them in order to a copy and examines the result.
 */
using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

public class BoardRebuildTests
{
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, false)]
    [InlineData(new[] { 1, 2, 3, 0 }, false)]
    [InlineData(new[] { 1, 2, 1 }, true)]
    [InlineData(new[] { 70 }, true)]  // a kind beyond the known ones cannot be counted: assume it can move
    public void Only_a_kind_with_two_tiles_lets_some_arrangement_move(int[] kinds, bool canMove)
    {
        // Puts the kinds in a single interior row with an empty ring around it.
        var grid = new int[3, kinds.Length + 2];
        for (int i = 0; i < kinds.Length; i++) grid[1, i + 1] = kinds[i];

        Assert.Equal(canMove, BoardRebuild.CanEverMove(grid));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_swaps_give_a_stuck_board_a_move_with_the_same_tiles_in_the_same_cells_and_leave_it_alone(int seed)
    {
        int[,] stuck = TestBoards.WithoutMoves(new Random(seed));
        // Empties every fifth interior cell, so the swaps have holes to avoid.
        TestBoards.Interior(stuck).Where((_, i) => i % 5 == 0).ToList().ForEach(p => stuck[p.r, p.c] = 0);
        int[,] before = (int[,])stuck.Clone();
        // Holes can open new ways, so this confirms that the board is still stuck for the chosen
        // seed.
        Assert.False(GameLogic.CheckAvailablePairs(stuck));

        List<TileSwap> swaps = BoardRebuild.Swaps(stuck, new RandomSource(new Random(seed)), out int passes);

        Assert.Equal(before, stuck);
        Assert.InRange(passes, 1, int.MaxValue);
        int[,] rebuilt = (int[,])stuck.Clone();
        foreach (TileSwap swap in swaps)
        {
            // Tested before each exchange, because earlier swaps have already changed the copy.
            Assert.True(rebuilt[swap.X1, swap.Y1] > 0 && rebuilt[swap.X2, swap.Y2] > 0, $"{swap} moves an empty cell");
            (rebuilt[swap.X1, swap.Y1], rebuilt[swap.X2, swap.Y2]) = (rebuilt[swap.X2, swap.Y2], rebuilt[swap.X1, swap.Y1]);
        }
        Assert.True(GameLogic.CheckAvailablePairs(rebuilt));
        Assert.Equal(before.Cast<int>().Order(), rebuilt.Cast<int>().Order());
    }

    [Fact]
    public void Tiles_that_can_never_join_get_no_swaps_and_no_pass()
    {
        var grid = new int[5, 5];
        grid[1, 1] = 4;
        grid[3, 3] = 7;

        // Kinds 4 and 7 occur once each, so no arrangement can help and the search must end before
        // its first pass.
        Assert.Empty(BoardRebuild.Swaps(grid, new ScriptedRandom(0, 0, 0), out int passes));
        Assert.Equal(0, passes);
    }
}
