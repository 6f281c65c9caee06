using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.View;

/// <summary>The component on each tile view: the kind it shows now, its parts (the creature, the
/// frame, the selection marker and the hint's glow), set by the tile template and carried over to every copy.</summary>
public sealed class CellUI : Component
{
    /// <summary>The tile kind the view shows; written whenever the board re-skins the view.</summary>
    public int type;

    /// <summary>Shown while the tile is selected.</summary>
    public SceneObject? Selected;

    /// <summary>The creature's picture, fitted to the cell.</summary>
    public Sprite? Icon;

    /// <summary>The tile's frame: tinted white normally, the hint's pale green for a hint.</summary>
    public Sprite? Box;

    /// <summary>The hint's glow over the frame, shown while the tile is hinted.</summary>
    public SceneObject? Hint;
}
