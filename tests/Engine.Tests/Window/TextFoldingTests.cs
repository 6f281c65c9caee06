/*
 * Checks that TextFolding turns Vietnamese text into printable ASCII, and that it also handles
 * accents stored as separate combining marks. Composed and decomposed forms of one text must give
 * the same result, so callers need not normalise first.
 */
using System.Text;
using DinoPairs.Engine.Window;

namespace DinoPairs.Engine.Tests.Window;

public class TextFoldingTests
{
    [Theory]
    [InlineData("Liên kết tài khoản Facebook thành công!", "Lien ket tai khoan Facebook thanh cong!")]
    [InlineData("Vô Danh", "Vo Danh")]
    [InlineData("Đường đua", "Duong dua")]
    [InlineData("Ấn “Chơi” để tiếp tục…", "An \"Choi\" de tiep tuc...")]
    [InlineData("Điểm – ‘cao’ — • ×", "Diem - 'cao' - * ?")]
    public void Folds_Vietnamese_to_readable_ASCII(string text, string expected)
    {
        string folded = TextFolding.ToAscii(text);

        Assert.Equal(expected, folded);
        // Space to tilde is the printable ASCII range, so even a character with no near equivalent
        // must come out as something printable, as × becomes a question mark.
        Assert.All(folded, c => Assert.InRange(c, ' ', '~'));
    }

    [Fact]
    public void Folds_decomposed_text_like_composed_text()
    {
        string decomposed = "Liên kết".Normalize(NormalizationForm.FormD);

        Assert.Equal("Lien ket", TextFolding.ToAscii(decomposed));
    }

    [Fact]
    public void Composes_decomposed_accents()
    {
        string decomposed = "tài khoản thành công".Normalize(NormalizationForm.FormD);

        string composed = TextFolding.Compose(decomposed);

        Assert.Equal("tài khoản thành công", composed);
        Assert.True(composed.Length < decomposed.Length);
    }
}
