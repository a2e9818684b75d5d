/*
 * Checks that SafeFileName.Make turns text into a single plain file name of at most MaxBytes in
 * UTF-8. Separators, control characters and reserved signs become underscores, and dots and spaces
 * are trimmed from the ends. If nothing is left the name is "picture", and Windows device names
 * get an underscore in front.
 */
using System.Text;
using Tessera.Engine.Platform;

namespace Tessera.Engine.Tests.Platform;

public class SafeFileNameTests
{
    [Theory]
    [InlineData("Chapter 02-1", "Chapter 02-1")]
    [InlineData("../../etc/passwd", "_.._etc_passwd")]
    [InlineData("/absolute/name", "_absolute_name")]
    [InlineData("C:\\Windows\\win.ini", "C__Windows_win.ini")]
    [InlineData("a<b>c:d\"e|f?g*h", "a_b_c_d_e_f_g_h")]
    [InlineData("line\nbreak\ttab", "line_break_tab")]
    [InlineData("..", "picture")]
    [InlineData("   ", "picture")]
    [InlineData(".hidden", "hidden")]
    [InlineData("trailing. . ", "trailing")]
    [InlineData("con", "_con")]
    [InlineData("CON.png", "_CON.png")]
    [InlineData("lpt9", "_lpt9")]
    [InlineData("com1 .txt", "_com1 .txt")]
    [InlineData("console", "console")]
    [InlineData("그림 01", "그림 01")]
    public void Makes_one_plain_file_name(string text, string expected)
    {
        Assert.Equal(expected, SafeFileName.Make(text));
    }

    /// <summary>
    /// The last case, q with U+0301, has no composed form, so it stays two code points of 1 + 2
    /// bytes that must not be parted.
    /// </summary>
    [Theory]
    [InlineData("가", 3)]
    [InlineData("a", 1)]
    [InlineData("😀", 4)]
    [InlineData("q\u0301", 3)]
    public void Caps_long_names_at_whole_letters(string letter, int bytesPerLetter)
    {
        var name = SafeFileName.Make(string.Concat(Enumerable.Repeat(letter, 300)));
        var size = Encoding.UTF8.GetByteCount(name);
        // The cut may waste less than one letter: with three bytes per letter, the size must be
        // from MaxBytes - 2 to MaxBytes.
        Assert.InRange(size, SafeFileName.MaxBytes - bytesPerLetter + 1, SafeFileName.MaxBytes);
        Assert.Equal(0, size % bytesPerLetter);
        Assert.EndsWith(letter.Normalize(NormalizationForm.FormC), name, StringComparison.Ordinal);
    }
}
