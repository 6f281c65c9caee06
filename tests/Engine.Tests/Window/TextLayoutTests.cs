using DinoPairs.Engine.Window;

namespace DinoPairs.Engine.Tests.Window;

public class TextLayoutTests
{
    int measured;

    TextLayout Layout(Func<string, string> prepare) => new(prepare, (line, size) =>
    {
        measured++;
        return line.Length * size;
    });

    [Fact]
    public void Prepares_wraps_and_measures_each_line_at_the_size()
    {
        TextLayout layout = Layout(TextFolding.ToAscii);

        LaidOutText text = layout.Get("Liên kết tài khoản", 0.5f, 4f);

        // At 0.5 a letter, a width of 4 holds eight letters. "Lien ket" just fits, while "tai
        // khoan" has nine and is broken.
        Assert.Equal(["Lien ket", "tai", "khoan"], text.Lines);
        Assert.Equal([4f, 1.5f, 2.5f], text.Widths);
    }

    [Fact]
    public void Lays_a_text_out_once_for_the_same_size_and_width()
    {
        TextLayout layout = Layout(TextFolding.Compose);
        LaidOutText first = layout.Get("Vô Danh", 1f, 0f);
        int measuredOnce = measured;

        // A width of 0 means no wrapping. The same request returns the same object; another width
        // is measured anew.
        LaidOutText again = layout.Get("Vô Danh", 1f, 0f);
        LaidOutText wrapped = layout.Get("Vô Danh", 1f, 4f);

        Assert.Same(first, again);
        Assert.Equal(["Vô Danh"], first.Lines);
        Assert.Equal(["Vô", "Danh"], wrapped.Lines);
        Assert.True(measured > measuredOnce);
    }

    [Theory]
    [InlineData("LEADERBOARD", 44f, 240f, 240f / 11f)]  // 11 letters at 44 are 484 wide: drawn at the size that fits
    [InlineData("INFO", 44f, 240f, 44f)]                 // fits already: never grown
    public void A_line_wider_than_its_box_is_laid_out_at_the_size_that_fits(string title, float size, float box, float expected)
    {
        TextLayout layout = Layout(TextFolding.Compose);

        LaidOutText text = layout.GetShrunkToFit(title, size, box, out float fitted);

        Assert.Equal(expected, fitted, 1);
        Assert.True(fitted <= size);
        // Exact, unlike the rounded size above: a fitted size may err downwards but never past the
        // box.
        Assert.True(text.Widest <= box, $"{text.Widest} wider than {box}");
        Assert.Equal([title], text.Lines);
    }
}
