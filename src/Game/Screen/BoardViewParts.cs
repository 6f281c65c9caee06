using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.View;

namespace DinoPairs.Screen;

/// <summary>
/// The board's scene data: the tile pictures (<see cref="Resources"/>), the tile view template
/// ("Icon" first, "Box" second with the selection marker and the hint's glow on it) and the three pieces of the path.
/// </summary>
public static class BoardViewParts
{
    public const int LinePieces = 3;

    // Depth offsets within a tile view: the creature just above its box, the marker above both.
    const float IconDepth = -0.3f;
    const float MarkerDepth = -0.6f;
    const float HintDepth = -0.5f;

    public static Resources BuildResources(Scene scene, GameArt art)
    {
        var resources = scene.CreateObject("Resources").AddComponent<Resources>();
        resources.ItemSprites = [.. art.TileIcons];
        return resources;
    }

    /// <summary>The board object at the world origin, with its view component wired to its template and line
    /// pieces, and beside it the board's effects (the light under the pointer, the keyboard's cursor, the pop of a pair).</summary>
    public static MapUI BuildBoard(Scene scene, GameArt art)
    {
        SceneObject board = scene.CreateObject("Board");
        var map = board.AddComponent<MapUI>();
        map.itemTemplate = TileTemplate(art);
        map.lines = new Sprite[LinePieces];
        for (int i = 0; i < LinePieces; i++)
        {
            SceneObject piece = scene.CreateObject($"Line{i}", board);
            Sprite line = piece.AddComponent<Sprite>();
            line.Picture = art.Ui.PathLine;
            line.Size = new Vector2(1f, 0.16f);
            line.Slices = SliceBorders.Horizontal(PathArt.CapWidth);
            piece.SetActive(false);
            map.lines[i] = line;
        }
        // Beside the board rather than in it: the board's children are its tile views and path pieces.
        SceneObject effects = scene.CreateObject("BoardEffects");
        map.VanishEffect = effects.AddComponent<PairVanish>();
        var hover = effects.AddComponent<TileHover>();
        hover.Map = map;
        SceneObject light = scene.CreateObject("Hover", effects);
        hover.Glow = light.AddComponent<Sprite>();
        hover.Glow.Picture = art.TileHover;
        light.SetActive(false);
        var cursor = effects.AddComponent<BoardCursor>();
        cursor.Map = map;
        cursor.Hover = hover;
        SceneObject ring = scene.CreateObject("Cursor", effects);
        cursor.Ring = ring.AddComponent<Sprite>();
        cursor.Ring.Picture = art.TileFocus;
        ring.SetActive(false);
        return map;
    }

    /// <summary>An unattached tile view: its pictures and sizes are set when the board lays it out.</summary>
    public static SceneObject TileTemplate(GameArt art)
    {
        var item = new SceneObject("Item");
        var cellUI = item.AddComponent<CellUI>();

        var icon = new SceneObject("Icon") { LocalPosition = new Vector3(0f, 0f, IconDepth) };
        cellUI.Icon = icon.AddComponent<Sprite>();
        icon.SetParent(item, keepWorldPlacement: false);

        var box = new SceneObject("Box");
        cellUI.Box = box.AddComponent<Sprite>();
        cellUI.Box.Picture = art.TileBox;
        box.SetParent(item, keepWorldPlacement: false);

        // On the box, so it takes the box's size.
        var marker = new SceneObject("Selected") { LocalPosition = new Vector3(0f, 0f, MarkerDepth) };
        marker.AddComponent<Sprite>().Picture = art.TileMarker;
        marker.SetParent(box, keepWorldPlacement: false);
        marker.SetActive(false);
        cellUI.Selected = marker;

        // The hint: the soft light of a hovered tile in the palette's green, under the marker.
        var hint = new SceneObject("Hint") { LocalPosition = new Vector3(0f, 0f, HintDepth) };
        Sprite glow = hint.AddComponent<Sprite>();
        glow.Picture = art.TileHover;
        glow.Tint = UiPalette.Green.ToColor();
        hint.SetParent(box, keepWorldPlacement: false);
        hint.SetActive(false);
        cellUI.Hint = hint;
        return item;
    }
}
