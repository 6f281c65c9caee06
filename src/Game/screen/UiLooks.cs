using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Screen;

/// <summary>
/// How each kind of UI piece is drawn. The game uses the pictures of the art kit; tests and tools
/// that need no pictures use the plain colours of <see cref="Plain"/>, which keep the same layout.
/// </summary>
public sealed record UiLooks(
    PieceLook Mask,
    PieceLook Panel,
    PieceLook LoadingPanel,
    PieceLook TitleRibbon,
    PieceLook PrimaryButton,
    PieceLook SecondaryButton,
    PieceLook IndicatorPlate,
    PieceLook IndicatorDot,
    PieceLook PanelDot)
{
    public PieceLook CloseButton { get; init; } = new(UiStyle.Berry);
    public PieceLook SliderTrack { get; init; } = new(UiStyle.Sand);
    public PieceLook SliderHandle { get; init; } = new(UiStyle.LeafGreen);
    public PieceLook AdvertBackdrop { get; init; } = new(UiStyle.Jungle);

    /// <summary>Creatures shown on the stand-in advertisement; none in the plain looks.</summary>
    public IReadOnlyList<Picture> Creatures { get; init; } = [];

    public static readonly UiLooks Plain = new(
        Mask: new(UiStyle.Shade),
        Panel: new(UiStyle.Cream),
        LoadingPanel: new(UiStyle.Cream),
        TitleRibbon: new(UiStyle.Amber),
        PrimaryButton: new(UiStyle.LeafGreen),
        SecondaryButton: new(UiStyle.Sand),
        IndicatorPlate: new(UiStyle.DarkPlate),
        IndicatorDot: new(UiStyle.Cream),
        PanelDot: new(UiStyle.LeafGreen));

    /// <summary>The pictures of the kit, untinted; the mask and the spinner dots stay plain colours.</summary>
    /// <param name="creatures">Tile creatures for the stand-in advertisement, if any.</param>
    public static UiLooks From(UiKit kit, IEnumerable<Picture?>? creatures = null) => Plain with
    {
        Mask = new(UiKit.MaskColour),
        Panel = new(UiStyle.White, kit.Panel),
        LoadingPanel = new(UiStyle.White, PanelArt.Panel((int)UiStyle.LoadingPanelSize.X, (int)UiStyle.LoadingPanelSize.Y)),
        TitleRibbon = new(UiStyle.White, kit.TitleRibbon),
        PrimaryButton = new(UiStyle.White, kit.PrimaryButton),
        SecondaryButton = new(UiStyle.White, kit.SecondaryButton),
        CloseButton = new(UiStyle.White, kit.CloseButton),
        SliderTrack = new(UiStyle.White, kit.TimeBarFrame),
        SliderHandle = new(UiStyle.White, kit.CountBadge),
        Creatures = creatures?.OfType<Picture>().ToArray() ?? [],
    };
}
