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
/// Runs a scene in a real window. Each frame, on a schedule of 60 a second: read the mouse and keys,
/// step the scene by the time since the last frame, build its draw list, bring the canvas up to it
/// and show the canvas letterboxed, the bars filled with <see cref="Backdrop"/>. A frame whose
/// canvas did not change and whose window looks as before is not shown (see <see cref="PresentGate"/>):
/// the scene still steps on the same schedule, so input, timers and routines keep their timing,
/// while a window at rest costs next to nothing. The window is never smaller than
/// <see cref="MinimumWidth"/> × <see cref="MinimumHeight"/>. Closing the window, a quit
/// request from the game, the frame limit or a request to stop from outside (SIGTERM at logout,
/// Ctrl+C in a terminal) runs the quit calls; then the last frame is saved when asked, and
/// <see cref="Dispose"/> closes the sound device and the window.
/// </summary>
public sealed class WindowHost : IDisposable
{
    const int DefaultWidth = (int)Camera.CanvasWidth;
    const int DefaultHeight = (int)Camera.CanvasHeight;

    /// <summary>The smallest window: half the canvas, where the board's tiles are still large enough to tell apart.</summary>
    public const int MinimumWidth = DefaultWidth / 2, MinimumHeight = DefaultHeight / 2;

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
    readonly PresentGate presentGate = new();
    long firstFrameShown;
    long lastFrameStart;
    long lastMemoryReport;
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

    /// <summary>Frames shown in the window so far (the others changed nothing on screen).</summary>
    public int PresentedCount { get; private set; }

    /// <summary>What the bars beside or above and below the canvas show, scaled to cover the window (the
    /// game's blurred background); black when null.</summary>
    public Picture? Backdrop { get; set; }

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
        NativeHeap.KeepLargeBlocksApart();
        Raylib.InitWindow(DefaultWidth, DefaultHeight, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("window: could not be opened (is there a display?)");
            display.Dispose();
            return null;
        }
        // A window manager keeps to this; without one the frame loop puts a smaller window right.
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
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
        NativeHeap.GiveBackFreed();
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
        Log.Info($"window: {FrameCount} frames in {elapsed.TotalSeconds:F2} s, {FrameCount / elapsed.TotalSeconds:F1} frames a second{afterFirst}; {PresentedCount} shown, the others changed nothing on screen");
    }

    void RunFrame()
    {
        long frameStart = Stopwatch.GetTimestamp();
        float frameSeconds = lastFrameStart == 0 ? 0f : (float)Stopwatch.GetElapsedTime(lastFrameStart, frameStart).TotalSeconds;
        lastFrameStart = frameStart;
        KeepMinimumSize();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Letterbox letterbox = Letterbox.Fit(width, height);
        InputState frameInput = input.Poll(letterbox);
        loop.RunFrame(frameSeconds, frameInput);
        tally.Count(frameInput, Scene.PointerTakenByUi);
        bool canvasChanged = renderer.DrawCanvas(loop.DrawList);
        var view = new WindowView(width, height, Raylib.IsWindowMinimized(), Raylib.IsWindowFocused(), Raylib.IsCursorOnScreen());
        if (presentGate.ShouldPresent(canvasChanged, view))
        {
            // Showing the frame also takes in the window's events for the next one.
            renderer.Present(width, height, Backdrop, waitUntilDue);
            PresentedCount++;
        }
        else
        {
            pacer.SleepUntilDue();
            Raylib.PollInputEvents();
        }
        // After the frame is shown, so the next frame's letterbox reads the new size.
        if (Scene.TakeFullscreenToggles() % 2 == 1) ToggleFullscreen();
        // From here on presses and keys reach the game (before, they wait in the queues).
        if (FrameCount == 0)
        {
            firstFrameShown = Stopwatch.GetTimestamp();
            Log.Info("window: first frame shown");
        }
        FrameCount++;
        ReportMemoryNowAndThen(frameStart);
    }

    /// <summary>A line a minute on where the memory goes, for telling a leak from the window's own
    /// needs in a long game's log.</summary>
    void ReportMemoryNowAndThen(long now)
    {
        if (lastMemoryReport != 0 && Stopwatch.GetElapsedTime(lastMemoryReport, now) < TimeSpan.FromMinutes(1)) return;
        lastMemoryReport = now;
        GCMemoryInfo heap = GC.GetGCMemoryInfo();
        using var process = Process.GetCurrentProcess();
        Log.Info($"window: memory: {process.WorkingSet64 >> 20} MB in use{ProcessMemory.Split()}, at most {process.PeakWorkingSet64 >> 20} MB; "
            + $"managed heap {heap.HeapSizeBytes >> 20} MB ({heap.FragmentedBytes >> 20} MB free in it, {heap.TotalCommittedBytes >> 20} MB committed), "
            + $"{GC.CollectionCount(2)} full collections; {renderer.TextureCount} textures; "
            + $"{System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled");
    }

    /// <summary>Puts a window shrunk below the minimum size back to it (without a window manager
    /// nothing else keeps to the size asked for).</summary>
    static void KeepMinimumSize()
    {
        if (Raylib.IsWindowMinimized() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width >= MinimumWidth && height >= MinimumHeight) return;
        Raylib.SetWindowSize(Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight));
        Log.Info($"window: {width} x {height} is below the smallest size, made {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}");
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
