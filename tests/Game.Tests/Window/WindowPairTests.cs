/*
 * Plays one matching pair in a running game and checks the result twice, in the game's log and in
 * its last saved frame. The first board is read from the log, a joinable pair is worked out from
 * it, and each tile is clicked until the log confirms the tap. The same move is then made on a
 * copy of the grid, which tells which cells must be empty and which neighbour must still show a
 * tile. The screenshot is read only after the process has exited.
 */
using System.Globalization;
using System.Numerics;
using DinoPairs.Board;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Window;
using DinoPairs.View;

namespace DinoPairs.Game.Tests.Window;

/// <summary>One pair played in the real window with real pointer clicks, then found gone in the last frame.</summary>
public class WindowPairTests
{
    /// <summary>
    /// Used both to parse the logged board and to fit its geometry, so these must match the first
    /// board the game creates.
    /// </summary>
    const int Rows = 11, Cols = 18;
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);
    static readonly TimeSpan clickTimeout = TimeSpan.FromSeconds(6);

    [VirtualScreenFact]
    public void Two_clicked_tiles_of_a_pair_are_gone_from_the_screen_while_their_neighbour_stays()
    {
        string folder = Path.Combine(TestDataFolder.Path, "pair-" + Guid.NewGuid().ToString("N"));
        string logFile = Path.Combine(folder, "data", "dinopairs.log");
        string screenshot = Path.Combine(folder, "last.png");
        using RunningGame game = GameProcess.StartInWindow(
            ["--frames", "100000", "--data-dir", Path.Combine(folder, "data"), "--screenshot", screenshot]);
        WaitUntil(() => GameLog.Read(logFile).Contains("----> Create new game"), $"the first board\n{GameLog.Read(logFile)}");
        int[,] grid = GameLog.FirstBoard(GameLog.Read(logFile), Rows, Cols);
        List<Cell> pair = GameLogic.GetFirstAvailablePair(grid);
        Assert.Equal(2, pair.Count);

        // The window fills the virtual screen, so screen pixels are canvas pixels. A click taken
        // before play opens (the tiles still dropping in) is not logged: it is sent again.
        var camera = new Camera();
        BoardGeometry board = BoardGeometry.Fit(camera, Rows, Cols);
        foreach (Cell cell in pair) ClickUntilTaken(game, logFile, board.CanvasPointOf(camera, cell.x, cell.y), cell);
        // The first board counts as one print, so a second means the board was printed again after
        // the pair.
        WaitUntil(() => GameLog.BoardsPrinted(GameLog.Read(logFile)) >= 2, "the pair's settled board in the log");
        // The path's half second and the pop's quarter, with room for a slow machine.
        Thread.Sleep(2500);
        game.AskToStop();
        GameProcess.Result run = game.WaitForExit(timeout);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");

        // The move goes into a clone because grid must stay as logged, while the neighbour has to
        // be picked from the board as it stands after the move.
        int[,] settled = (int[,])grid.Clone();
        StrategyFactory.GetStrategy(1).Pair(settled, pair[0], pair[1]);
        Picture image = PictureFile.Load(screenshot) ?? throw new Xunit.Sdk.XunitException("no screenshot");
        Vector2 cellPixels = new Vector2(board.CellWidth, board.CellHeight) * camera.PixelsPerUnit;
        foreach (Cell cell in pair)
        {
            // Guards the pixel check below: an empty look is only right if the replayed move
            // leaves this cell empty.
            Assert.Equal(GameLogic.NOT_BARRIER, settled[cell.x, cell.y]);
            float faces = FaceShare(image, board.CanvasPointOf(camera, cell.x, cell.y), cellPixels);
            Assert.True(faces < 0.05f, $"cell {cell.x} {cell.y} still shows a tile face ({faces:P0} of it)");
        }
        Cell neighbour = NeighbourTile(settled, pair[0]);
        float neighbourFaces = FaceShare(image, board.CanvasPointOf(camera, neighbour.x, neighbour.y), cellPixels);
        Assert.True(neighbourFaces > 0.2f, $"the neighbour {neighbour.x} {neighbour.y} shows too little tile face ({neighbourFaces:P0})");
    }

    /// <summary>
    /// Moves the pointer once, then clicks until the log holds one more tap on this cell than
    /// before, so earlier taps don't count. Eight attempts of 6 s give up after about 48 s.
    /// </summary>
    static void ClickUntilTaken(RunningGame game, string logFile, Vector2 at, Cell cell)
    {
        string taken = $"] {cell.x} - {cell.y}";
        int before = GameLog.Count(GameLog.Read(logFile), taken);
        game.Xdotool("mousemove", Pixel(at.X), Pixel(at.Y));
        for (int attempt = 0; attempt < 8; attempt++)
        {
            game.Xdotool("click", "1");
            DateTime giveUp = DateTime.UtcNow + clickTimeout;
            while (DateTime.UtcNow < giveUp)
            {
                if (GameLog.Count(GameLog.Read(logFile), taken) > before) return;
                Thread.Sleep(100);
            }
        }
        throw new TimeoutException($"the click on cell {cell.x} {cell.y} was never taken\n{GameLog.Read(logFile)}");
    }

    static string Pixel(float value) => MathF.Round(value).ToString(CultureInfo.InvariantCulture);

    /// <summary>The part of the cell's middle (its inner two thirds) in the cream of a tile face.</summary>
    static float FaceShare(Picture image, Vector2 centre, Vector2 size)
    {
        // Runs a third of the size each way from the centre: a 60 by 60 cell centred on 300, 300
        // covers 280 to 320, 41 by 41 pixels.
        int faces = 0, all = 0;
        for (int y = (int)(centre.Y - size.Y / 3f); y <= (int)(centre.Y + size.Y / 3f); y++)
        {
            for (int x = (int)(centre.X - size.X / 3f); x <= (int)(centre.X + size.X / 3f); x++)
            {
                Color pixel = image.PixelAt(x, y);
                all++;
                // The last condition limits how yellow a pixel may be: 250, 240, 215 counts with a
                // difference of 35, while 255, 230, 200 fails with 55.
                if (pixel.R > 235 && pixel.G > 222 && pixel.B > 195 && pixel.R - pixel.B < 50) faces++;
            }
        }
        return (float)faces / all;
    }

    /// <summary>
    /// Tries the four side neighbours before the diagonal ones. The cell must not lie on the grid's
    /// edge, as the offsets are not checked against its bounds.
    /// </summary>
    static Cell NeighbourTile(int[,] grid, Cell of)
    {
        foreach ((int dx, int dy) in new[] { (0, 1), (0, -1), (1, 0), (-1, 0), (1, 1), (-1, -1), (1, -1), (-1, 1) })
            if (grid[of.x + dx, of.y + dy] != GameLogic.NOT_BARRIER)
                return new Cell(of.x + dx, of.y + dy);
        throw new Xunit.Sdk.XunitException($"no tile next to {of.x} {of.y}");
    }

    static void WaitUntil(Func<bool> condition, string what)
    {
        DateTime giveUp = DateTime.UtcNow + timeout;
        while (!condition())
        {
            if (DateTime.UtcNow > giveUp) throw new TimeoutException($"waited {timeout.TotalSeconds} s for {what}");
            Thread.Sleep(100);
        }
    }
}
