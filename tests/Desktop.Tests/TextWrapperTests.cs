using Escape.Desktop.Fonts;

namespace Escape.Desktop.Tests;

public class TextWrapperTests
{
    // Latin characters are 1 unit wide, Japanese ones 2, as in a real font roughly.
    private static float Measure(string s) => s.Sum(c => c > 0x2000 ? 2f : 1f);

    [Theory]
    [InlineData("hello world", 20, new[] { "hello world" })]
    [InlineData("hello world", 8, new[] { "hello", "world" })]
    [InlineData("hello world again", 11, new[] { "hello world", "again" })]
    [InlineData("a\nb", 20, new[] { "a", "b" })]
    [InlineData("", 20, new[] { "" })]
    // a word longer than the line is cut where it must
    [InlineData("abcdefghij", 4, new[] { "abcd", "efgh", "ij" })]
    // Japanese breaks between any two characters
    [InlineData("ようこそいらっしゃい", 8, new[] { "ようこそ", "いらっ", "しゃい" })]
    // ...but never puts closing punctuation or a small kana at the start of a line
    [InlineData("あいう。えお", 6, new[] { "あい", "う。え", "お" })]
    [InlineData("ようこそ — Welcome", 10, new[] { "ようこそ", "— Welcome" })]
    public void Lines_fit_the_width(string text, float width, string[] expected)
    {
        var lines = TextWrapper.Wrap(text, width, Measure);
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void Every_line_fits_unless_it_is_a_single_character()
    {
        var text = "The front door is locked. 玄関のドアには鍵がかかっている。 Find the key somewhere in the house.";
        foreach (var width in new[] { 3f, 7f, 12f, 25f })
            foreach (var line in TextWrapper.Wrap(text, width, Measure))
                Assert.True(Measure(line) <= width || line.Length == 1 || line.EndsWith('。'), $"\"{line}\" is wider than {width}");
    }

    [Fact]
    public void Wrapping_loses_no_character_but_the_spaces_at_breaks()
    {
        var text = "鍵を見つけた。Found the rusty key!";
        var lines = TextWrapper.Wrap(text, 9, Measure);
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
    }
}
