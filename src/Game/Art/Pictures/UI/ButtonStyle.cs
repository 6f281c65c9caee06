namespace DinoPairs.Art.Pictures;

/// <summary>Big button colours: green for the main action ("OK", "Play"), orange for the other one, blue for signing in with a social account.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Social,
}
