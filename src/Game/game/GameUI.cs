using DinoPairs.Engine.Scenes;

namespace DinoPairs.Game;

/// <summary>The game controller. Its behaviour arrives with the game flow; for now it holds the shared callback type.</summary>
public class GameUI : Component
{
    /// <summary>An action without arguments or result: what a popup runs when it starts closing, and the game's actions.</summary>
    public delegate void DefaultDelegate();
}
