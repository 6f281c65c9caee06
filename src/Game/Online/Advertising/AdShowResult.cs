namespace DinoPairs.Online.Advertising;

/// <summary>How an advertisement shown by the ad service ended.</summary>
public enum AdShowResult
{
    Finished,
    Skipped,
    Failed,
}
