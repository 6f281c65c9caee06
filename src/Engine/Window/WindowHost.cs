using System.Diagnostics;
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
    readonly List<Picture> preloads = new();
    readonly FramePacer pacer = new(60);
    readonly Action waitUntilDue;
    long firstFrameShown;
    bool disposed;

    WindowHost(WindowHostOptions options, DisplayProbe display)
    {
        this.options = options;
        this.display = display;
        waitUntilDue = pacer.WaitUntilDue;
        audio = new RaylibAudioBackend();
        Scene = new Scene(audio);
        loop = new FrameLoop(Scene);
        font = GameFont.Load(FontWeight.Regular);
        renderer = new Renderer(Scene.Camera, font);
    }

    /// <summary>The scene to build the game in before <see cref="Run"/>.</summary>
    public Scene Scene { get; }

    /// <summary>Pictures to take in before the first frame: the game's start-up, rather than its first
    /// frames, then pays for painting deferred ones and uploading them, and the small ones share a
    /// texture. Taken in by <see cref="Run"/>, once the start-up's scratch memory is gone.</summary>
    public void Preload(IEnumerable<Picture> pictures) => preloads.AddRange(pictures);

    /// <summary>Whether sounds can be heard: without a device the game runs silently.</summary>
    public bool SoundDeviceReady => audio.DeviceReady;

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
        // The libraries' own reports (ALSA's, without a sound card) go to the log file, not the console.
        RaylibLog.Install();
        AlsaErrorHandler.Install();
        // No multisampling: everything is drawn into the canvas (a render texture, never
        // antialiased) and the window only shows that one axis-aligned picture, so samples would
        // change nothing on screen; with a software renderer they cost a quarter of the frame.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("window: could not be opened (is there a display?)");
            display.Dispose();
            return null;
        }
        // Escape belongs to the game (it closes popups); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        // No limit of raylib's: FramePacer keeps the 60 frames a second (see there why).
        Raylib.SetTargetFPS(0);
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
        DropStartUpGarbage();
        if (preloads.Count > 0)
        {
            renderer.Preload(preloads);
            preloads.Clear();
            // The uploads leave their copies in main memory behind (the sheet, deferred pictures' pixels).
            DropStartUpGarbage();
        }
        long started = Stopwatch.GetTimestamp();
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
        LogFrameRate(Stopwatch.GetElapsedTime(started), firstFrameShown == 0 ? TimeSpan.Zero : Stopwatch.GetElapsedTime(firstFrameShown));
        Log.Info($"window: input taken: {tally}");
        return options.ScreenshotPath == null || renderer.SaveCanvas(options.ScreenshotPath);
    }

    /// <summary>On a thread of the runtime's: only notes the request for the frame loop.</summary>
    void AskToStop(PosixSignalContext context)
    {
        context.Cancel = true;
        stopAsked = true;
    }

    /// <summary>
    /// Making the pictures and sounds by code leaves tens of megabytes of scratch buffers behind,
    /// mostly large arrays that only a full collection frees; a running game rarely triggers one,
    /// so without this the window would hold them for its whole life.
    /// </summary>
    static void DropStartUpGarbage()
    {
        long before = Environment.WorkingSet, started = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info($"window: start-up scratch memory released in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms, {before >> 20} -> {Environment.WorkingSet >> 20} MB in use");
    }

    /// <summary>The rate the window kept, for judging its cost on a given machine: over all frames, and
    /// from the first frame shown on (the first frame starts the scene: every component's start-up).</summary>
    void LogFrameRate(TimeSpan elapsed, TimeSpan sinceFirstFrame)
    {
        if (FrameCount == 0 || elapsed <= TimeSpan.Zero) return;
        string afterFirst = FrameCount > 1 && sinceFirstFrame > TimeSpan.Zero
            ? $"; after the first, {FrameCount - 1} in {sinceFirstFrame.TotalSeconds:F2} s, {(FrameCount - 1) / sinceFirstFrame.TotalSeconds:F1} a second"
            : "";
        Log.Info($"window: {FrameCount} frames in {elapsed.TotalSeconds:F2} s, {FrameCount / elapsed.TotalSeconds:F1} frames a second{afterFirst}");
    }

    void RunFrame()
    {
        Letterbox letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        InputState frameInput = input.Poll(letterbox);
        loop.RunFrame(Raylib.GetFrameTime(), frameInput);
        tally.Count(frameInput, Scene.PointerTakenByUi);
        renderer.DrawCanvas(loop.DrawList);
        renderer.Present(letterbox, waitUntilDue);
        // After the frame is shown, so the next frame's letterbox reads the new size.
        if (Scene.TakeFullscreenToggles() % 2 == 1) ToggleFullscreen();
        // From here on presses and keys reach the game (before, they wait in the queues).
        if (FrameCount == 0)
        {
            firstFrameShown = Stopwatch.GetTimestamp();
            Log.Info("window: first frame shown");
        }
        FrameCount++;
    }

    /// <summary>
    /// A borderless window over the whole monitor rather than an exclusive video mode: switching is
    /// quick, keeps the desktop's resolution and the canvas is letterboxed into any size anyway.
    /// </summary>
    static void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Log.Info($"window: {(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "full screen" : "windowed")}, {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}");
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
