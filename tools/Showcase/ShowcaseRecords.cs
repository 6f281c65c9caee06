/*
 * Plays out thirty days of invented games, ending today, through the same DStatistics calls for
 * each level. The fixed seed repeats the same draws each time, and about one day in four is left
 * empty.
 */
using DinoPairs.Storage;

namespace DinoPairs.Showcase;

/// <summary>A month of a player's games, as the records would hold them, for the records popup's picture.</summary>
static class ShowcaseRecords
{
    public static void Fill(DateOnly today)
    {
        var random = new Random(18);
        int run = 0;
        for (int daysAgo = 29; daysAgo >= 0; daysAgo--)
        {
            if (random.Next(4) == 0) continue;
            DateOnly day = today.AddDays(-daysAgo);
            // The bound is drawn anew on each pass: the first level always runs, a second follows
            // in two draws of three, and a third is the last possible. A run's score carries over
            // days until a level is lost.
            for (int level = 0; level < random.Next(1, 4); level++)
            {
                bool cleared = random.Next(5) > 0;
                DStatistics.RecordGame(cleared);
                if (!cleared)
                {
                    DStatistics.EndRun();
                    run = 0;
                    continue;
                }
                run += random.Next(1400, 2600);
                DStatistics.RecordRunScore(run, day);
                var seconds = new int[DStatistics.SecondBuckets];
                for (int pair = 0; pair < 71; pair++) seconds[DStatistics.BucketOf((float)(random.NextDouble() * random.NextDouble() * 9.5))]++;
                DStatistics.AddPairSeconds(seconds);
            }
        }
        DPlayer.BestScore = Math.Max(DPlayer.BestScore, DStatistics.BestRuns.FirstOrDefault().Score);
        DStatistics.DailyPlayed = 9;
    }
}
