/*
 * Checks the text form of DGame.Matrix: Base64 over a type byte of 1 and then four bytes per
 * integer, lowest byte first. Text or values that do not fit read as an empty array with one error
 * line.
 */
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Storage;

[Collection(PreferencesCollection.Name)]
public sealed class SavedBoardTextTests : FreshPreferences
{
    const string MatrixKey = "_Matrix";

    [Fact]
    public void A_full_board_round_trips_through_its_fixed_text_form()
    {
        int[] board = Enumerable.Range(0, 11 * 18).Select(i => i % 33).ToArray();
        // Four different bytes make the byte order visible; the negative values show that the sign
        // survives.
        board[0] = 0x04030201;
        board[1] = -2;
        board[197] = int.MinValue;

        DGame.Matrix = board;

        string text = Store.GetText(MatrixKey)!;
        // 198 integers take 1 + 4 * 198 = 793 bytes, and Base64 turns 265 groups of up to three
        // bytes into 1060 characters.
        Assert.Equal(1060, text.Length);
        byte[] bytes = Convert.FromBase64String(text);
        Assert.Equal(793, bytes.Length);
        Assert.Equal(new byte[] { 1, 0x01, 0x02, 0x03, 0x04, 0xFE, 0xFF, 0xFF, 0xFF }, bytes[..9]);
        Reopen();
        Assert.Equal(board, DGame.Matrix);
    }

    [Fact]
    public void An_empty_array_is_stored_as_the_type_byte_alone()
    {
        using var errors = new LogRecorder(LogLevel.Error, MatrixKey);

        DGame.Matrix = [];

        Assert.Equal(Convert.ToBase64String([1]), Store.GetText(MatrixKey));
        Assert.Empty(DGame.Matrix);
        Assert.Empty(errors.Lines);
    }

    /// <summary>
    /// In order: characters outside Base64, a length that is no multiple of four, five bytes after
    /// the type byte, a wrong type byte, and no text.
    /// </summary>
    public static TheoryData<string> DamagedTexts => new()
    {
        "not Base64 at all!",
        "AQAAAA=",
        Convert.ToBase64String([1, 0, 0, 0, 0, 0]),
        Convert.ToBase64String([2, 1, 0, 0, 0]),
        "",
    };

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void A_damaged_text_reads_as_an_empty_array_with_an_error_line(string text)
    {
        Store.SetText(MatrixKey, text);
        using var errors = new LogRecorder(LogLevel.Error, MatrixKey);

        Assert.Empty(DGame.Matrix);
        Assert.Single(errors.Lines);
        // Reading leaves the damaged text in place, unlike LastPlayed, which replaces it.
        Assert.Equal(text, Store.GetText(MatrixKey));
    }

    [Fact]
    public void A_value_of_another_kind_reads_as_an_empty_array_with_an_error_line()
    {
        Store.SetInt(MatrixKey, 5);
        using var errors = new LogRecorder(LogLevel.Error, MatrixKey);

        Assert.Empty(DGame.Matrix);
        Assert.Single(errors.Lines);
    }
}
