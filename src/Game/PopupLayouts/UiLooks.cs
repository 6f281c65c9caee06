using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.PopupLayouts;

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
    public PieceLook CloseButton { get; init; } = new(UiPalette.Red.ToColor());
    public PieceLook SliderTrack { get; init; } = new(UiPalette.Wood.ToColor());
    public PieceLook SliderHandle { get; init; } = new(UiPalette.Red.ToColor());
    public PieceLook AdvertBackdrop { get; init; } = new(UiPalette.Jungle.ToColor());
    public PieceLook LeaderboardPanel { get; init; } = new(UiPalette.Cream.ToColor());
    public PieceLook SocialButton { get; init; } = new(UiPalette.SocialBlue.ToColor());
    public PieceLook ListRow { get; init; } = new(UiPalette.Sand.ToColor());
    public PieceLook TextBox { get; init; } = new(Color.White);

    /// <summary>Creatures shown on the stand-in advertisement; none in the plain looks.</summary>
    public IReadOnlyList<Picture> Creatures { get; init; } = [];

    public GalleryLooks Gallery { get; init; } = GalleryLooks.Plain;

    public static readonly UiLooks Plain = new(
        Mask: new(UiPalette.Mask.ToColor()),
        Panel: new(UiPalette.Cream.ToColor()),
        LoadingPanel: new(UiPalette.Cream.ToColor()),
        TitleRibbon: new(UiPalette.Red.ToColor()),
        PrimaryButton: new(UiPalette.Green.ToColor()),
        SecondaryButton: new(UiPalette.Orange.ToColor()),
        IndicatorPlate: new(UiPalette.Plate.ToColor()),
        IndicatorDot: new(UiPalette.Cream.ToColor()),
        PanelDot: new(UiPalette.Green.ToColor()));

    /// <summary>Every piece from the game's pictures: the kit's, the tile creatures on the stand-in advertisement, and the gallery's.</summary>
    public static UiLooks From(GameArt art) => From(art.Ui, art.TileIcons) with { Gallery = GalleryLooks.From(art) };

    /// <summary>The pictures of the kit, untinted; the mask and the spinner dots stay plain colours.</summary>
    /// <param name="creatures">Tile creatures for the stand-in advertisement, if any.</param>
    public static UiLooks From(UiKit kit, IEnumerable<Picture?>? creatures = null) => Plain with
    {
        Panel = new(Color.White, kit.Panel),
        LoadingPanel = new(Color.White, PanelArt.Panel((int)UiStyle.LoadingPanelSize.X, (int)UiStyle.LoadingPanelSize.Y)),
        TitleRibbon = new(Color.White, kit.TitleRibbon),
        PrimaryButton = new(Color.White, kit.PrimaryButton),
        SecondaryButton = new(Color.White, kit.SecondaryButton),
        CloseButton = new(Color.White, kit.CloseButton),
        SliderTrack = new(Color.White, kit.TimeBarFrame),
        SliderHandle = new(Color.White, kit.CountBadge),
        LeaderboardPanel = new(Color.White, PanelArt.Panel((int)UiStyle.LeaderboardPanelSize.X, (int)UiStyle.LeaderboardPanelSize.Y)),
        SocialButton = new(Color.White, ButtonArt.Big(ButtonStyle.Social)),
        Creatures = creatures?.OfType<Picture>().ToArray() ?? [],
    };
}
