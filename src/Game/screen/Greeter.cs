using System.Collections;
using DinoPairs.Engine.Routines;
using DinoPairs.Engine.Scenes;
using DinoPairs.Popups;

namespace DinoPairs.Screen;

/// <summary>Opens the information popup with the first screen's greeting a second after the start.</summary>
public sealed class Greeter : Component
{
    public const float DelaySeconds = 1f;

    protected override void OnStart() => StartRoutine(GreetLater());

    IEnumerator GreetLater()
    {
        yield return Wait.Seconds(DelaySeconds);
        PopupsController.Inst?.ShowInfo(FirstLookScene.Greeting, "INFO", null);
    }
}
