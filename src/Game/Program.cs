using DinoPairs.Art.Pictures;
using DinoPairs.Art.Sound;
using DinoPairs.Config;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Storage;
using DinoPairs.Engine.Window;
using DinoPairs.Game;
using DinoPairs.Popups;
using DinoPairs.Screen;

namespace DinoPairs;

public static class Program
{
    /// <summary>Another copy of the game holds the data folder; this one changed nothing.</summary>
    public const int AlreadyRunningStatus = 3;
    /// <summary>The game ran, but its last save at quit failed: the progress of this run is lost.</summary>
    public const int NotSavedStatus = 4;

    /// <returns>0 when the game ran and closed normally, 1 when it could not run (or its screenshot
    /// could not be saved), 2 for a mistake on the command line, <see cref="AlreadyRunningStatus"/>
    /// and <see cref="NotSavedStatus"/>.</returns>
    public static int Main(string[] args)
    {
        ProgramOptions? options = ProgramOptions.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine($"DinoPairs: {error}");
            Console.Error.WriteLine(ProgramOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(ProgramOptions.Help);
            return 0;
        }
        if (!UseDataFolder(options.DataDirectory)) return 1;
        using DataFolderLock? folderLock = HoldDataFolder(out int refusal);
        if (folderLock == null) return refusal;
        Log.Info($"DinoPairs starting: data folder {DataFolder.Path}");
        try
        {
            int status = Run(options, GameSettings.Load(DataFolder.Path, options.Settings));
            return SavedAtQuit() ? status : NotSavedStatus;
        }
        catch (Exception e)
        {
            Log.Error($"DinoPairs stopped by an unexpected failure: {e}");
            return 1;
        }
        finally
        {
            Log.Close();
        }
    }

    static int Run(ProgramOptions options, GameSettings settings)
    {
        // The clips are made while the window opens (mostly waiting on the display), and their
        // scratch buffers are given back before the pictures are painted: both at once would add
        // their scratch memory to the window's at the start-up peak.
        Task<GameSoundSet> sounds = Task.Run(GameSounds.Create);
        WindowHost? host = WindowHost.Open(new WindowHostOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
        });
        if (host == null) return 1;
        try
        {
            GameSoundSet clips = sounds.Result;
            // Ready by the first frame, which starts it playing; without a device it is never made.
            if (host.SoundDeviceReady) _ = clips.Music.RenderInBackground();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GameArt art = GameArt.Create();
            GameScene.Build(host.Scene, art, clips, new GameSceneOptions { Settings = settings });
            bool daytime = GameUI.IsDaytime(host.Scene.LocalClock.Now.Hour);
            host.Preload(art.ShownWhilePlaying(daytime));
            // A window of another shape than the game shows its blurred background beside it, not black bars.
            host.Backdrop = daytime ? art.Backgrounds.DayBlurred : art.Backgrounds.NightBlurred;
            SaveProblemNotice.AddTo(host.Scene);
            bool saved = host.Run();
            Log.Info($"DinoPairs closing after {host.FrameCount} frames");
            return saved ? 0 : 1;
        }
        finally
        {
            host.Dispose();
        }
    }

    static bool UseDataFolder(string? directory)
    {
        try
        {
            DataFolder.Override(directory);
            _ = DataFolder.Path;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"DinoPairs: cannot use the data folder \"{directory ?? DataFolder.Resolve(null, Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable))}\": {e.Message}");
            return false;
        }
    }

    /// <summary>One copy of the game per data folder: a second one says so and touches nothing
    /// (not even the log, which belongs to the first).</summary>
    static DataFolderLock? HoldDataFolder(out int refusal)
    {
        refusal = 0;
        string folder = DataFolder.Path;
        switch (DataFolderLock.TryAcquire(folder, out DataFolderLock? folderLock, out string? reason))
        {
            case DataFolderLock.Outcome.Acquired:
                return folderLock;
            case DataFolderLock.Outcome.HeldByAnother:
                Console.Error.WriteLine($"DinoPairs is already running with the data folder \"{folder}\". "
                    + "Close the other copy first, or start this one with another --data-dir.");
                refusal = AlreadyRunningStatus;
                return null;
            default:
                Console.Error.WriteLine($"DinoPairs: cannot use the data folder \"{folder}\": {reason}");
                refusal = 1;
                return null;
        }
    }

    /// <summary>The last save: the quit calls have written the game; a save that failed earlier is tried once more.</summary>
    static bool SavedAtQuit()
    {
        PreferenceStore store = PreferenceStore.Current;
        if (store.SaveNow()) return true;
        string message = $"DinoPairs: your progress could not be saved in \"{Path.GetDirectoryName(store.FilePath)}\": {store.SaveFailure}";
        Log.Error(message);
        // Said again without the log's echo, which tests and players may have switched off.
        if (!Log.EchoToStandardError) Console.Error.WriteLine(message);
        return false;
    }
}
