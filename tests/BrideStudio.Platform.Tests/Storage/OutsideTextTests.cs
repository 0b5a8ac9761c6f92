/*
 * Checks that OutsideText.Shown turns arbitrary text into one short line: line breaks and layout
 * characters become question marks, and text beyond the limit, 60 letters unless given, ends in
 * '...'.
 */
using BrideStudio.Platform.Storage;

namespace BrideStudio.Platform.Tests.Storage;

public class OutsideTextTests
{
    /// <summary>
    /// CR LF gives one question mark, not two, while a combining accent stays with its letter.
    /// </summary>
    [Theory]
    [InlineData("screen_1280x720_3.png", "screen_1280x720_3.png")]
    [InlineData("ä ✿ \"quoted\" -rf", "ä ✿ \"quoted\" -rf")]
    [InlineData("two\nlines\r\n", "two?lines?")]
    [InlineData("tab\there", "tab?here")]
    [InlineData("right\u202Eleft\u200B", "right?left?")]
    [InlineData("a pair 😀 stays", "a pair 😀 stays")]
    [InlineData("e\u0301 is one letter", "e\u0301 is one letter")]
    public void Text_from_outside_is_shown_on_one_line_without_layout_characters(string text, string shown) =>
        Assert.Equal(shown, OutsideText.Shown(text));

    [Theory]
    [InlineData(60, 60, false)]
    [InlineData(61, 60, true)]
    [InlineData(100_000, 60, true)]
    public void Long_text_is_cut_after_as_many_letters_as_a_message_has_room_for(int length, int kept, bool cut)
    {
        var shown = OutsideText.Shown(new string('x', length));
        Assert.Equal(new string('x', kept) + (cut ? "..." : ""), shown);
    }

    [Fact]
    public void Half_a_letter_is_shown_as_a_question_mark() => Assert.Equal("lone ? half", OutsideText.Shown("lone " + '\uD800' + " half"));

    [Fact]
    public void A_letter_of_two_halves_is_never_cut_between_them()
    {
        // 59 letters and the first emoji make 60, although that is 61 UTF-16 units; a limit
        // counted in units would split the emoji.
        var shown = OutsideText.Shown(new string('x', 59) + "😀😀", 60);
        Assert.Equal(new string('x', 59) + "😀...", shown);
    }
}
