using System.Text.RegularExpressions;

namespace DinoPairs.Game.Tests.Window;

/// <summary>Reading a running game's log: the boards it printed (rows of numbers, row 0 first) and its lines.</summary>
static partial class GameLog
{
    /// <summary>The log as far as written, read beside the game that writes it.</summary>
    public static string Read(string path)
    {
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static int Count(string log, string text)
    {
        int count = 0;
        for (int at = log.IndexOf(text, StringComparison.Ordinal); at >= 0; at = log.IndexOf(text, at + text.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    /// <summary>How many whole boards the log holds.</summary>
    public static int BoardsPrinted(string log) => Boards(log).Count();

    /// <summary>The first board printed; the log must hold one.</summary>
    public static int[,] FirstBoard(string log, int rows, int cols)
    {
        List<int[]> board = Boards(log).FirstOrDefault(b => b.Count == rows && b.All(row => row.Length == cols))
            ?? throw new Xunit.Sdk.XunitException($"no {rows} x {cols} board in the log\n{log}");
        var grid = new int[rows, cols];
        for (int x = 0; x < rows; x++)
            for (int y = 0; y < cols; y++)
                grid[x, y] = board[x][y];
        return grid;
    }

    /// <summary>Runs of lines of numbers, the first of each after a log line's head.</summary>
    static IEnumerable<List<int[]>> Boards(string log)
    {
        List<int[]>? current = null;
        foreach (string line in log.Split('\n'))
        {
            Match head = FirstRow().Match(line);
            if (head.Success)
            {
                if (current != null) yield return current;
                current = [Numbers(head.Groups[1].Value)];
            }
            else if (current != null && Row().IsMatch(line))
            {
                current.Add(Numbers(line));
            }
            else if (current != null)
            {
                yield return current;
                current = null;
            }
        }
        if (current != null) yield return current;
    }

    static int[] Numbers(string row) => row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();

    [GeneratedRegex(@"\[INFO\] ((?:\d+ ){2,})$")]
    private static partial Regex FirstRow();

    [GeneratedRegex(@"^(?:\d+ )+$")]
    private static partial Regex Row();
}
