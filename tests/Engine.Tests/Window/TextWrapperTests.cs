/*
 * Checks how TextWrapper breaks text to a width with a measure given by the caller: at spaces
 * first, inside a word when that word alone is too long, and at each newline. Width 0 turns
 * wrapping off but keeps the newlines, and empty text still gives one empty line.
 */
using DinoPairs.Engine.Window;

namespace DinoPairs.Engine.Tests.Window;

public class TextWrapperTests
{
    /// <summary>Every character one unit wide keeps the expected lines easy to read.</summary>
    static float Length(string text) => text.Length;

    [Theory]
    [InlineData("short", 10f, new[] { "short" })]
    [InlineData("aaa bb cc", 6f, new[] { "aaa bb", "cc" })]
    [InlineData("aaa bb cc", 5f, new[] { "aaa", "bb cc" })]
    [InlineData("one  two", 20f, new[] { "one two" })]
    [InlineData("abcdefghij xy", 4f, new[] { "abcd", "efgh", "ij", "xy" })]
    [InlineData("ab abcdefg", 4f, new[] { "ab", "abcd", "efg" })]
    [InlineData("first\nsecond line", 6f, new[] { "first", "second", "line" })]
    [InlineData("a\n\nb", 6f, new[] { "a", "", "b" })]
    [InlineData("", 6f, new[] { "" })]
    [InlineData("no width keeps\nits own lines", 0f, new[] { "no width keeps", "its own lines" })]
    public void Breaks_at_spaces_then_inside_too_long_words(string text, float width, string[] expected)
    {
        Assert.Equal(expected, TextWrapper.Wrap(text, width, Length));
    }

    [Fact]
    public void Never_splits_a_surrogate_pair()
    {
        // The emoji is two chars, so a plain cut at width 2 would take "a" and half of it.
        List<string> lines = TextWrapper.Wrap("a😀b", 2f, Length);

        Assert.Equal(["a", "😀", "b"], lines);
    }

    [Fact]
    public void A_letter_wider_than_the_box_still_moves_on()
    {
        // No letter fits, so a wrapper that waited for one to fit would never finish.
        List<string> lines = TextWrapper.Wrap("abc", 0.5f, Length);

        Assert.Equal(["a", "b", "c"], lines);
    }
}
