using DinoPairs.Engine.Input;

namespace DinoPairs.Engine.Tests.Input;

/// <summary>Characters typed between two frames reach the next frame's input once, in order.</summary>
public class TypedTextTests
{
    readonly InputTracker tracker = new();

    [Fact]
    public void Typed_characters_come_in_order_once_and_a_quiet_frame_has_none()
    {
        foreach (int codepoint in "Việt ".EnumerateRunes().Select(r => r.Value)) tracker.CharacterTyped(codepoint);
        tracker.CharacterTyped(0x1F996); // a sauropod, outside the basic plane
        InputState typed = tracker.EndFrame();
        InputState quiet = tracker.EndFrame();

        Assert.Equal("Việt \U0001F996", typed.TypedText);
        Assert.Null(quiet.TypedText);
    }

    [Theory]
    [InlineData(8)]        // backspace as a character
    [InlineData(13)]
    [InlineData(0x7F)]
    [InlineData(0xD800)]   // half of a surrogate pair
    [InlineData(0x110000)]
    [InlineData(-1)]
    public void Control_characters_and_invalid_code_points_are_left_out(int codepoint)
    {
        tracker.CharacterTyped('a');
        tracker.CharacterTyped(codepoint);
        Assert.Equal("a", tracker.EndFrame().TypedText);
    }
}
