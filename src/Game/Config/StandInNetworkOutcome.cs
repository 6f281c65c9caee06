namespace DinoPairs.Config;

/// <summary>What the stand-in ad network does when asked for one kind of advertisement.</summary>
public enum StandInNetworkOutcome
{
    /// <summary>Loads, then shows the advertisement card.</summary>
    Ready,

    /// <summary>Has nothing to load or show.</summary>
    NotReady,

    /// <summary>Claims an advertisement that fails to load when it is shown.</summary>
    FailsToLoad,
}
