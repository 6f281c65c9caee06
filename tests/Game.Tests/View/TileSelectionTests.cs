/*
 * Drives single taps into a started game and checks which of them change the selection held in
 * Map.firstSelectedCell and Map.secondSelectedCell. Taps go in through TapCell or the host's
 * canvas, and results are read from the map, the stage, the recorded sounds and the log. Cells are
 * given as row, then column, and both count from 1 for tiles.
 */
using System.Numerics;
using DinoPairs.Board;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Game.Tests.Screen;
using DinoPairs.View;
using Image = DinoPairs.Engine.UI.Image;

namespace DinoPairs.Game.Tests.View;

/// <summary>Taps on the board: selecting, dropping, refused pairs and the taps that do not count.</summary>
public class TileSelectionTests : PlayTest
{
    public TileSelectionTests() => StartPlaying();

    bool MarkShown(int x, int y) => ViewOf(x, y).GetComponent<CellUI>()!.Selected!.ActiveSelf;

    /// <summary>
    /// Counts since recording began, so totals grow within a test: selecting gives 1, dropping the
    /// same tile gives 2.
    /// </summary>
    int Plays(Engine.Audio.AudioClip clip) => Host.Audio.Calls.Count(call => call.Clip == clip);

    [Fact]
    public void A_tap_selects_a_tile_and_a_second_tap_on_it_drops_it()
    {
        TapCell(3, 4);
        Assert.True(MarkShown(3, 4));
        Assert.Equal(new Cell(3, 4), Map.firstSelectedCell);
        Assert.Equal(1, Plays(Sounds.SfxChooseCell));

        TapCell(3, 4);
        Assert.False(MarkShown(3, 4));
        Assert.Null(Map.firstSelectedCell);
        Assert.Equal(2, Plays(Sounds.SfxChooseCell));

        TapCell(5, 6);
        Assert.Equal(new Cell(5, 6), Map.firstSelectedCell);
    }

    [Fact]
    public void Two_tiles_that_cannot_join_are_held_for_half_a_second_then_dropped()
    {
        (Cell a, Cell b) = TwoTilesThatDoNotJoin();
        // A copy, so the later comparison is with values the taps could not have changed.
        int[,] before = (int[,])Grid.Clone();

        TapCell(a);
        TapCell(b);
        // A refused pair passes through GS_PAIRING too, which is what blocks taps until it is
        // dropped.
        Assert.Equal(GameUI.GS_PAIRING, Stage);
        Assert.True(MarkShown(a.x, a.y) && MarkShown(b.x, b.y));
        Assert.Equal(2, Plays(Sounds.SfxChooseCell));
        Assert.Equal(1, Plays(Sounds.SfxPairFailed));

        // Taps during the half second do nothing.
        TapCell(1, 1);
        Assert.Equal(a, Map.firstSelectedCell);
        RunSeconds(0.5f);

        Assert.Equal(GameUI.GS_PLAYING, Stage);
        Assert.False(MarkShown(a.x, a.y) || MarkShown(b.x, b.y));
        Assert.Null(Map.firstSelectedCell);
        Assert.Null(Map.secondSelectedCell);
        Assert.Equal(before, Grid);
        // A full board has 9 × 16 = 144 tiles, hence 72 pairs; a refused pair takes none away.
        Assert.Equal(72, Controller.PairNumber);
        Assert.Equal("0", Controller.ScoreLabel!.Text);
    }

    [Fact]
    public void A_tap_on_an_empty_cell_is_ignored_and_keeps_the_selection()
    {
        Cell empty = PlayFirstPair().First;
        Assert.True(RunUntilPlaying());
        // Checks the setup: settling could have moved another tile into the cell the pair left.
        Assert.Equal(0, Grid[empty.x, empty.y]);
        Cell tile = FirstTile();
        TapCell(tile);
        // Opened after the tile's tap, so that only the tap on the empty cell can add a line.
        using var ignored = new LogRecorder(LogLevel.Info, "Ignore");

        TapCell(empty);

        Assert.Single(ignored.Lines);
        Assert.Equal(tile, Map.firstSelectedCell);
        Assert.Null(Map.secondSelectedCell);
    }

    /// <summary>
    /// Rows 0 and 10 and columns 0 and 17 are the ring; (-3, -3) lies beyond it.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(10, 5)]
    [InlineData(4, 0)]
    [InlineData(4, 17)]
    [InlineData(-3, -3)]
    public void Taps_on_the_ring_or_outside_the_board_are_ignored(int x, int y)
    {
        using var taps = new LogRecorder(LogLevel.Info, " - ");

        TapCell(x, y);

        Assert.Null(Map.firstSelectedCell);
        // The one logged line shows that the tap was noticed and not simply lost.
        Assert.Single(taps.Lines);
    }

    [Theory]
    [InlineData(-0.5f, 4)]
    [InlineData(0.5f, 3)]
    public void A_tap_goes_to_the_nearest_cell_centre(float pixelsBelowTheMiddle, int row)
    {
        Vector2 low = ScreenPointOf(3, 4), high = ScreenPointOf(4, 4);
        // Halfway between rows 3 and 4, where half a pixel decides. Screen Y grows downwards while
        // rows count upwards, so -0.5 lands in row 4 and 0.5 in row 3. The 20 pixels sideways must
        // not change the column.
        Vector2 between = (low + high) / 2f;
        Host.TapCanvas(between.X + 20f, between.Y + pixelsBelowTheMiddle);
        Host.RunFrame();

        Assert.Equal(new Cell(row, 4), Map.firstSelectedCell);
    }

    [Fact]
    public void A_press_that_a_UI_element_took_never_reaches_the_board()
    {
        // A blocking picture laid over cell (3, 4), as a bar or panel over the board would be.
        SceneObject canvas = Host.Scene.Find("Canvas")!;
        SceneObject cover = Host.Scene.CreateObject("Cover", canvas);
        Vector2 at = ScreenPointOf(3, 4);
        // Screen points start at the top left with Y down; the canvas's children are placed from
        // its centre with Y up. On 1280 by 720, (640, 360) becomes (0, 0).
        cover.LocalPosition = new Vector3(at.X - 640f, 360f - at.Y, 0f);
        cover.AddComponent<Image>().Size = new Vector2(40f, 40f);
        Host.RunFrame();

        TapCell(3, 4);

        Assert.Null(Map.firstSelectedCell);
    }

    [Fact]
    public void An_open_popup_keeps_taps_off_the_board()
    {
        Host.PressBack();
        Host.RunFrame();
        // Makes sure that back really opened a popup; otherwise the tap below would test nothing.
        Assert.True(Popups.HasActivePopup());

        TapCell(3, 4);

        Assert.Null(Map.firstSelectedCell);
    }

    Cell FirstTile()
    {
        // Scans row by row from (1, 1), so the result depends on what the deal and the first pair
        // left.
        for (int x = 1; x <= 9; x++)
            for (int y = 1; y <= 16; y++)
                if (Grid[x, y] != 0) return new Cell(x, y);
        throw new InvalidOperationException("an empty board");
    }

    (Cell, Cell) TwoTilesThatDoNotJoin()
    {
        // Two tiles of different kinds never join.
        for (int y = 2; y <= 16; y++)
            if (Grid[5, y] != Grid[5, 1]) return (new Cell(5, 1), new Cell(5, y));
        throw new InvalidOperationException("row 5 holds one kind only");
    }
}
