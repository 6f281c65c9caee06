namespace DinoPairs.Art.Pictures;

/// <summary>
/// The interface's colours, once: the painted pieces use them as they stand, the screen as tints
/// and text colours (<see cref="Rgba.ToColor"/>), so a plain stand-in and its picture agree.
/// Warm cream and wood, jungle green, candy orange, red and blue, dark brown ink.
/// </summary>
public static class UiPalette
{
    public static readonly Rgba Ink = Rgba.Hex("#3a2418");
    public static readonly Rgba Green = Rgba.Hex("#62c43c");
    public static readonly Rgba Orange = Rgba.Hex("#ff9c2e");
    public static readonly Rgba Red = Rgba.Hex("#ec4a3c");
    public static readonly Rgba Blue = Rgba.Hex("#3fb2e6");
    public static readonly Rgba Gold = Rgba.Hex("#ffc63a");
    public static readonly Rgba Cream = Rgba.Hex("#fff4da");
    public static readonly Rgba Wood = Rgba.Hex("#b8743a");

    /// <summary>The keyboard's focus ring, on tiles and controls: apart from the selection's gold, the hint's green, the hover's white and the buttons' blue.</summary>
    public static readonly Rgba Violet = Rgba.Hex("#a25cf2");

    /// <summary>The gallery's sky behind the large creature.</summary>
    public static readonly Rgba Sky = Rgba.Hex("#9ed8f5");

    /// <summary>The gallery's accents: the selected entry and the arrow buttons.</summary>
    public static readonly Rgba Amber = Rgba.Hex("#f3a642");
    public static readonly Rgba LeafGreen = Rgba.Hex("#7ac258");

    /// <summary>The sign-in button, in the social network's own blue.</summary>
    public static readonly Rgba SocialBlue = Rgba.Hex("#1f6fd6");

    /// <summary>Small captions on the wooden top bar.</summary>
    public static readonly Rgba Sand = Rgba.Hex("#e8d5ac");

    /// <summary>Captions on the coloured ribbon and buttons.</summary>
    public static readonly Rgba LightText = Rgba.Hex("#fffaee");

    /// <summary>The dark see-through colour laid over the game behind an open popup.</summary>
    public static readonly Rgba Mask = Rgba.Hex("#1a1020aa");

    /// <summary>The deep green behind the stand-in advertisement.</summary>
    public static readonly Rgba Jungle = Rgba.Hex("#1e3e28");

    /// <summary>The dark plate behind the loading indicator.</summary>
    public static readonly Rgba Plate = Rgba.Hex("#22281cc8");
}
