using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.PopupLayouts;

/// <summary>
/// The pictures of the gallery: its panel, the stage behind the large creature, the tray of the
/// strip, the entries' box and selection marker, the arrow buttons, and the creatures small and
/// large, each indexed by tile kind. The large creatures are asked for only when the gallery first
/// opens. The plain looks draw coloured rectangles in the same layout.
/// </summary>
public sealed record GalleryLooks(
    PieceLook Panel,
    PieceLook Stage,
    PieceLook Tray,
    PieceLook EntryBox,
    PieceLook EntryMarker,
    PieceLook PreviousButton,
    PieceLook NextButton)
{
    /// <summary>Plain large pictures: the kind's colour, in sizes that differ like the drawn creatures'.</summary>
    const int PlainLargeWidth = 240, PlainLargeHeight = 200;

    /// <summary>Small pictures by tile kind (entry 0 unused); a plain piece in the kind's colour where there is none.</summary>
    public IReadOnlyList<Picture?> Icons { get; init; } = [];

    /// <summary>Large pictures by tile kind (entry 0 unused), made when first needed.</summary>
    public Func<IReadOnlyList<Picture?>> LargeCreatures { get; init; } = PlainLargeCreatures;

    public static readonly GalleryLooks Plain = new(
        Panel: new(UiPalette.Cream.ToColor()),
        Stage: new(UiPalette.Sky.ToColor()),
        Tray: new(UiPalette.Sand.ToColor()),
        EntryBox: new(Color.White),
        EntryMarker: new(UiPalette.Amber.ToColor().Faded(0.5f)),
        PreviousButton: new(UiPalette.LeafGreen.ToColor()),
        NextButton: new(UiPalette.LeafGreen.ToColor()));

    public static GalleryLooks From(GameArt art) => new(
        Panel: new(Color.White, art.Ui.GalleryPanel),
        Stage: new(Color.White, art.Ui.GalleryStage),
        Tray: new(Color.White, art.Ui.GalleryTray),
        EntryBox: new(Color.White, art.TileBox),
        EntryMarker: new(Color.White, art.TileMarker),
        PreviousButton: new(Color.White, art.Ui.PreviousButton),
        NextButton: new(Color.White, art.Ui.NextButton))
    {
        Icons = art.TileIcons,
        LargeCreatures = () => art.LargeCreatures,
    };

    static IReadOnlyList<Picture?> PlainLargeCreatures()
    {
        var pictures = new Picture?[DinoCatalog.KindCount + 1];
        foreach (DinoKind kind in DinoCatalog.Kinds)
            pictures[kind.Index] = Picture.Filled($"gallery-{kind.Index}", PlainLargeWidth - kind.Index, PlainLargeHeight - 2 * kind.Index,
                kind.Colour.ToColor());
        return pictures;
    }
}
