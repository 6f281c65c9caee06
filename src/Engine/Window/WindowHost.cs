using System.Runtime.InteropServices;
using DinoPairs.Engine.Audio;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Input;
using DinoPairs.Engine.Scenes;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>
/// Runs a scene in a real window. Each frame: read the mouse and keys, step the scene, build its
/// draw list, draw it into the canvas and show the canvas letterboxed. Closing the window, a quit
/// request from the game, the frame limit or a request to stop from outside (SIGTERM at logout,
/// Ctrl+C in a terminal) runs the quit calls; then the last frame is saved when asked, and
/// <see cref="Dispose"/> closes the sound device and the window.
/// </summary>
public sealed class WindowHost : IDisposable
{
    const int DefaultWidth = (int)Camera.CanvasWidth;
    const int DefaultHeight = (int)Camera.CanvasHeight;

    readonly WindowHostOptions options;
    readonly RaylibAudioBackend audio;
    readonly GameFont font;
    readonly Renderer renderer;
    readonly FrameLoop loop;
    readonly DisplayProbe display;
    readonly InputPoller input = new();
    readonly InputTally tally = new();
    volatile bool stopAsked;
    bool disposed;

    WindowHost(WindowHostOptions options, DisplayProbe display)
    {
        this.options = options;
        this.display = display;
        audio = new RaylibAudioBackend();
        Scene = new Scene(audio);
        loop = new FrameLoop(Scene);
        font = GameFont.Load(FontWeight.Regular);
        renderer = new Renderer(Scene.Camera, font);
    }

    /// <summary>The scene to build the game in before <see cref="Run"/>.</summary>
    public Scene Scene { get; }

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Opens the window, or returns null (and says why in the log) when there is no display to open it on.</summary>
    public static WindowHost? Open(WindowHostOptions options)
    {
        DisplayProbe? display = DisplayProbe.Connect(out string? whyNot);
        if (display == null)
        {
            Log.Error($"window: cannot open: {whyNot}");
            return null;
        }
        // raylib's own lines go to standard output; only its warnings are worth reading there.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("window: could not be opened (is there a display?)");
            display.Dispose();
            return null;
        }
        // Escape belongs to the game (it closes popups); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Log.Info($"window: open, {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}");
        return new WindowHost(options, display);
    }

    /// <summary>Runs frames until the game quits, the window is closed or the frame limit is reached.</summary>
    /// <returns>False when the screenshot asked for could not be saved.</returns>
    public bool Run()
    {
        // A stop from outside ends the game as the close button does, so the quit calls still save.
        using PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToStop);
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToStop);
        while (!loop.Finished)
        {
            if (Raylib.WindowShouldClose() || stopAsked)
            {
                Log.Info(stopAsked ? "window: asked to stop" : "window: close requested");
                loop.Quit();
                break;
            }
            RunFrame();
            if (options.Frames is int limit && FrameCount >= limit)
            {
                Log.Info($"window: {FrameCount} frames run, quitting");
                loop.Quit();
            }
        }
        Log.Info($"window: input taken: {tally}");
        return options.ScreenshotPath == null || renderer.SaveCanvas(options.ScreenshotPath);
    }

    /// <summary>On a thread of the runtime's: only notes the request for the frame loop.</summary>
    void AskToStop(PosixSignalContext context)
    {
        context.Cancel = true;
        stopAsked = true;
    }

    void RunFrame()
    {
        Letterbox letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        InputState frameInput = input.Poll(letterbox);
        loop.RunFrame(Raylib.GetFrameTime(), frameInput);
        tally.Count(frameInput, Scene.PointerTakenByUi);
        renderer.DrawCanvas(loop.DrawList);
        renderer.Present(letterbox);
        // From here on presses and keys reach the game (before, they wait in the queues).
        if (FrameCount == 0) Log.Info("window: first frame shown");
        FrameCount++;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // The quit calls come first, while the sound device and the window still exist.
        loop.Quit();
        input.Dispose();
        renderer.Dispose();
        font.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
        display.Dispose();
        Log.Info("window: closed");
    }
}
