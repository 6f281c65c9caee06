/*
 * Each override writes its tagged entry before it calls a hook, so whatever the hook adds to the
 * journal comes after that entry, and a hook that throws still leaves the entry behind.
 */
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.Tests.Scenes;

/// <summary>A component that writes every engine call it gets into a shared journal.</summary>
sealed class Probe : Component
{
    public List<string> Journal { get; set; } = new();
    public string Tag { get; set; } = "";
    public Action<Probe>? WhenSetUp { get; set; }
    public Action<Probe>? EachFrame { get; set; }

    protected override void OnSetUp()
    {
        Journal.Add(Tag + ":setup");
        WhenSetUp?.Invoke(this);
    }

    protected override void OnStart() => Journal.Add(Tag + ":start");

    protected override void OnFrame()
    {
        Journal.Add(Tag + ":frame");
        EachFrame?.Invoke(this);
    }

    protected override void OnQuit() => Journal.Add(Tag + ":quit");
}
