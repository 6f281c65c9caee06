/*
 * Holds the sky, hill, plant and outline colours a landscape is painted with, as two ready-made
 * sets. Day is written out in full; Night copies its land and plant colours from Day through Dim
 * and sets the rest by hand.
 */
namespace DinoPairs.Art.Pictures;

/// <summary>The colours of one time of day for the same landscape.</summary>
sealed record LandscapePalette(
    Rgba SkyTop, Rgba SkyBottom, Rgba Light, Rgba LightGlow, Rgba Cloud, Rgba Volcano, Rgba Lava, Rgba Smoke,
    Rgba FarHills, Rgba MidHills, Rgba NearHills, Rgba Ground, Rgba Fern, Rgba Trunk, Rgba Leaf, Rgba Ink, bool IsNight)
{
    /// <summary>
    /// Must stay above Night: static fields are initialised in textual order, and Night reads Day.
    /// </summary>
    public static readonly LandscapePalette Day = new(
        SkyTop: Rgba.Hex("#62bff0"), SkyBottom: Rgba.Hex("#e4f6ee"), Light: Rgba.Hex("#fff4b0"), LightGlow: Rgba.Hex("#fff8d8"),
        Cloud: Rgba.Hex("#ffffff"), Volcano: Rgba.Hex("#9b8fb8"), Lava: Rgba.Hex("#ff7a2a"), Smoke: Rgba.Hex("#d6d2de"),
        FarHills: Rgba.Hex("#93cdb0"), MidHills: Rgba.Hex("#68b45e"), NearHills: Rgba.Hex("#479a48"), Ground: Rgba.Hex("#34823c"),
        Fern: Rgba.Hex("#2f9a44"), Trunk: Rgba.Hex("#9a6436"), Leaf: Rgba.Hex("#3ea046"), Ink: Rgba.Hex("#1c3a22"), IsNight: false);

    /// <summary>The same landscape under the moon: everything darker and bluer, the lava still glowing.</summary>
    public static readonly LandscapePalette Night = new(
        SkyTop: Rgba.Hex("#0a1230"), SkyBottom: Rgba.Hex("#2c3c72"), Light: Rgba.Hex("#fff6d6"), LightGlow: Rgba.Hex("#9fb4ff"),
        Cloud: Rgba.Hex("#3b4a80"), Volcano: Dim(Day.Volcano), Lava: Rgba.Hex("#ff6a22"), Smoke: Rgba.Hex("#4a4c72"),
        FarHills: Dim(Day.FarHills), MidHills: Dim(Day.MidHills), NearHills: Dim(Day.NearHills), Ground: Dim(Day.Ground),
        Fern: Dim(Day.Fern), Trunk: Dim(Day.Trunk), Leaf: Dim(Day.Leaf), Ink: Rgba.Hex("#0a1420"), IsNight: true);

    /// <summary>
    /// Scales each channel down, blue least, then lifts it, so white becomes (0.29, 0.38, 0.55) and
    /// black (0.05, 0.08, 0.17). Alpha is not carried over; the result is opaque.
    /// </summary>
    static Rgba Dim(Rgba c) => new(c.R * 0.24f + 0.05f, c.G * 0.3f + 0.08f, c.B * 0.38f + 0.17f);
}
