using DinoPairs.Engine.Scenes;

namespace DinoPairs.View;

/// <summary>The component on each tile view: the kind it shows now and its selection marker.</summary>
public sealed class CellUI : Component
{
    /// <summary>The tile kind the view shows; written whenever the board re-skins the view.</summary>
    public int type;

    /// <summary>Shown while the tile is selected.</summary>
    public SceneObject? Selected;
}
