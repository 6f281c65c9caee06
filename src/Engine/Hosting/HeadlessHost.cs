using System.Numerics;
using DinoPairs.Engine.Audio;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Input;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.Hosting;

/// <summary>
/// Runs a scene without a window: fixed frame duration, scripted input, a recording audio
/// backend, nothing drawn (the draw list can still be built to see what would be). Each scripted
/// press is applied to a frame of its own, in the order given, starting with the next frame.
/// </summary>
public sealed class HeadlessHost
{
    readonly Queue<InputState> scripted = new();
    Vector2 pointer = new(Camera.CanvasWidth / 2f, Camera.CanvasHeight / 2f);

    public HeadlessHost(float frameSeconds = 1f / 60f)
    {
        FrameSeconds = frameSeconds;
        Audio = new RecordingAudioBackend(frameSeconds);
        Scene = new Scene(Audio);
        Loop = new FrameLoop(Scene) { BuildsDrawList = false };
    }

    public float FrameSeconds { get; }
    public Scene Scene { get; }
    public RecordingAudioBackend Audio { get; }
    public FrameLoop Loop { get; }

    /// <summary>The loop ended: the game quit (or <see cref="Quit"/> was called); frames no longer run.</summary>
    public bool Finished => Loop.Finished;

    /// <summary>A press at a canvas pixel (0,0 top left, 1280,720 bottom right).</summary>
    public void TapCanvas(float x, float y)
    {
        pointer = new Vector2(x, y);
        scripted.Enqueue(new InputState { PointerPressed = true, PointerCanvas = pointer });
    }

    /// <summary>A press at a world point, through the camera.</summary>
    public void TapWorld(float x, float y)
    {
        Vector2 canvas = Scene.Camera.WorldToCanvas(new Vector2(x, y));
        TapCanvas(canvas.X, canvas.Y);
    }

    /// <summary>
    /// A drag: the pointer goes down at <paramref name="from"/>, moves to <paramref name="to"/> in
    /// <paramref name="steps"/> even frames while held, and is let go there in one more frame.
    /// </summary>
    public void DragCanvas(Vector2 from, Vector2 to, int steps)
    {
        scripted.Enqueue(new InputState { PointerPressed = true, PointerDown = true, PointerCanvas = from });
        for (int i = 1; i <= steps; i++)
            scripted.Enqueue(new InputState { PointerDown = true, PointerCanvas = Vector2.Lerp(from, to, i / (float)Math.Max(steps, 1)) });
        pointer = to;
        scripted.Enqueue(new InputState { PointerCanvas = pointer });
    }

    /// <summary>The mouse wheel turned by <paramref name="notches"/> (positive away from the player) with the pointer at a canvas pixel.</summary>
    public void TurnWheel(float x, float y, float notches)
    {
        pointer = new Vector2(x, y);
        scripted.Enqueue(new InputState { WheelDelta = notches, PointerCanvas = pointer });
    }

    public void PressBack() => PressKey(Key.Escape);

    /// <summary>A key that goes down (and up) in a frame of its own, with Shift held when <paramref name="shift"/>.</summary>
    public void PressKey(Key key, bool shift = false) =>
        scripted.Enqueue(new InputState { KeysPressed = KeySet.Of(key), ShiftHeld = shift, PointerCanvas = pointer });

    /// <summary>Characters typed in a frame of their own, as a keyboard (or input method) would hand them over.</summary>
    public void Type(string text) => scripted.Enqueue(new InputState { TypedText = text, PointerCanvas = pointer });

    /// <summary>Moves the pointer without pressing, from the next frame on (hovering).</summary>
    public void PointAtCanvas(float x, float y) => pointer = new Vector2(x, y);

    /// <summary>Whether the scene would be shown full screen now: each toggle the scene asked for flips it.</summary>
    public bool Fullscreen { get; private set; }

    /// <summary>The window lost the focus (or was minimised), in a frame of its own.</summary>
    public void LoseFocus(bool minimised = false) =>
        scripted.Enqueue(new InputState { FocusLost = !minimised, Minimised = minimised, PointerCanvas = pointer });

    public void RunFrame()
    {
        InputState input = scripted.Count > 0 ? scripted.Dequeue() : new InputState { PointerCanvas = pointer };
        Loop.RunFrame(FrameSeconds, input);
        if (Scene.TakeFullscreenToggles() % 2 == 1) Fullscreen = !Fullscreen;
    }

    /// <summary>Runs <paramref name="frames"/> frames, fewer if the loop finishes.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !Finished; i++) RunFrame();
    }

    /// <summary>Runs as many frames as make up <paramref name="seconds"/> of unscaled time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each), at most <paramref name="maxFrames"/>.</summary>
    /// <returns>Whether the condition came to hold.</returns>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !Finished; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    /// <summary>What the scene would draw now.</summary>
    public DrawList BuildDrawList()
    {
        Scene.BuildDrawList(Loop.DrawList);
        return Loop.DrawList;
    }

    /// <summary>As if the window were closed: the quit calls run and the loop ends.</summary>
    public void Quit() => Loop.Quit();
}
