using DinoPairs.Engine.Drawing;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// The tile pictures. Every picture is <see cref="Width"/> × <see cref="Height"/> (the tile's 69:66),
/// so the board can scale icon, box and marker alike to the cell.
/// </summary>
public static class TileArt
{
    public const int Width = 138;
    public const int Height = 132;

    /// <summary>
    /// The creature pictures indexed by tile kind: entry 0 (the empty cell) is null, entries 1..32
    /// the kinds of <see cref="DinoCatalog"/>, on a transparent background.
    /// </summary>
    public static IReadOnlyList<Picture?> CreateIcons()
    {
        var icons = new Picture?[DinoCatalog.KindCount + 1];
        Parallel.ForEach(DinoCatalog.Kinds, kind => icons[kind.Index] = TileIconPainter.Paint(kind, Width, Height));
        return icons;
    }
}
