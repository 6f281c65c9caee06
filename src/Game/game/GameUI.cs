using DinoPairs.Engine.Scenes;

namespace DinoPairs.Game;

/// <summary>The game controller: stages, pair counter and level points. (Being filled in by the game-flow work.)</summary>
public class GameUI : Component
{
    /// <summary>An action without arguments or result: what a popup runs when it starts closing, and the game's actions.</summary>
    public delegate void DefaultDelegate();

    /// <summary>A reply of the leaderboard client: <paramref name="Error"/> is null on success.</summary>
    public delegate void ResponseDelegate(string? Error, object? data);

    public const int GS_CREATING = 1;
    public const int GS_PLAYING = 2;
    public const int GS_PAIRING = 3;
    public const int GS_CHECKING = 4;
    public const int GS_PAUSED = 5;
    public const int GS_ENDGAME = 6;

    public DefaultDelegate? ResetGameDelegate;
    public DefaultDelegate? ResetLevelDelegate;
    public DefaultDelegate? LoadSavedGameDelegate;

    public static GameUI? Inst { get; private set; }

    public int GameStage { get; private set; } = GS_CREATING;

    public void SetGameStage(int gs) => GameStage = gs;

    public void UpdateUI() { }
}
