/*
 * Checks how the list of usable font files is put together from fontconfig's answer and a list of
 * known paths. The file check is passed in as a function, so the selection test runs against an
 * invented set of files and gives the same result on any machine.
 */
using DinoPairs.Engine.Window;

namespace DinoPairs.Engine.Tests.Window;

public class FontLocatorTests
{
    static readonly HashSet<string> onDisk =
        ["/fc/Sans.ttf", "/fc/Sans.ttc", "/known/A.ttf", "/known/B.otf", "/known/C.TTF"];

    [Theory]
    [InlineData("/fc/Sans.ttf", new[] { "/fc/Sans.ttf", "/known/A.ttf", "/known/B.otf" })]
    [InlineData("/fc/Sans.ttf\n", new[] { "/fc/Sans.ttf", "/known/A.ttf", "/known/B.otf" })]
    [InlineData("/known/B.otf", new[] { "/known/B.otf", "/known/A.ttf" })]
    [InlineData("/fc/Sans.ttc", new[] { "/known/A.ttf", "/known/B.otf" })]
    [InlineData("/fc/Gone.ttf", new[] { "/known/A.ttf", "/known/B.otf" })]
    [InlineData(null, new[] { "/known/A.ttf", "/known/B.otf" })]
    [InlineData("", new[] { "/known/A.ttf", "/known/B.otf" })]
    public void Puts_fontconfig_first_and_keeps_only_usable_files(string? fontConfigAnswer, string[] expected)
    {
        string[] known = ["/known/A.ttf", "/known/Missing.ttf", "/known/B.otf", "/known/A.ttf", "/known/D.ttc"];

        // The answer is trimmed of its newline and comes first. Missing files are dropped, as is a
        // .ttc collection even when it exists, and a path named twice keeps its first place only.
        IReadOnlyList<string> candidates = FontLocator.Candidates(fontConfigAnswer, known, onDisk.Contains);

        Assert.Equal(expected, candidates);
    }

    [Fact]
    public void Knows_bold_and_regular_paths_apart()
    {
        List<string> regular = FontLocator.KnownPaths(FontWeight.Regular).ToList();
        List<string> bold = FontLocator.KnownPaths(FontWeight.Bold).ToList();

        Assert.NotEmpty(regular);
        // Equal counts and no shared path: a path in both lists could pass a regular font off as
        // bold.
        Assert.Equal(regular.Count, bold.Count);
        Assert.Empty(regular.Intersect(bold));
        Assert.All(regular.Concat(bold), path => Assert.DoesNotContain(".ttc", path, StringComparison.OrdinalIgnoreCase));
    }
}
