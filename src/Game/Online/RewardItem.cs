namespace DinoPairs.Online;

/// <summary>What the next rewarded video pays; <see cref="NONE"/> once the last video's outcome was handled.</summary>
public enum RewardItem
{
    NONE = -1,
    SEARCH_HINT = 0,
    SHUFFLE = 1,
    KEEP_ALIVE = 2,
}
