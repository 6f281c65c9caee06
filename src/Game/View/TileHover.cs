using System.Numerics;
using DinoPairs.Board;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.View;

/// <summary>
/// A soft light on the tile under the pointer, while the player may tap it: at the playing stage,
/// with no popup open, the pointer over the window and used last (after a focus key the keyboard's
/// cursor shows instead, see <see cref="BoardCursor"/>). One sprite, moved to the hovered tile; it
/// changes nothing on the tile itself, so the hint's tint and the selection marker stay as they are.
/// </summary>
public sealed class TileHover : Component
{
    // Over the creature, under the selection marker (see the tile template's depths).
    const float DepthOnTile = -0.45f;

    public MapUI? Map;

    /// <summary>The light; its object is on only while a tile is hovered.</summary>
    public Sprite? Glow;

    /// <summary>The cell lit now, or null.</summary>
    public Cell? Hovered { get; private set; }

    protected override void OnFrame()
    {
        SceneObject? view = HoveredView(out int x, out int y);
        if (Glow == null) return;
        if (view == null)
        {
            Hovered = null;
            if (Glow.Owner.ActiveSelf) Glow.Owner.SetActive(false);
            return;
        }
        if (Hovered == null || Hovered.x != x || Hovered.y != y) Hovered = new Cell(x, y);
        SceneObject light = Glow.Owner;
        // The view's own place each frame: a tile sliding in carries its light with it.
        Vector3 at = view.Position;
        light.Position = at with { Z = at.Z + DepthOnTile };
        if (view.GetComponent<CellUI>()?.Box is { } box) light.LocalScale = box.Owner.LocalScale;
        if (!light.ActiveSelf) light.SetActive(true);
    }

    SceneObject? HoveredView(out int x, out int y)
    {
        x = y = -1;
        if (Map?.matrix is not { } grid || Scene.Input.PointerAway || Scene.Focus.KeysShown) return null;
        if (Map.Game?.PlayerMayAct != true) return null;
        (x, y) = Map.Geometry.CellAt(Scene.PointerWorld);
        SceneObject? view = Map.ViewAt(x, y);
        return view != null && view.ActiveSelf && grid[x, y] != GameLogic.NOT_BARRIER ? view : null;
    }
}
