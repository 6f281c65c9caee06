using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using DinoPairs.Board;
using DinoPairs.Engine.Drawing;
using DinoPairs.View;

// Plays a running game as a steady player would: reads the last board the game logged, clicks
// the first pair that can be taken, and closes whatever shows up over the board: a win or time-up
// popup by clicking its mask, an advertisement card by its close button. The window must fill a 1280 x 720 screen (screen pixels are canvas pixels).
// With --visit it also opens the settings, the gallery and the leaderboard every 30 pairs, as a
// player looking around does, and closes each again on its mask.
// Usage: Player LOGFILE SECONDS [SECONDS_PER_PAIR] [--visit]
// Writes one line per pair taken and one per popup closed to standard output.
bool visit = args.Contains("--visit");
args = args.Where(argument => argument != "--visit").ToArray();
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: Player LOGFILE SECONDS [SECONDS_PER_PAIR] [--visit]");
    return 2;
}
string logFile = args[0];
TimeSpan duration = TimeSpan.FromSeconds(double.Parse(args[1], CultureInfo.InvariantCulture));
TimeSpan pace = TimeSpan.FromSeconds(args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 1.5);
const int Rows = 11, Cols = 18;
// Below the board, on the popups' mask: a click there closes a win or time-up popup and hits no tile.
var maskSpot = new Vector2(640, 712);
// The close button of the advertisement card shown between levels.
var adCloseSpot = new Vector2(1120, 654);
// The side bar's buttons: settings, gallery, leaderboard.
Vector2[] sideButtons = [new(1224, 170), new(1224, 270), new(1224, 370)];

var camera = new Camera();
BoardGeometry board = BoardGeometry.Fit(camera, Rows, Cols);
var clock = Stopwatch.StartNew();
int pairs = 0, popups = 0, seen = -1;
while (clock.Elapsed < duration)
{
    (int count, int[,]? grid) = LastBoard(ReadLog(logFile));
    if (grid == null)
    {
        Thread.Sleep(200);
        continue;
    }
    List<Cell> pair = count != seen ? GameLogic.GetFirstAvailablePair(grid) : [];
    if (pair.Count == 2)
    {
        foreach (Cell cell in pair)
        {
            Click(board.CanvasPointOf(camera, cell.x, cell.y));
            Thread.Sleep(120);
        }
        if (WaitForBoard(count, TimeSpan.FromSeconds(3)))
        {
            seen = count;
            Console.WriteLine($"{clock.Elapsed.TotalSeconds:F0} s: pair {++pairs}");
            Thread.Sleep(pace);
            if (visit && pairs % 30 == 0) VisitPopups();
            continue;
        }
    }
    // No new board after the clicks (a popup or a card over the board, the tiles still falling in): close it.
    Click(popups % 2 == 0 ? maskSpot : adCloseSpot);
    Console.WriteLine($"{clock.Elapsed.TotalSeconds:F0} s: closing click {++popups}");
    Thread.Sleep(1000);
    seen = -1;
}
return 0;

void VisitPopups()
{
    foreach (Vector2 button in sideButtons)
    {
        Click(button);
        Thread.Sleep(2500);
        Click(maskSpot);
        Thread.Sleep(1000);
    }
    Console.WriteLine($"{clock.Elapsed.TotalSeconds:F0} s: visited the side bar's popups");
}

bool WaitForBoard(int count, TimeSpan timeout)
{
    var waited = Stopwatch.StartNew();
    while (waited.Elapsed < timeout)
    {
        if (LastBoard(ReadLog(logFile)).Count > count) return true;
        Thread.Sleep(100);
    }
    return false;
}

void Click(Vector2 at)
{
    Xdotool("mousemove", Pixel(at.X), Pixel(at.Y));
    Xdotool("click", "1");
}

static string Pixel(float value) => MathF.Round(value).ToString(CultureInfo.InvariantCulture);

static void Xdotool(params string[] arguments)
{
    var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
    foreach (string argument in arguments) start.ArgumentList.Add(argument);
    using Process tool = Process.Start(start)!;
    tool.WaitForExit();
}

static string ReadLog(string path)
{
    if (!File.Exists(path)) return "";
    using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
    using var reader = new StreamReader(stream);
    return reader.ReadToEnd();
}

// The number of whole boards logged and the last of them (rows of numbers, the first after a line's head).
static (int Count, int[,]? Grid) LastBoard(string log)
{
    int count = 0;
    int[,]? last = null;
    var rows = new List<int[]>();
    foreach (string line in log.Split('\n'))
    {
        int head = line.IndexOf("[INFO] ", StringComparison.Ordinal);
        string numbers = head >= 0 ? line[(head + 7)..] : line;
        bool isRow = numbers.Length > 0 && numbers.All(c => c == ' ' || char.IsAsciiDigit(c)) && numbers.Contains(' ');
        if (isRow && (head >= 0 || rows.Count > 0))
        {
            if (head >= 0) rows.Clear();
            rows.Add(numbers.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray());
            continue;
        }
        if (rows.Count == Rows && rows.All(row => row.Length == Cols))
        {
            count++;
            last = new int[Rows, Cols];
            for (int x = 0; x < Rows; x++)
                for (int y = 0; y < Cols; y++)
                    last[x, y] = rows[x][y];
        }
        rows.Clear();
    }
    return (count, last);
}
