namespace DinoPairs.Config;

/// <summary>What the stand-in ad service does when asked for one kind of advertisement.</summary>
public enum StandInServiceOutcome
{
    /// <summary>Ready: shows the advertisement card (a rewarded one finishes when watched to the end, is skipped by its button).</summary>
    Ready,

    /// <summary>Nothing ready: the game turns to the ad network.</summary>
    NotReady,

    /// <summary>Ready, but the show fails at once.</summary>
    Failed,
}
