/*
 * Checks ProgramOptions.Parse directly, with no game started, through the two things it hands
 * back: the options and an error text. Accepted arguments must give options and a null error;
 * refused ones must give null options and the exact message. A name holding a colon, such as
 * --Ads:GameId, is collected as a setting instead of being refused as unknown.
 */
namespace DinoPairs.Game.Tests.Window;

public class ProgramOptionsTests
{
    [Fact]
    public void Reads_every_option_in_both_spellings()
    {
        ProgramOptions? spaced = ProgramOptions.Parse(["--frames", "120", "--screenshot", "out/last.png", "--data-dir", "/tmp/d"], out string? error);
        // The joined value keeps its inner space, and the .png ending is accepted in capitals too.
        ProgramOptions? joined = ProgramOptions.Parse(["--frames=7", "--screenshot=a b.PNG", "--data-dir=here"], out string? joinedError);

        Assert.Null(error);
        Assert.Equal((120, "out/last.png", "/tmp/d", false), (spaced!.Frames, spaced.ScreenshotPath, spaced.DataDirectory, spaced.ShowHelp));
        Assert.Null(joinedError);
        Assert.Equal((7, "a b.PNG", "here"), (joined!.Frames, joined.ScreenshotPath, joined.DataDirectory));
    }

    [Fact]
    public void No_arguments_means_a_plain_game()
    {
        ProgramOptions? options = ProgramOptions.Parse([], out string? error);

        Assert.Null(error);
        // Options not given stay null, so an absent --frames can be told from a number.
        Assert.Equal((null, null, null, false), (options!.Frames, options.ScreenshotPath, options.DataDirectory, options.ShowHelp));
        Assert.True(ProgramOptions.Parse(["--help"], out _)!.ShowHelp);
    }

    [Fact]
    public void Settings_are_read_beside_the_other_options_in_both_spellings()
    {
        ProgramOptions? options = ProgramOptions.Parse(
            ["--Ads:GameId=1234567", "--frames", "3", "--Ads:StandIn:ServiceRewarded", "NotReady", "--Push:AppId=a=b"], out string? error);

        Assert.Null(error);
        Assert.Equal(3, options!.Frames);
        // Compared in order, so settings must come out as they were given. Only the first equals
        // sign parts name from value: --Push:AppId=a=b gives "a=b".
        Assert.Equal([new("Ads:GameId", "1234567"), new("Ads:StandIn:ServiceRewarded", "NotReady"), new KeyValuePair<string, string>("Push:AppId", "a=b")],
            options.Settings);
        Assert.Empty(ProgramOptions.Parse(["--frames=1"], out _)!.Settings);
    }

    /// <summary>
    /// The expected message comes first in a row, and params gathers the rest into args. A
    /// following word that starts with -- is not taken as a value, so --frames --data-dir x reports
    /// --frames as lacking one. 99999999999 is beyond int's 2147483647, and a lone space counts as
    /// no value.
    /// </summary>
    [Theory]
    [InlineData("a setting needs a name such as --Ads:GameId (got \"--Ads:=5\")", "--Ads:=5")]
    [InlineData("a setting needs a name such as --Ads:GameId (got \"--:GameId=5\")", "--:GameId=5")]
    [InlineData("--Ads:GameId needs a value", "--Ads:GameId")]
    [InlineData("--Ads:GameId needs a value", "--Ads:GameId", "--frames", "2")]
    [InlineData("unknown option \"Ads:GameId=5\"", "Ads:GameId=5")]
    [InlineData("unknown option \"--fast\"", "--fast")]
    [InlineData("unknown option \"frames\"", "frames", "5")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--data-dir", "x")]
    [InlineData("--frames needs a whole number of frames, 1 or more (got \"0\")", "--frames", "0")]
    [InlineData("--frames needs a whole number of frames, 1 or more (got \"-3\")", "--frames=-3")]
    [InlineData("--frames needs a whole number of frames, 1 or more (got \"ten\")", "--frames", "ten")]
    [InlineData("--frames needs a whole number of frames, 1 or more (got \"99999999999\")", "--frames", "99999999999")]
    [InlineData("--screenshot needs a value", "--screenshot=")]
    [InlineData("--screenshot needs a file name ending in .png (got \"last.jpg\")", "--screenshot", "last.jpg")]
    [InlineData("--data-dir needs a value", "--data-dir", " ")]
    [InlineData("unknown option \"--help=yes\"", "--help=yes")]
    public void Refuses_mistakes_saying_what_was_wrong(string expected, params string[] args)
    {
        ProgramOptions? options = ProgramOptions.Parse(args, out string? error);

        Assert.Null(options);
        Assert.Equal(expected, error);
    }
}
