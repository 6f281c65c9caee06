namespace DinoPairs.Game.Tests.RandomPlay;

/// <summary>What the random player can do in one step.</summary>
public enum StepKind
{
    /// <summary>Both tiles of the <see cref="PlayStep.A"/>-th joinable pair, one tap a frame.</summary>
    PlayPair,
    /// <summary>The <see cref="PlayStep.A"/>-th tile on the board (counted over the occupied cells).</summary>
    TapTile,
    /// <summary>The <see cref="PlayStep.A"/>-th button that is switched on and can be pressed.</summary>
    TapButton,
    /// <summary>Canvas pixel (<see cref="PlayStep.A"/>, <see cref="PlayStep.B"/>).</summary>
    TapAnywhere,
    /// <summary>The <see cref="PlayStep.A"/>-th of <see cref="PlayStepKeys.All"/>.</summary>
    Key,
    /// <summary><see cref="PlayStep.Text"/> typed in one frame.</summary>
    Type,
    LoseFocus,
    Minimise,
    /// <summary><see cref="PlayStep.A"/> frames without input.</summary>
    Wait,
    /// <summary>Escape, then YES once the quit popup is in; a new scene on the same data folder if the game quit.</summary>
    QuitByEscape,
    /// <summary>The window's close button; a new scene on the same data folder.</summary>
    QuitByWindow,
    /// <summary>The settings button, then its QUIT once the popup is in; a new scene if the game quit.</summary>
    QuitBySettings,
    /// <summary>Stand-in ad provider <see cref="PlayStep.A"/> (service rewarded, service interstitial, network rewarded, network interstitial) gets outcome <see cref="PlayStep.B"/>.</summary>
    AdOutcome,
    /// <summary>The ad network sends event <see cref="PlayStep.Text"/> on its own.</summary>
    AdEvent,
    /// <summary>The leaderboard server's mode becomes <see cref="ServerMode"/> <see cref="PlayStep.A"/>.</summary>
    Server,
    /// <summary>The leaderboard server revokes every token it handed out.</summary>
    RevokeTokens,
}

/// <summary>One step; its numbers are resolved against the game as it stands when the step runs, so a step
/// stays meaningful when a shrinker drops the steps before it.</summary>
public readonly record struct PlayStep(StepKind Kind, int A = 0, int B = 0, string Text = "")
{
    public override string ToString() => Kind switch
    {
        StepKind.TapAnywhere => $"TapAnywhere({A}, {B})",
        StepKind.Key => $"Key({PlayStepKeys.All[A % PlayStepKeys.All.Length]})",
        StepKind.Type => $"Type(\"{Text}\")",
        StepKind.AdOutcome => $"AdOutcome({AdProvider.Names[A]}, {AdProvider.OutcomeName(A, B)})",
        StepKind.AdEvent => $"AdEvent(\"{Text}\")",
        StepKind.Server => $"Server({(ServerMode)A})",
        StepKind.LoseFocus or StepKind.Minimise or StepKind.QuitByEscape or StepKind.QuitByWindow or StepKind.QuitBySettings
            or StepKind.RevokeTokens => Kind.ToString(),
        _ => $"{Kind}({A})",
    };
}

public static class PlayStepKeys
{
    public static readonly Engine.Input.Key[] All =
    [
        Engine.Input.Key.H, Engine.Input.Key.S, Engine.Input.Key.P, Engine.Input.Key.Escape, Engine.Input.Key.F11, Engine.Input.Key.Enter,
    ];
}

/// <summary>The four stand-in ad providers a step can set, by number.</summary>
public static class AdProvider
{
    public static readonly string[] Names = ["ServiceRewarded", "ServiceInterstitial", "NetworkRewarded", "NetworkInterstitial"];

    public static string OutcomeName(int provider, int outcome) => provider < 2
        ? ((DinoPairs.Config.StandInServiceOutcome)outcome).ToString()
        : ((DinoPairs.Config.StandInNetworkOutcome)outcome).ToString();

    public static void Apply(DinoPairs.Config.AdStandInSettings settings, int provider, int outcome)
    {
        switch (provider)
        {
            case 0: settings.ServiceRewarded = (DinoPairs.Config.StandInServiceOutcome)outcome; break;
            case 1: settings.ServiceInterstitial = (DinoPairs.Config.StandInServiceOutcome)outcome; break;
            case 2: settings.NetworkRewarded = (DinoPairs.Config.StandInNetworkOutcome)outcome; break;
            default: settings.NetworkInterstitial = (DinoPairs.Config.StandInNetworkOutcome)outcome; break;
        }
    }
}
