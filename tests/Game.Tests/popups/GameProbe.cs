using System.Reflection;
using DinoPairs.Engine.Hosting;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>
/// Stands in for the game controller where the popups and advertising call it: counts the game
/// and level resets and the label updates, and is made <see cref="GameUI.Inst"/> until its scene quits.
/// </summary>
sealed class GameProbe : GameUI
{
    static readonly PropertyInfo inst = typeof(GameUI).GetProperty(nameof(Inst))!;

    public List<string> Actions { get; } = [];

    /// <summary>Adds the probe, lets its scene set it up, then gives it the actions and the singleton's place.</summary>
    public static GameProbe Install(HeadlessHost host)
    {
        var probe = host.Scene.CreateObject("GameProbe").AddComponent<GameProbe>();
        host.RunFrame();
        probe.ResetGameDelegate = () => probe.Actions.Add("ResetGame");
        probe.ResetLevelDelegate = () => probe.Actions.Add("ResetLevel");
        inst.SetValue(null, probe);
        return probe;
    }

    protected override void OnQuit()
    {
        if (ReferenceEquals(Inst, this)) inst.SetValue(null, null);
    }
}
