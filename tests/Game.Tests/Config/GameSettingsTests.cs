/*
 * Checks how GameSettings.Load merges four layers, each overriding the one before: built-in
 * defaults, a JSON file, environment variables and the command line. A test writes the file with
 * File and sets variables with Environment, and only then calls Load, which finds them through the
 * test's own folder and prefix. Badly formed input must cost one logged warning and leave the
 * value from the layers below. Environment variables belong to the whole process, so Dispose
 * removes the ones a test has set, along with its folder.
 */
using DinoPairs.Config;
using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Game.Tests.Config;

/// <summary>Each test has its own folder and its own environment prefix, so none sees another's settings.</summary>
public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// 86 letters and digits, a form that the SdkKey check accepts.
    /// </summary>
    static readonly string key = new string('A', 40) + new string('7', 46);
    readonly string folder = Directory.CreateTempSubdirectory("dinopairs-settings-").FullName;
    /// <summary>
    /// The N format writes the Guid as 32 hex digits without hyphens, so the variable names hold
    /// only letters, digits and underscores.
    /// </summary>
    readonly string prefix = $"DINOPAIRS_TEST_{Guid.NewGuid():N}_";
    /// <summary>
    /// Full names, prefix included, as Dispose needs them.
    /// </summary>
    readonly List<string> variables = [];

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the body spells out the
    /// namespace; Environment below does the same to System.Environment.
    /// </summary>
    void File(string json) => System.IO.File.WriteAllText(Path.Combine(folder, GameSettings.FileName), json);

    void Environment(string name, string value)
    {
        variables.Add(prefix + name);
        System.Environment.SetEnvironmentVariable(prefix + name, value);
    }

    /// <summary>
    /// Without arguments the command line is an empty sequence. Names given here part their
    /// sections with a colon, variable names with two underscores.
    /// </summary>
    GameSettings Load(params (string Key, string Value)[] commandLine) =>
        GameSettings.Load(folder, commandLine.Select(pair => KeyValuePair.Create(pair.Key, pair.Value)), prefix);

    [Fact]
    public void Without_any_source_the_defaults_hold()
    {
        GameSettings settings = Load();

        Assert.Equal(("", "", ""), (settings.Push.AppId, settings.Ads.GameId, settings.Ads.SdkKey));
        Assert.Equal((StandInServiceOutcome.Ready, StandInServiceOutcome.Ready, StandInNetworkOutcome.Ready, StandInNetworkOutcome.Ready),
            (settings.Ads.StandIn.ServiceRewarded, settings.Ads.StandIn.ServiceInterstitial,
                settings.Ads.StandIn.NetworkRewarded, settings.Ads.StandIn.NetworkInterstitial));
    }

    [Fact]
    public void The_file_overrides_the_defaults_the_environment_the_file_and_the_command_line_everything()
    {
        // With two dollar signs in front, single braces are plain JSON and only the doubled ones
        // around key are filled in.
        File($$"""
            {
              "Push": { "AppId": "0f8fad5b-d9cb-469f-a165-70867728950e" },
              "Ads": { "GameId": "1111111", "SdkKey": "{{key}}",
                       "StandIn": { "ServiceRewarded": "Failed", "NetworkRewarded": "NotReady", "NetworkInterstitial": "FailsToLoad" } }
            }
            """);
        Environment("Ads__GameId", "2222222");
        // Name and value are in another case than the file's ServiceRewarded and the enum's
        // NotReady, so both must be matched without regard to case.
        Environment("ADS__STANDIN__SERVICEREWARDED", "notready");
        Environment("Ads__StandIn__NetworkRewarded", "FailsToLoad");

        // GameId now stands in three layers, as 1111111, 2222222 and 3333333, and the last wins;
        // NetworkRewarded goes from NotReady through FailsToLoad to Ready in the same way.
        GameSettings settings = Load(("Ads:GameId", "3333333"), ("Ads:StandIn:NetworkRewarded", "Ready"));

        Assert.Equal("0f8fad5b-d9cb-469f-a165-70867728950e", settings.Push.AppId);  // the file's
        Assert.Equal(key, settings.Ads.SdkKey);
        Assert.Equal(StandInNetworkOutcome.FailsToLoad, settings.Ads.StandIn.NetworkInterstitial);
        Assert.Equal(StandInServiceOutcome.NotReady, settings.Ads.StandIn.ServiceRewarded);  // the environment's over the file's
        Assert.Equal("3333333", settings.Ads.GameId);  // the command line's over both
        Assert.Equal(StandInNetworkOutcome.Ready, settings.Ads.StandIn.NetworkRewarded);
        Assert.Equal(StandInServiceOutcome.Ready, settings.Ads.StandIn.ServiceInterstitial);  // nobody's: the default
    }

    /// <summary>
    /// The cases are JSON cut off in the middle, valid JSON whose root is an array instead of an
    /// object, and plain text.
    /// </summary>
    [Theory]
    [InlineData("{ \"Ads\": { \"GameId\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("not json at all")]
    public void An_unreadable_file_is_a_warning_and_the_other_layers_still_count(string json)
    {
        // Recording starts before Load, since the warning is logged while the settings are read.
        using var warnings = new LogRecorder(LogLevel.Warning, GameSettings.FileName);
        File(json);
        Environment("Ads__GameId", "2222222");

        GameSettings settings = Load();

        Assert.Equal("2222222", settings.Ads.GameId);
        Assert.Single(warnings.Lines);
    }

    /// <summary>
    /// The valid GameId has seven digits; six, eight, or a letter among seven are refused. Outcomes
    /// must be given by name: Enum.TryParse alone would accept the text 1 as a number, yet here it
    /// has to be refused.
    /// </summary>
    [Theory]
    [InlineData("Ads:GameId", "123456")]
    [InlineData("Ads:GameId", "12345678")]
    [InlineData("Ads:GameId", "12345a7")]
    [InlineData("Ads:SdkKey", "short")]
    [InlineData("Ads:SdkKey", "contains-a-dash")]
    [InlineData("Push:AppId", "not-a-uuid")]
    [InlineData("Ads:StandIn:ServiceRewarded", "Maybe")]
    [InlineData("Ads:StandIn:NetworkRewarded", "1")]
    public void A_value_of_the_wrong_form_is_a_warning_and_the_value_before_it_stays(string name, string value)
    {
        // The file gives each tested setting a valid value that differs from its default, so a
        // fall back to the default instead of the file's value would fail the test.
        File($$"""{ "Ads": { "GameId": "1111111", "SdkKey": "{{key}}", "StandIn": { "ServiceRewarded": "Failed", "NetworkRewarded": "NotReady" } }, "Push": { "AppId": "0f8fad5b-d9cb-469f-a165-70867728950e" } }""");
        using var warnings = new LogRecorder(LogLevel.Warning, name);

        GameSettings settings = Load((name, value));

        Assert.Equal("1111111", settings.Ads.GameId);
        Assert.Equal(key, settings.Ads.SdkKey);
        Assert.Equal("0f8fad5b-d9cb-469f-a165-70867728950e", settings.Push.AppId);
        Assert.Equal(StandInServiceOutcome.Failed, settings.Ads.StandIn.ServiceRewarded);
        Assert.Equal(StandInNetworkOutcome.NotReady, settings.Ads.StandIn.NetworkRewarded);
        Assert.Single(warnings.Lines);
        if (name == "Ads:SdkKey") Assert.DoesNotContain(value, warnings.Lines[0].Message);  // the key is never written out
    }

    [Fact]
    public void An_empty_value_clears_an_identifier()
    {
        File("""{ "Ads": { "GameId": "1111111" } }""");

        // A blank counts as an empty value and replaces the file's 1111111, where a malformed
        // value would have left it standing.
        Assert.Equal("", Load(("Ads:GameId", " ")).Ads.GameId);
    }

    [Fact]
    public void The_leaderboard_and_facebook_settings_are_read_checked_and_put_together()
    {
        GameSettings defaults = Load();
        Assert.Equal(new Uri("https://127.0.0.1:5443/"), defaults.Leaderboard.ServerAddress);
        Assert.Equal("", defaults.Leaderboard.CertificateThumbprint);
        Assert.Equal(10, defaults.Leaderboard.RequestTimeoutSeconds);
        Assert.False(defaults.Facebook.IsConfigured);

        // 32 hex pairs joined by colons, 95 characters; Load must drop the colons and raise the
        // case, which leaves the 64 characters expected below.
        string thumbprint = string.Join(":", Enumerable.Repeat("ab", 32));
        File("""{ "Leaderboard": { "Host": "scores.example.org", "Port": "8443", "RequestTimeoutSeconds": "30" }, "Facebook": { "AppId": "1234567890", "RedirectPort": "53682" } }""");
        // Plain http passes with this loopback host; with graph.example.com it is refused in the
        // next test.
        GameSettings settings = Load(("Leaderboard:CertificateThumbprint", thumbprint), ("Facebook:GraphBaseAddress", "http://127.0.0.1:9000/v1"));

        Assert.Equal(new Uri("https://scores.example.org:8443/"), settings.Leaderboard.ServerAddress);
        Assert.Equal(string.Concat(Enumerable.Repeat("AB", 32)), settings.Leaderboard.CertificateThumbprint);
        Assert.Equal(30, settings.Leaderboard.RequestTimeoutSeconds);
        Assert.True(settings.Facebook.IsConfigured);
        Assert.Equal(53682, settings.Facebook.RedirectPort);
        Assert.Equal("http://127.0.0.1:9000/v1", settings.Facebook.GraphBaseAddress);
    }

    /// <summary>
    /// Among the cases, 70000 is above the highest port, 65535, the thumbprint has 4 digits instead
    /// of 64, and the dialog address already carries a query.
    /// </summary>
    [Theory]
    [InlineData("Leaderboard:Port", "70000")]
    [InlineData("Leaderboard:Port", "https")]
    [InlineData("Leaderboard:Host", "not a host!")]
    [InlineData("Leaderboard:CertificateThumbprint", "1234")]
    [InlineData("Leaderboard:RequestTimeoutSeconds", "0")]
    [InlineData("Facebook:AppId", "my-app")]
    [InlineData("Facebook:GraphBaseAddress", "http://graph.example.com")]
    [InlineData("Facebook:LoginDialogAddress", "https://www.example.com/dialog?client_id=1")]
    public void A_leaderboard_or_facebook_value_of_the_wrong_form_is_a_warning_and_leaves_the_default(string key, string value)
    {
        // The parameter key is the setting's name here and hides the static field key.
        using var warnings = new LogRecorder(LogLevel.Warning, key);
        GameSettings settings = Load((key, value));
        // Loaded while the recorder still listens, so this second load must not warn about the
        // setting, or Assert.Single would find two lines.
        GameSettings defaults = Load();

        Assert.Single(warnings.Lines);
        Assert.Equal(defaults.Leaderboard.ServerAddress, settings.Leaderboard.ServerAddress);
        Assert.Equal(defaults.Leaderboard.CertificateThumbprint, settings.Leaderboard.CertificateThumbprint);
        Assert.Equal(defaults.Leaderboard.RequestTimeoutSeconds, settings.Leaderboard.RequestTimeoutSeconds);
        Assert.Equal((defaults.Facebook.AppId, defaults.Facebook.GraphBaseAddress, defaults.Facebook.LoginDialogAddress),
            (settings.Facebook.AppId, settings.Facebook.GraphBaseAddress, settings.Facebook.LoginDialogAddress));
    }

    public void Dispose()
    {
        // Setting a variable to null deletes it. xUnit calls Dispose after a failed test too, so
        // later tests don't see the leftovers.
        foreach (string variable in variables) System.Environment.SetEnvironmentVariable(variable, null);
        Directory.Delete(folder, recursive: true);
    }
}
