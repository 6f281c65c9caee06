using DinoPairs.Engine.Drawing;

namespace DinoPairs.Art.Pictures;

/// <summary>
/// Every picture of the game, made by code (no window needed): most in one go at start-up; the
/// gallery's large creatures the first time they are asked for, as many players never open the
/// gallery; the backgrounds and popup panels, the largest pictures, when first shown (deferred
/// pictures). The owner keeps it for the life of the game.
/// </summary>
public sealed class GameArt
{
    readonly Lazy<IReadOnlyList<Picture?>> largeCreatures = new(LargeCreatureArt.PaintAll, LazyThreadSafetyMode.ExecutionAndPublication);

    GameArt(IReadOnlyList<Picture?> tileIcons, Picture tileBox, Picture tileMarker, Picture tileHover, Picture tileFocus, UiKit ui, Backgrounds backgrounds)
    {
        TileIcons = tileIcons;
        TileBox = tileBox;
        TileMarker = tileMarker;
        TileHover = tileHover;
        TileFocus = tileFocus;
        Ui = ui;
        Backgrounds = backgrounds;
    }

    /// <summary>Indexed by tile kind: entry 0 is null, 1..32 the creatures (<see cref="DinoCatalog"/>).</summary>
    public IReadOnlyList<Picture?> TileIcons { get; }

    public Picture TileBox { get; }
    public Picture TileMarker { get; }

    /// <summary>The light on the tile under the pointer.</summary>
    public Picture TileHover { get; }

    /// <summary>The keyboard's cursor on a tile.</summary>
    public Picture TileFocus { get; }
    public UiKit Ui { get; }
    public Backgrounds Backgrounds { get; }

    /// <summary>The creatures drawn large for the gallery, indexed like <see cref="TileIcons"/>; painted at the
    /// first call, which waits for a painting already under way.</summary>
    public IReadOnlyList<Picture?> LargeCreatures => largeCreatures.Value;

    public static GameArt Create()
    {
        IReadOnlyList<Picture?>? icons = null;
        Picture? box = null, marker = null, hover = null, focus = null;
        UiKit? ui = null;
        Backgrounds? backgrounds = null;
        Parallel.Invoke(() => icons = TileArt.CreateIcons(), () => box = TileBoxArt.CreateBox(), () => marker = TileBoxArt.CreateMarker(),
            () => hover = TileBoxArt.CreateHoverGlow(), () => focus = TileBoxArt.CreateFocusRing(),
            () => ui = UiKit.Create(), () => backgrounds = BackgroundArt.Create());
        return new GameArt(icons!, box!, marker!, hover!, focus!, ui!, backgrounds!);
    }

    /// <summary>What the game screen shows from the start and throughout play (the backgrounds of
    /// one time of day, the bars, buttons, tiles and the path), for the window to take in before its
    /// first frame instead of during the first frames of play.</summary>
    public IEnumerable<Picture> ShownWhilePlaying(bool daytime)
    {
        yield return daytime ? Backgrounds.Day : Backgrounds.Night;
        yield return daytime ? Backgrounds.DayBlurred : Backgrounds.NightBlurred;
        foreach (var picture in Tiles())
            yield return picture;
        foreach (var picture in Ui.ShownWhilePlaying())
            yield return picture;
    }

    /// <summary>Every picture once.</summary>
    public IEnumerable<Picture> All()
    {
        foreach (var picture in Tiles())
            yield return picture;
        foreach (var picture in Ui.All())
            yield return picture;
        foreach (var picture in Backgrounds.All())
            yield return picture;
        foreach (var creature in LargeCreatures)
            if (creature != null)
                yield return creature;
    }

    /// <summary>The tile icons and what is drawn on and round a tile.</summary>
    IEnumerable<Picture> Tiles()
    {
        foreach (var icon in TileIcons)
            if (icon != null)
                yield return icon;
        yield return TileBox;
        yield return TileMarker;
        yield return TileHover;
        yield return TileFocus;
    }
}
