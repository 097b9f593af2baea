using Huruf.Desktop.Text;

namespace Huruf.Tests.Text;

// Which font file draws each codepoint of a line: what both files have follows the letters around it.
public class FontChoiceTests
{
    // One letter a codepoint: A the Arabic file, L the Latin one.
    [Theory]
    [InlineData("https://huruf.example.org/store", "LLLLLLLLLLLLLLLLLLLLLLLLLLLLLLL")]
    [InlineData("huruf.org.", "LLLLLLLLLL")]
    [InlineData("v1.2", "LLLL")]
    [InlineData("10", "AA")]
    [InlineData("12: 3", "AAAAA")]
    [InlineData("بعد 5 ث", "AAAAAAA")]
    [InlineData("ب.ت", "AAA")]
    [InlineData("ب huruf.org", "AALLLLLLLLL")]
    [InlineData("huruf.org ب", "LLLLLLLLLAA")]
    public void Shared_codepoints_take_the_Latin_file_only_between_Latin_letters(string text, string expected)
    {
        var codepoints = text.EnumerateRunes().Select(r => r.Value).ToList();
        var files = FontFiles.ForText(codepoints);
        Assert.Equal(expected, string.Concat(files.Select(f => f == FontFiles.Arabic ? 'A' : 'L')));
    }
}
