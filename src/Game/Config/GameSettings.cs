using DinoPairs.Engine.Diagnostics;
using Microsoft.Extensions.Configuration;

namespace DinoPairs.Config;

/// <summary>
/// The values issued by outside services and the advertising stand-ins' outcomes, read once at
/// start. Each layer overrides the one before: the defaults here, then <see cref="FileName"/> in
/// the data folder, then environment variables starting with <see cref="EnvironmentPrefix"/>
/// ("DINOPAIRS_Ads__GameId"), then the command line ("--Ads:GameId=1234567"). A file that cannot be
/// read, or a value of the wrong form, is a warning in the log; the value before it stays.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "DINOPAIRS_";

    public PushSettings Push { get; init; } = new();
    public AdsSettings Ads { get; init; } = new();
    public LeaderboardSettings Leaderboard { get; init; } = new();
    public FacebookSettings Facebook { get; init; } = new();

    /// <param name="dataFolder">Where <see cref="FileName"/> is looked for; a missing file is no error.</param>
    /// <param name="commandLine">Settings from the command line as key and value ("Ads:GameId", "1234567").</param>
    /// <param name="environmentPrefix">Only variables with this prefix count; tests give their own.</param>
    public static GameSettings Load(string dataFolder, IEnumerable<KeyValuePair<string, string>> commandLine,
        string environmentPrefix = EnvironmentPrefix)
    {
        string[] arguments = commandLine.Select(setting => $"--{setting.Key}={setting.Value}").ToArray();
        var reader = new SettingsReader(Build(dataFolder, arguments, environmentPrefix));
        var settings = new GameSettings();
        settings.Push.Read(reader.Section("Push"));
        settings.Ads.Read(reader.Section("Ads"));
        settings.Leaderboard.Read(reader.Section("Leaderboard"));
        settings.Facebook.Read(reader.Section("Facebook"));
        return settings;
    }

    static IConfigurationRoot Build(string dataFolder, string[] arguments, string environmentPrefix)
    {
        try
        {
            return Layers(dataFolder, arguments, environmentPrefix, withFile: true).Build();
        }
        catch (Exception e)
        {
            Log.Warning($"Settings file {Path.Combine(dataFolder, FileName)} cannot be read, its values are left out: {e.Message}");
            return Layers(dataFolder, arguments, environmentPrefix, withFile: false).Build();
        }
    }

    static ConfigurationBuilder Layers(string dataFolder, string[] arguments, string environmentPrefix, bool withFile)
    {
        var builder = new ConfigurationBuilder();
        if (withFile) builder.SetBasePath(Path.GetFullPath(dataFolder)).AddJsonFile(FileName, optional: true, reloadOnChange: false);
        builder.AddEnvironmentVariables(environmentPrefix);
        builder.AddCommandLine(arguments);
        return builder;
    }
}
