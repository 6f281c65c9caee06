namespace DinoPairs.Engine.Drawing;

/// <summary>Runs a body once per pixel row: on several threads when the picture is large enough to gain from it.</summary>
internal static class PixelRows
{
    const int ParallelPixelCount = 100_000;

    public static void For(int rows, int width, Action<int> row)
    {
        if ((long)rows * width >= ParallelPixelCount)
            Parallel.For(0, rows, row);
        else
            for (int y = 0; y < rows; y++) row(y);
    }
}
