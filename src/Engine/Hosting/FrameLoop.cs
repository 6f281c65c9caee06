using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Input;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.Hosting;

/// <summary>
/// The frame loop every host shares. A host's part is: read its input into an
/// <see cref="InputState"/>, call <see cref="RunFrame"/>, show <see cref="DrawList"/>, and call
/// <see cref="Quit"/> when the window is closed; it stops looping once <see cref="Finished"/>.
/// A quit request from the game ends the loop after the frame in which it was made, once every
/// component's quit call has run.
/// </summary>
public sealed class FrameLoop
{
    public FrameLoop(Scene scene)
    {
        Scene = scene;
    }

    public Scene Scene { get; }

    /// <summary>What the last frame would draw (rebuilt each frame when <see cref="BuildsDrawList"/>).</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>False for a host that never draws: the draw list is then built only on request.</summary>
    public bool BuildsDrawList { get; init; } = true;

    public bool Finished { get; private set; }

    public void RunFrame(float frameSeconds, in InputState input)
    {
        if (Finished) return;
        Scene.Step(frameSeconds, input);
        if (BuildsDrawList) Scene.BuildDrawList(DrawList);
        if (Scene.QuitRequested) Quit();
    }

    /// <summary>Runs the quit calls (once) and ends the loop.</summary>
    public void Quit()
    {
        if (Finished) return;
        Scene.RunQuitCalls();
        Finished = true;
    }
}
