/*
 * Plays a run of consecutive seeds through RandomGame, adds up what each game did and collects the
 * failing ones. The totals go to the test output, and to the report file if one is named, before
 * the test fails on the first failure. Describe then shrinks that failure with StepShrinker and
 * replays the short sequence with tracing on, so the failure message holds the steps to replay.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using DinoPairs.Game.Tests.Storage;
using Xunit.Abstractions;

namespace DinoPairs.Game.Tests.RandomPlay;

/// <summary>
/// Seeded games of the random player, the same every run. DINOPAIRS_RANDOM_GAMES asks for more games,
/// DINOPAIRS_RANDOM_FIRST_SEED where they start and DINOPAIRS_RANDOM_SECONDS for their length in
/// game time; DINOPAIRS_RANDOM_REPORT names a file for a line per failing game (for long runs split
/// over several processes).
/// </summary>
[Collection(PreferencesCollection.Name)]
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    const int DefaultGames = 20;
    const int DefaultSeconds = 300;

    [Fact]
    public void Seeded_games_keep_every_rule_of_play()
    {
        int games = Setting("DINOPAIRS_RANDOM_GAMES", DefaultGames);
        int firstSeed = Setting("DINOPAIRS_RANDOM_FIRST_SEED", 1);
        // The length is asked for in seconds but played in frames, so it is multiplied by the
        // frame rate here.
        int frames = Setting("DINOPAIRS_RANDOM_SECONDS", DefaultSeconds) * RandomGame.FramesPerSecond;
        string? reportFile = Environment.GetEnvironmentVariable("DINOPAIRS_RANDOM_REPORT");
        var clock = Stopwatch.StartNew();
        var failures = new List<PlayResult>();
        long steps = 0, playedFrames = 0, scenes = 0, cleared = 0, lost = 0, pairs = 0;

        // A failing seed does not stop the loop, so one run shows how many seeds fail. With zero
        // games the body is skipped and the test passes.
        for (int seed = firstSeed; seed < firstSeed + games; seed++)
        {
            PlayResult result = RandomGame.Play(seed, frames);
            steps += result.Steps.Count;
            playedFrames += result.Frames;
            scenes += result.Scenes;
            cleared += result.LevelsCleared;
            lost += result.LevelsLost;
            pairs += result.PairsMade;
            if (!result.Failed) continue;
            failures.Add(result);
            // Appended as each failure happens, so a long run that is cut short keeps its lines. A
            // violation may span several lines; its first alone keeps the report at one line per
            // game.
            if (reportFile != null) File.AppendAllText(reportFile, $"seed {seed} step {result.Steps.Count} {result.Violation?.Split('\n')[0]}\n");
        }

        string summary = string.Create(CultureInfo.InvariantCulture,
            $"{games} games from seed {firstSeed}: {steps} steps, {playedFrames / (double)RandomGame.FramesPerSecond / 3600:0.0} h of game time, " +
            $"{scenes} scenes, {pairs} pairs, {cleared} levels cleared, {lost} lost, {failures.Count} failing, in {clock.Elapsed.TotalSeconds:0.0} s");
        output.WriteLine(summary);
        if (reportFile != null) File.AppendAllText(reportFile, summary + "\n");
        if (failures.Count > 0) Assert.Fail(Describe(failures[0], failures.Count));
    }

    /// <summary>The first failure, shrunk to the fewest steps that still break the same rule, and how to replay it.</summary>
    static string Describe(PlayResult failure, int failing)
    {
        // Shrinking replays the game many times, hence the budget of 60 seconds.
        IReadOnlyList<PlayStep> shortest = StepShrinker.Shrink(failure, TimeSpan.FromSeconds(60));
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{failing} game(s) broke a rule. Seed {failure.Seed}, step {failure.Steps.Count}:");
        text.AppendLine(failure.Violation);
        text.AppendLine(CultureInfo.InvariantCulture, $"Shortest sequence found that breaks the rule \"{failure.Rule}\" ({shortest.Count} of {failure.Steps.Count} steps):");
        // Set after shrinking, because the hook is static and would otherwise record the
        // shrinker's replays too.
        RandomGame.StepTrace = line => text.AppendLine("  " + line);
        try
        {
            // The same seed and frame limit as in the shrinker, so the short sequence runs under
            // the conditions it was found in.
            PlayResult replay = RandomGame.Play(failure.Seed, int.MaxValue, shortest);
            text.AppendLine(replay.Violation);
        }
        finally
        {
            RandomGame.StepTrace = null;
        }
        text.AppendLine("Replay it with RandomGame.Play(seed, int.MaxValue, steps).");
        return text.ToString();
    }

    /// <summary>
    /// An unset variable, or text that is not an int, gives the fallback; zero and negative numbers
    /// pass through.
    /// </summary>
    static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : fallback;
}
