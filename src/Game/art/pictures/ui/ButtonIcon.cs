namespace DinoPairs.Art.Pictures;

/// <summary>The drawn icons of the round buttons.</summary>
public enum ButtonIcon
{
    Hint,
    Shuffle,
    Settings,
    Leaderboard,
    Gallery,

    /// <summary>An arrow to the left: back along a strip.</summary>
    Previous,

    /// <summary>An arrow to the right: on along a strip.</summary>
    Next,
}
