using System.Diagnostics;

namespace DinoPairs.Game.Tests.RandomPlay;

/// <summary>
/// Drops steps from a failing game while it still fails the same way: chunks of half the steps
/// first, then ever smaller ones down to single steps, within a time budget. What is left is
/// usually a few steps a person can replay by hand.
/// </summary>
static class StepShrinker
{
    public static IReadOnlyList<PlayStep> Shrink(PlayResult failed, TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        List<PlayStep> current = [.. failed.Steps];
        int chunk = Math.Max(1, current.Count / 2);
        while (clock.Elapsed < budget)
        {
            bool dropped = false;
            for (int start = 0; start < current.Count && clock.Elapsed < budget;)
            {
                List<PlayStep> candidate = [.. current[..start], .. current[Math.Min(current.Count, start + chunk)..]];
                PlayResult replay = RandomGame.Play(failed.Seed, int.MaxValue, candidate);
                if (replay.Failed && Kind(replay) == Kind(failed))
                {
                    // Steps after the failure never ran: they go too.
                    current = [.. replay.Steps];
                    dropped = true;
                }
                else start += chunk;
            }
            if (chunk == 1 && !dropped) break;
            if (!dropped) chunk = Math.Max(1, chunk / 2);
        }
        return current;
    }

    /// <summary>The failure without its numbers: a shrunk game must fail the same way, not merely break the same rule.</summary>
    static string Kind(PlayResult result) => new((result.Violation ?? "").Split('\n')[0].Where(c => !char.IsAsciiDigit(c)).ToArray());
}
