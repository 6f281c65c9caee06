using System.Numerics;
using DinoPairs.Board;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Input;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.View;

/// <summary>
/// The keyboard's cursor on the board: the arrows move it from tile to tile (<see cref="CursorSteps"/>),
/// Enter or Space taps the tile under it as the pointer would. It holds the keys only while no
/// control has them and no dialog is open (<see cref="KeyboardFocus"/>), and its ring shows only
/// while the keyboard was used last. It follows the tile the pointer lights, so the keys carry on
/// where the mouse left off (at first, the top row's first tile); when its tile goes, it moves to
/// the nearest one left.
/// </summary>
public sealed class BoardCursor : Component
{
    // Over every tile view and its marks: a neighbouring tile must not cover the ring's outer half.
    const float RingDepth = -2f;

    /// <summary>How much larger than a tile the ring is drawn, so its band runs round the tile's outside.</summary>
    public const float RingScale = 1.14f;

    public MapUI? Map;

    /// <summary>Where the pointer's light is, to start from there.</summary>
    public TileHover? Hover;

    /// <summary>The ring; its object is on only while the cursor shows.</summary>
    public Sprite? Ring;

    /// <summary>The cell under the cursor; null before the keys first came to the board.</summary>
    public Cell? At { get; private set; }

    /// <summary>Whether the ring shows now.</summary>
    public bool Showing => Ring is { Owner.ActiveSelf: true };

    protected override void OnFrame()
    {
        KeyboardFocus focus = Scene.Focus;
        // While the pointer lights a tile the cursor goes with it, so the keys carry on from there.
        if (Hover?.Hovered is { } lit) At = lit;
        if (Map?.matrix is not { } grid || Map.Game == null || focus.Scope != null || focus.Focused != null || !focus.KeysShown)
        {
            ShowRing(null);
            return;
        }
        if (At == null || grid[At.x, At.y] == GameLogic.NOT_BARRIER)
            At = CursorSteps.Nearest(grid, At ?? new Cell(grid.GetLength(0) - 2, 1));
        if (At != null && !focus.KeysTaken) TakeKeys(grid, At);
        ShowRing(At == null ? null : Map.ViewAt(At.x, At.y));
    }

    void TakeKeys(int[,] grid, Cell at)
    {
        if (MoveOf(Scene.Input.KeysPressed) is { } move) At = CursorSteps.Next(grid, at, move) ?? at;
        else if (Scene.KeyPressed(Key.Enter) || Scene.KeyPressed(Key.Space)) Map!.TapCell(at.x, at.y);
    }

    static CursorMove? MoveOf(KeySet keys) =>
        keys.Contains(Key.Left) ? CursorMove.Left : keys.Contains(Key.Right) ? CursorMove.Right
        : keys.Contains(Key.Up) ? CursorMove.Up : keys.Contains(Key.Down) ? CursorMove.Down : null;

    void ShowRing(SceneObject? view)
    {
        if (Ring == null) return;
        SceneObject ring = Ring.Owner;
        if (view == null || !view.ActiveSelf)
        {
            if (ring.ActiveSelf) ring.SetActive(false);
            return;
        }
        // The view's own place each frame: a tile dropping or sliding in carries the ring with it.
        ring.Position = view.Position with { Z = RingDepth };
        if (view.GetComponent<CellUI>()?.Box is { } box) ring.LocalScale = box.Owner.LocalScale * new Vector3(RingScale, RingScale, 1f);
        if (!ring.ActiveSelf) ring.SetActive(true);
    }
}
