namespace DinoPairs.Art.Pictures;

/// <summary>The drawn icons of the round buttons.</summary>
public enum ButtonIcon
{
    Hint,
    Shuffle,
    Settings,
    Leaderboard,
    Gallery,

    /// <summary>A calendar page with a star: today's board.</summary>
    Daily,

    /// <summary>Three rising bars: the player's records.</summary>
    Statistics,

    /// <summary>An arrow to the left: back along a strip.</summary>
    Previous,

    /// <summary>An arrow to the right: on along a strip.</summary>
    Next,
}
