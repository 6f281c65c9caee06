using DinoPairs.Board;
using DinoPairs.Engine.Hosting;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>
/// Stands in for the game controller where the popups and advertising call it: counts the game
/// and level resets and the label updates. It registers as <see cref="GameUI.Inst"/> in its
/// set-up like the real controller, but never starts a game of its own.
/// </summary>
sealed class GameProbe : GameUI
{
    public List<string> Actions { get; } = [];

    /// <summary>Adds the probe, lets its scene set it up, then gives it the counting actions.</summary>
    public static GameProbe Install(HeadlessHost host)
    {
        var probe = host.Scene.CreateObject("GameProbe").AddComponent<GameProbe>();
        probe.RandomSource = new RandomSource(new Random(1));  // a controller must have one at set-up
        host.RunFrame();
        probe.ResetGameDelegate = () => probe.Actions.Add("ResetGame");
        probe.ResetLevelDelegate = () => probe.Actions.Add("ResetLevel");
        return probe;
    }

    protected override void OnStart() { }
}
