using DinoPairs.Art.Pictures;
using DinoPairs.Art.Sound;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Storage;
using DinoPairs.Engine.Window;
using DinoPairs.Screen;

namespace DinoPairs;

public static class Program
{
    /// <returns>0 when the game ran and closed normally, 1 when it could not run (or its screenshot
    /// could not be saved), 2 for a mistake on the command line.</returns>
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
        Log.Info($"DinoPairs starting: data folder {DataFolder.Path}");
        try
        {
            return Run(options);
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

    static int Run(ProgramOptions options)
    {
        WindowHost? host = WindowHost.Open(new WindowHostOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
        });
        if (host == null) return 1;
        GameArt? art = null;
        try
        {
            // The clips are made beside the pictures: together they are most of the start-up time.
            Task<GameSoundSet> sounds = Task.Run(GameSounds.Create);
            art = GameArt.Create();
            GameScene.Build(host.Scene, art, sounds.Result);
            bool saved = host.Run();
            Log.Info($"DinoPairs closing after {host.FrameCount} frames");
            return saved ? 0 : 1;
        }
        finally
        {
            // The window's textures are copies; the pictures' own images go after it closed.
            host.Dispose();
            art?.Unload();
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
}
