namespace DinoPairs.Online;

/// <summary>What the next rewarded video pays.</summary>
public enum RewardItem
{
    SEARCH_HINT = 0,
    SHUFFLE = 1,
    KEEP_ALIVE = 2,
}
