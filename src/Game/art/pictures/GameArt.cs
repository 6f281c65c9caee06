using DinoPairs.Engine.Drawing;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// Every picture of the game, made by code in one go at start-up (no window needed). The owner
/// keeps it for the life of the game; <see cref="Unload"/> frees the images.
/// </summary>
public sealed class GameArt
{
    GameArt(IReadOnlyList<Picture?> tileIcons, Picture tileBox, Picture tileMarker, UiKit ui)
    {
        TileIcons = tileIcons;
        TileBox = tileBox;
        TileMarker = tileMarker;
        Ui = ui;
    }

    /// <summary>Indexed by tile kind: entry 0 is null, 1..32 the creatures (<see cref="DinoCatalog"/>).</summary>
    public IReadOnlyList<Picture?> TileIcons { get; }

    public Picture TileBox { get; }
    public Picture TileMarker { get; }
    public UiKit Ui { get; }

    public static GameArt Create() => new(TileArt.CreateIcons(), TileBoxArt.CreateBox(), TileBoxArt.CreateMarker(), UiKit.Create());

    /// <summary>Every picture once.</summary>
    public IEnumerable<Picture> All()
    {
        foreach (var icon in TileIcons)
            if (icon != null)
                yield return icon;
        yield return TileBox;
        yield return TileMarker;
        foreach (var picture in Ui.All())
            yield return picture;
    }

    public void Unload()
    {
        foreach (var picture in All())
            Raylib_cs.Raylib.UnloadImage(picture.Image);
    }
}
