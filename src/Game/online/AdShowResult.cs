namespace DinoPairs.Online;

/// <summary>How an advertisement shown by the ad service ended.</summary>
public enum AdShowResult
{
    Finished,
    Skipped,
    Failed,
}
