using DinoPairs.Engine.Scenes;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>Notes that the application's quit calls ran.</summary>
sealed class QuitProbe : Component
{
    public bool QuitCalled { get; private set; }

    protected override void OnQuit() => QuitCalled = true;
}
