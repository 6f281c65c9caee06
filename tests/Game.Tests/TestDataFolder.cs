using System.Runtime.CompilerServices;

namespace DinoPairs.Game.Tests;

/// <summary>Points the game's data folder at a fresh temporary folder before any test runs,
/// so no test ever touches the player's real preferences or log.</summary>
static class TestDataFolder
{
    public static string Path { get; private set; } = "";

    [ModuleInitializer]
    internal static void Initialise()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "dinopairs-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Environment.SetEnvironmentVariable(DinoPairs.Engine.Storage.DataFolder.EnvironmentVariable, Path);
        DinoPairs.Engine.Diagnostics.Log.EchoToStandardError = false;
    }
}
