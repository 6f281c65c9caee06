namespace DinoPairs.Art.Pictures;

/// <summary>The drawn icons of the round buttons.</summary>
public enum ButtonIcon
{
    Hint,
    Shuffle,
    Settings,
    Leaderboard,
    Gallery,
}
