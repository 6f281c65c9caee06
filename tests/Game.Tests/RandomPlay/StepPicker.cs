using DinoPairs.Online.Advertising;

namespace DinoPairs.Game.Tests.RandomPlay;

/// <summary>Draws the random player's next step from its seed: mostly play (pairs, tiles, buttons, waits), now
/// and then a key, a quit, a change of the ad stand-ins or of the leaderboard server.</summary>
sealed class StepPicker(int seed)
{
    // The events a real ad network sends on its own, when a load in the background ends.
    static readonly string[] spontaneousAdEvents =
    [
        AdNetworkEvents.LoadedRewarded, AdNetworkEvents.LoadRewardedFailed, AdNetworkEvents.LoadedInterstitial, AdNetworkEvents.LoadInterstitialFailed,
    ];

    static readonly (StepKind Kind, int Weight)[] weights =
    [
        (StepKind.PlayPair, 350), (StepKind.TapTile, 80), (StepKind.TapButton, 140), (StepKind.TapAnywhere, 50),
        (StepKind.Key, 50), (StepKind.Type, 60), (StepKind.LoseFocus, 4), (StepKind.Minimise, 4), (StepKind.Wait, 200),
        (StepKind.QuitByEscape, 1), (StepKind.QuitByWindow, 1), (StepKind.QuitBySettings, 1),
        (StepKind.AdOutcome, 15), (StepKind.AdEvent, 15), (StepKind.Server, 15), (StepKind.RevokeTokens, 3),
    ];

    static readonly int totalWeight = weights.Sum(w => w.Weight);

    readonly Random random = new(seed);

    public PlayStep Next()
    {
        int roll = random.Next(totalWeight);
        StepKind kind = weights[^1].Kind;
        foreach ((StepKind each, int weight) in weights)
        {
            if (roll < weight)
            {
                kind = each;
                break;
            }
            roll -= weight;
        }
        return kind switch
        {
            StepKind.PlayPair or StepKind.TapTile or StepKind.TapButton => new PlayStep(kind, random.Next(1000)),
            StepKind.TapAnywhere => new PlayStep(kind, random.Next(1280), random.Next(720)),
            StepKind.Key => new PlayStep(kind, random.Next(PlayStepKeys.All.Length)),
            StepKind.Type => new PlayStep(kind, Text: Letters()),
            // Mostly short waits, some long enough for an offer to run out or a reply to come.
            StepKind.Wait => new PlayStep(kind, random.Next(2) == 0 ? random.Next(121) : random.Next(16)),
            StepKind.AdOutcome => new PlayStep(kind, random.Next(4), random.Next(3)),
            StepKind.AdEvent => new PlayStep(kind, Text: spontaneousAdEvents[random.Next(spontaneousAdEvents.Length)]),
            // Back to answering more often than away from it, so most of a game has a server.
            StepKind.Server => new PlayStep(kind, random.Next(2) == 0 ? (int)ServerMode.Answers : random.Next(4)),
            _ => new PlayStep(kind),
        };
    }

    string Letters()
    {
        const string alphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ ăêôơư";
        int length = random.Next(0, 8);
        var text = new char[length];
        for (int i = 0; i < length; i++) text[i] = alphabet[random.Next(alphabet.Length)];
        return new string(text);
    }
}
