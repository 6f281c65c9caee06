/*
 * Plays through the hint and shuffle helps and the automatic rebuild of a board on which no pair
 * can be joined. Most tests set the counters in DPlayer, bring the game into play, press a button
 * or hand Map a prepared board, and then step time and compare Grid, counters, popups and stage.
 * Counters are set before the start, and snapshots of Grid are cloned before anything can change
 * it. A rebuild is judged by what it must keep: the occupied cells, the number of tiles of each
 * kind and the pair count. KindsByCell and CountsOfKinds extract the first two for comparison.
 */
using DinoPairs.Board;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Game.Tests.Screen;
using DinoPairs.Online;
using DinoPairs.Popups;
using DinoPairs.Storage;
using DinoPairs.View;

namespace DinoPairs.Game.Tests.View;

/// <summary>The hint and shuffle buttons, the video offer when none are left, and the rebuild of a board without a move.</summary>
public class HelpTests : PlayTest
{
    /// <summary>
    /// Runs a further 1.1 seconds once play has begun, so that the bars holding the buttons are in
    /// place before a test taps them.
    /// </summary>
    void StartWithBarsInPlace()
    {
        StartPlaying();
        RunSeconds(1.1f);
    }

    /// <summary>The hint look: the box in the hint's pale green with its green glow shown.</summary>
    static bool LooksHinted(SceneObject view) =>
        view.GetComponent<CellUI>()!.Box!.Tint == MapUI.HintTint && view.Find("Box/Hint")!.ActiveInScene;

    [Fact]
    public void The_hint_marks_a_joinable_pair_in_its_green_look_spends_a_hint_and_holds_while_that_pair_is_on_the_board()
    {
        StartWithBarsInPlace();
        // The expected pair is worked out before the tap, so the hint must pick the same pair that
        // GetFirstAvailablePair returns for this grid.
        List<Cell> pair = GameLogic.GetFirstAvailablePair(Grid);

        Tap(Game.HintButton.Owner);

        Assert.True(LooksHinted(ViewOf(pair[0].x, pair[0].y)) && LooksHinted(ViewOf(pair[1].x, pair[1].y)));
        Assert.Equal((pair[0], pair[1]), (Map.firstSearchedCell, Map.secondSearchedCell));
        // The counters start at 3, so one hint leaves 2.
        Assert.Equal(2, DPlayer.SearchCount);
        Assert.Equal("2", Controller.SearchCountLabel!.Text);
        Assert.Equal(GameUI.GS_PLAYING, Stage);

        // While that pair is on the board a second press does nothing.
        Tap(Game.HintButton.Owner);
        Assert.Equal(2, DPlayer.SearchCount);
        Assert.True(LooksHinted(ViewOf(pair[0].x, pair[0].y)) && LooksHinted(ViewOf(pair[1].x, pair[1].y)));

        TapCell(pair[0]);
        TapCell(pair[1]);
        Assert.True(RunUntilPlaying());
        Tap(Game.HintButton.Owner);
        // Joining the hinted pair lifts the hold, so this press spends a second hint, from 2 to 1.
        Assert.Equal(1, DPlayer.SearchCount);
        Assert.Equal(2, Map.cells.Values.Count(view => view.ActiveSelf && LooksHinted(view)));
    }

    [Fact]
    public void A_new_board_after_a_hint_shows_no_hint_look_and_the_hint_can_be_asked_again()
    {
        StartWithBarsInPlace();
        Tap(Game.HintButton.Owner);

        Controller.ResetLevel();
        Assert.True(RunUntilPlaying());

        // ActiveSelf reads the glow's own flag, so a glow left switched on would be caught even
        // under a hidden parent.
        Assert.DoesNotContain(Map.cells.Values, view => view.Find("Box/Hint")!.ActiveSelf);
        Tap(Game.HintButton.Owner);
        // The count goes from 3 to 2 before the reset and to 1 here, which shows that the old
        // board's hint no longer blocks a new one.
        Assert.Equal(1, DPlayer.SearchCount);
    }

    [Fact]
    public void A_hinted_pair_exchanged_apart_no_longer_holds_the_hint_back()
    {
        StartWithBarsInPlace();
        Tap(Game.HintButton.Owner);
        // The exchange partner is the first tile in row 1 of another kind. Cells of the hinted
        // kind are passed over, so neither hinted tile can be chosen and the swap really changes
        // the hinted cell.
        Cell first = Map.firstSearchedCell!;
        // As a rebuild's exchange does: another kind in the hinted cell, the green tint kept.
        int hinted = Grid[first.x, first.y], y = 1;
        while (Grid[1, y] == hinted || Grid[1, y] == 0) y++;
        (Grid[first.x, first.y], Grid[1, y]) = (Grid[1, y], hinted);

        Tap(Game.HintButton.Owner);

        Assert.Equal(1, DPlayer.SearchCount);
    }

    [Fact]
    public void With_one_shuffle_left_the_board_is_rebuilt_behind_the_loading_popup_with_the_same_tiles()
    {
        DPlayer.ShuffleCount = 1;
        StartWithBarsInPlace();
        int[,] before = (int[,])Grid.Clone();
        // Recording starts before the tap so that no rebuild pass is missed.
        using var passes = new LogRecorder(LogLevel.Warning, "Recreating Map....");

        Tap(Game.ShuffleButton.Owner);

        Assert.Equal("0", Controller.ShuffleCountLabel!.Text);
        Assert.True(IsOpen(Popups.PopupLoading!));
        // The shuffle is spent and the popup opened at once, but the grid is still untouched; the
        // rebuild happens during the second that follows.
        Assert.Equal(before, Grid);
        RunSeconds(1f);

        Assert.NotEmpty(passes.Lines);
        Assert.NotEqual(before, Grid);
        // Both lists run in the same cell order, so equal flags mean that the same cells are
        // filled, whatever kinds they now hold.
        Assert.Equal(KindsByCell(before).Select(c => c.Occupied), KindsByCell(Grid).Select(c => c.Occupied));
        Assert.Equal(CountsOfKinds(before), CountsOfKinds(Grid));
        Assert.True(GameLogic.CheckAvailablePairs(Grid));
        // A full board of 144 tiles is 72 pairs, and a shuffle removes none.
        Assert.Equal(72, Controller.PairNumber);
        Assert.True(RunUntilPlaying(), "the loading popup closes and play goes on");
        for (int x = 1; x <= 9; x++)
            for (int y = 1; y <= 16; y++)
                Assert.Same(Art.TileIcons[Grid[x, y]], ViewOf(x, y).Find("Icon")!.GetComponent<Sprite>()!.Picture);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    public void With_none_left_the_button_offers_a_video_and_spends_nothing(bool hint, int otherLeft)
    {
        DPlayer.SearchCount = hint ? 0 : otherLeft;
        DPlayer.ShuffleCount = hint ? otherLeft : 0;
        StartWithBarsInPlace();
        // KEEP_ALIVE is a reward that neither button asks for, so the later check proves that the
        // tap itself set the new one.
        Ads.Inst!.RewardItem = RewardItem.KEEP_ALIVE;
        int[,] before = (int[,])Grid.Clone();

        Tap((hint ? Game.HintButton : Game.ShuffleButton).Owner);

        Assert.True(IsOpen(Popups.PopupVideo!), "the video offer opens");
        Assert.Equal(hint ? RewardItem.SEARCH_HINT : RewardItem.SHUFFLE, Ads.Inst.RewardItem);
        Assert.Equal(hint ? PopupVideo.MoreHintsText : PopupVideo.MoreShufflesText, Popups.PopupVideo!.BodyTxt!.Text);
        // The tuple is hints, then shuffles. With hint false and otherLeft 3 the expected value is
        // (3, 0), the same as before the tap.
        Assert.Equal(hint ? (0, otherLeft) : (otherLeft, 0), (DPlayer.SearchCount, DPlayer.ShuffleCount));
        Assert.DoesNotContain(Map.cells.Values, LooksHinted);
        Assert.False(IsOpen(Popups.PopupLoading!));
        Assert.Equal(before, Grid);
        Assert.Equal(GameUI.GS_PLAYING, Stage);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_button_spends_its_own_counter_when_the_other_is_spent(bool hint)
    {
        // The pressed button's counter is 3 and the other 0, so a button that read the wrong
        // counter would open the video offer.
        DPlayer.SearchCount = hint ? 3 : 0;
        DPlayer.ShuffleCount = hint ? 0 : 3;
        StartWithBarsInPlace();

        Tap((hint ? Game.HintButton : Game.ShuffleButton).Owner);

        Assert.False(IsOpen(Popups.PopupVideo!), "no video offer");
        Assert.Equal(hint ? (2, 0) : (0, 2), (DPlayer.SearchCount, DPlayer.ShuffleCount));
        // A searched cell is set only by the hint, and the loading popup opens only for the
        // shuffle, so each button is also shown not to do the other's work.
        Assert.Equal(hint, Map.firstSearchedCell != null);
        Assert.Equal(!hint, IsOpen(Popups.PopupLoading!));
    }

    [Fact]
    public void Hint_and_shuffle_do_nothing_during_a_pairs_half_second_or_under_an_open_popup()
    {
        StartWithBarsInPlace();
        List<Cell> pair = GameLogic.GetFirstAvailablePair(Grid);
        TapCell(pair[0]);
        TapCell(pair[1]);

        // Search and Shuffle are called directly, without the buttons, so the refusal has to come
        // from these methods themselves.
        Map.Search();
        Map.Shuffle();

        Assert.Equal(GameUI.GS_PAIRING, Stage);
        Assert.Equal((pair[0], pair[1]), (Map.firstSelectedCell, Map.secondSelectedCell));
        Assert.True(Host.RunUntil(() => Stage != GameUI.GS_PAIRING, 64));
        // The refused calls must not disturb the pair in progress: both cells are emptied and the
        // count drops from 72 to 71.
        Assert.Equal((0, 0), (Grid[pair[0].x, pair[0].y], Grid[pair[1].x, pair[1].y]));
        Assert.Equal(71, Controller.PairNumber);

        // Back opens a popup over the game, which is the second state in which both calls must do
        // nothing.
        Host.PressBack();
        Host.RunFrame();
        Map.Search();
        Map.Shuffle();

        Assert.Equal((3, 3), (DPlayer.SearchCount, DPlayer.ShuffleCount));
        Assert.False(IsOpen(Popups.PopupLoading!));
        Assert.Null(Map.firstSearchedCell);
    }

    [Fact]
    public void A_dealt_board_without_a_move_is_rebuilt_before_the_first_tap()
    {
        // The scripted draws make the deal produce the stuck board exactly. It holds 18 kinds,
        // eight tiles of each, and the next line confirms that it has no move.
        var random = new DealingRandom(DealingRandom.StuckBoard());
        Assert.False(GameLogic.CheckAvailablePairs(random.Board));
        StartScene(Options(random: random));
        RunSeconds(1f);
        Assert.Equal(random.Board, Grid);
        Assert.True(IsOpen(Popups.PopupLoading!), "the loading popup covers the stuck board");

        RunSeconds(0.6f);
        // At 1.6 seconds the rebuild is still going on, so a tap on a filled cell must select
        // nothing.
        TapCell(3, 3);
        Assert.Null(Map.firstSelectedCell);

        Assert.True(RunUntilPlaying());
        Assert.True(GameLogic.CheckAvailablePairs(Grid));
        Assert.Equal(CountsOfKinds(random.Board), CountsOfKinds(Grid));
        Assert.Equal(72, Controller.PairNumber);
        PlayFirstPair();
        Assert.Equal(71, Controller.PairNumber);
    }

    [Fact]
    public void A_board_whose_tiles_can_never_join_is_not_rebuilt_forever()
    {
        StartWithBarsInPlace();
        // Two single tiles of different kinds cannot be joined in any arrangement, so rebuilding
        // would never succeed.
        var board = new int[11, 18];
        board[2, 2] = 5;
        board[6, 9] = 6;
        using var warnings = new LogRecorder(LogLevel.Warning, "Board not rebuilt");
        Map.CreateMap(1, board);

        RunSeconds(1.1f);

        // Exactly one warning means that the rebuild gave up once and was not tried again during
        // this time.
        Assert.Single(warnings.Lines);
        Assert.Equal(GameUI.GS_PLAYING, Stage);
    }

    [Fact]
    public void A_stuck_board_whose_kinds_are_each_left_twice_is_rebuilt_and_keeps_its_empty_cells()
    {
        StartWithBarsInPlace();
        int[,] board = StuckPairsBoard();
        Assert.False(GameLogic.CheckAvailablePairs(board));
        // Map gets a clone, so board keeps the stuck arrangement for the comparisons after the
        // rebuild.
        Map.CreateMap(1, (int[,])board.Clone());
        // Four full rows hold 64 tiles, so the counter is set to 32 pairs to match the board put
        // in by hand.
        Controller.PairNumber = 32;

        Assert.True(RunUntilPlaying());

        Assert.True(GameLogic.CheckAvailablePairs(Grid));
        Assert.Equal(KindsByCell(board).Select(c => c.Occupied), KindsByCell(Grid).Select(c => c.Occupied));
        Assert.Equal(CountsOfKinds(board), CountsOfKinds(Grid));
        Assert.Equal(32, Controller.PairNumber);
        PlayFirstPair();
        Assert.Equal(31, Controller.PairNumber);
    }

    /// <summary>Rows 1 to 4 full, the rest empty: 32 kinds, each twice, none joinable. The inner
    /// tiles (rows 2 and 3 but for the outer columns) have no empty neighbour and a partner that is
    /// not next to them; four pairs join row 1 to row 4 away from the corners.</summary>
    static int[,] StuckPairsBoard()
    {
        // Of the 64 cells, 28 are inner and 36 outer. The four hand-placed pairs take 8 outer
        // cells, leaving 28, so every inner tile gets one outer partner.
        var board = new int[11, 18];
        var inner = new List<(int, int)>();
        var outer = new List<(int, int)>();
        for (int x = 1; x <= 4; x++)
            for (int y = 1; y <= 16; y++)
                (x is 2 or 3 && y is > 1 and < 16 ? inner : outer).Add((x, y));
        int kind = 1;
        foreach (int y in new[] { 5, 6, 7, 8 })
        {
            // Kind 1 goes to (1, 5) and (4, 9), kind 2 to (1, 6) and (4, 10), and so on up to kind
            // 4. Their cells leave the outer list so that they are not filled twice.
            board[1, y] = board[4, y + 4] = kind++;
            outer.Remove((1, y));
            outer.Remove((4, y + 4));
        }
        // Partners half the list apart are never neighbours.
        for (int i = 0; i < inner.Count; i++, kind++)
        {
            (int ix, int iy) = inner[i];
            (int ox, int oy) = outer[(i + outer.Count / 2) % outer.Count];
            // For i = 0, kind 5 joins (2, 2) with (3, 1), which touch only at a corner; for i = 14
            // the index wraps to 0 and kind 19 joins (3, 2) with (1, 1). The last kind is 32.
            board[ix, iy] = board[ox, oy] = kind;
        }
        return board;
    }

    static List<(int Kind, bool Occupied)> KindsByCell(int[,] grid)
    {
        var cells = new List<(int, bool)>();
        foreach (int kind in grid) cells.Add((kind, kind != 0));
        return cells;
    }

    static int[] CountsOfKinds(int[,] grid)
    {
        // Slot 0 counts the empty cells and slots 1 to 32 the kinds; a larger kind would throw.
        var counts = new int[33];
        foreach (int kind in grid) counts[kind]++;
        return counts;
    }
}
