/*
 * Pins the script language that ScriptParser.Parse turns into ScriptStep records. One table pairs
 * good lines with the steps they must give, another pairs bad lines with part of the error text.
 * Steps are compared by value, including the line number and source text that the parser stores in
 * them.
 */
using BrideStudio.Platform.Hosting.Scripting;
using BrideStudio.Platform.Input;

namespace BrideStudio.Platform.Tests.Hosting;

public class ScriptParserTests
{
    /// <summary>
    /// Parses one line as a whole script and fails unless it gives exactly one step.
    /// </summary>
    private static ScriptStep One(string line) => Assert.Single(ScriptParser.Parse(new[] { line }));

    /// <summary>
    /// The expected steps leave Line and Source unset; the test fills them in. Left-out times show
    /// the defaults: 30 seconds for wait-until and 0.5 for drag. After a control name a whole
    /// number is its argument, so ContentPressed 3 waits 30 seconds for argument 3 and
    /// ContentPressed 3 9 waits 9. Written as 9.0 the number is the time instead, with no argument.
    /// A star sets the last field of ControlRef and leaves the argument null.
    /// </summary>
    public static TheoryData<string, ScriptStep> Lines => new()
    {
        { "wait 1.5", new WaitStep(1.5f) },
        { "wait-until scene \"3. Women Selection Scene\"", new WaitUntilSceneStep("3. Women Selection Scene", 30) },
        { "wait-until scene Menu 5", new WaitUntilSceneStep("Menu", 5) },
        { "wait-until active Canvas/EndScreen/HomeButton 12", new WaitUntilActiveStep("Canvas/EndScreen/HomeButton", 12) },
        { "wait-until pressable ContentPressed 3", new WaitUntilPressableStep(new ControlRef("ContentPressed", 3, false), 30) },
        { "wait-until pressable ContentPressed 3 9", new WaitUntilPressableStep(new ControlRef("ContentPressed", 3, false), 9) },
        { "wait-until pressable TickButtonPressed 9.0", new WaitUntilPressableStep(new ControlRef("TickButtonPressed", null, false), 9) },
        { "wait-until pressable ButtonPressed * 4", new WaitUntilPressableStep(new ControlRef("ButtonPressed", null, true), 4) },
        { "press OnClickPlayButton", new PressStep(new ControlRef("OnClickPlayButton", null, false)) },
        { "press ButtonPressed 1   # the second bride", new PressStep(new ControlRef("ButtonPressed", 1, false)) },
        { "press DressButtonPressed *", new PressStep(new ControlRef("DressButtonPressed", null, true)) },
        { "click 640 360", new ClickStep(640, 360) },
        { "drag 10 20 300 20", new DragStep(10, 20, 300, 20, 0.5f) },
        { "drag 10 20 300 20 2", new DragStep(10, 20, 300, 20, 2) },
        { "key Escape", new KeyStep(Key.Escape) },
        { "key f11", new KeyStep(Key.F11) },
        { "key Ctrl+Z", new KeyStep(Key.Z) { Modifiers = KeyModifiers.Ctrl } },
        { "key ctrl+shift+z", new KeyStep(Key.Z) { Modifiers = KeyModifiers.Ctrl | KeyModifiers.Shift } },
        { "key Shift+Tab", new KeyStep(Key.Tab) { Modifiers = KeyModifiers.Shift } },
        { "key Shift+Ctrl+Y", new KeyStep(Key.Y) { Modifiers = KeyModifiers.Ctrl | KeyModifiers.Shift } },
        { "key Shift", new KeyStep(Key.LeftShift) },
        { "key RightControl", new KeyStep(Key.RightControl) },
        { "wheel 120 400 -3", new WheelStep(120, 400, -3) },
        { "wheel 640.5 360 1", new WheelStep(640.5f, 360, 1) },
        { "expect scene \"1. Main Menu Scene\"", new ExpectSceneStep("1. Main Menu Scene") },
        { "expect inactive Canvas/PopUp", new ExpectActiveStep("Canvas/PopUp", false) },
        { "expect not-pressable CloseAd", new ExpectPressableStep(new ControlRef("CloseAd", null, false), false) },
        { "expect log \"inside me\"", new ExpectLogStep("inside me", true) },
        { "expect no-log \"inside me 2\"", new ExpectLogStep("inside me 2", false) },
        { "expect pref ConsentSet 1", new ExpectPrefStep("ConsentSet", 1) },
        { "expect event MainMenu FirstTimePlay \"First Time And New User\"", new ExpectEventStep("MainMenu", "FirstTimePlay", "First Time And New User") },
        { "expect timescale 0", new ExpectTimeScaleStep(0) },
        { "screenshot out/menu.png", new ScreenshotStep("out/menu.png") },
        { "drop \"photos/my look.png\"", new DropStep("photos/my look.png") },
        { "quit", new QuitStep() },
    };

    /// <summary>
    /// The with expression keeps the concrete step type and sets only the two position fields.
    /// Source is the whole trimmed line, so a trailing comment such as the one about the second
    /// bride stays in it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_step_is_read(string line, ScriptStep expected) =>
        Assert.Equal(expected with { Line = 1, Source = line.Trim() }, One(line));

    /// <summary>
    /// In a key chord the parts before the last plus must be modifiers and the last part is the
    /// key. That is why Z+Ctrl fails on Z, while Shift alone is a valid key but Shift+Shift names
    /// it twice. The digit 7 must be refused as a name, although .NET enum parsing on its own would
    /// take it as a numeric value. A wheel position may have a fraction, but its notches must be
    /// whole, not zero and within 100 either way.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown step 'jump'")]
    [InlineData("wait", "too few words: wait SECONDS")]
    [InlineData("wait soon", "'soon' is not a number")]
    [InlineData("wait -1", "seconds must be from 0")]
    [InlineData("press", "too few words")]
    [InlineData("press Op x", "'x' is not an argument")]
    [InlineData("click 1", "too few words: click X Y")]
    [InlineData("key Hyper", "unknown key 'Hyper'")]
    [InlineData("key", "too few words: key NAME")]
    [InlineData("key Ctrl Z", "too many words: key NAME")]
    [InlineData("key Ctrl+", "'Ctrl+' has no key after its last +")]
    [InlineData("key +Z", "'+Z' has an empty part before a +")]
    [InlineData("key Ctrl++Z", "has an empty part before a +")]
    [InlineData("key Z+Ctrl", "'Z' in 'Z+Ctrl' is not a modifier")]
    [InlineData("key Ctrl+Ctrl+Z", "'Ctrl+Ctrl+Z' names Ctrl twice")]
    [InlineData("key Shift+Shift", "names Shift twice")]
    [InlineData("key Ctrl+Hyper", "unknown key 'Hyper'")]
    [InlineData("key Ctrl+7", "unknown key '7'")]
    [InlineData("key Alt+F", "'Alt' in 'Alt+F' is not a modifier")]
    [InlineData("wheel 10 10", "too few words: wheel X Y STEPS")]
    [InlineData("wheel 10 10 1 2", "too many words: wheel X Y STEPS")]
    [InlineData("wheel left 10 1", "'left' is not a number")]
    [InlineData("wheel 10 10 1.5", "'1.5' is not a whole number of wheel notches")]
    [InlineData("wheel 10 10 0", "wheel notches must be from -100 to 100, not 0")]
    [InlineData("wheel 10 10 500", "wheel notches must be from -100 to 100")]
    [InlineData("expect colour red", "expect cannot check 'colour'")]
    [InlineData("expect pref Key one", "'one' is not a whole number")]
    [InlineData("expect log \"open", "a double quote is not closed")]
    [InlineData("wait-until moon", "wait-until cannot wait for 'moon'")]
    [InlineData("quit now", "too many words: quit")]
    [InlineData("drop", "too few words: drop FILE")]
    [InlineData("drop a.png b.png", "too many words: drop FILE")]
    [InlineData("wait 1\0", "control character (U+0000)")]
    public void A_bad_line_names_its_number_and_the_reason(string line, string reason)
    {
        // The comment and the blank line give no steps but still count, so the bad line is number
        // 3. Numbering follows the script's text, not its steps.
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.Parse(new[] { "# a comment", "", line }));
        Assert.Equal(3, e.Line);
        Assert.Contains(reason, e.Message);
        // The position comes first in the message, so a reader of the bare text can find the line.
        Assert.StartsWith("script line 3: ", e.Message);
    }

    [Fact]
    public void Comments_blank_lines_and_quoted_hashes()
    {
        // A hash inside quotes is text and one outside starts a comment, so the quoted part keeps
        // its #1 and the trailing words are dropped.
        var steps = ScriptParser.Parse(new[] { "  # nothing", "", "expect log \"#1 done\" # trailing" });
        // Line and Source are overwritten so that the parsed content alone decides the comparison.
        Assert.Equal(new ExpectLogStep("#1 done", true), Assert.Single(steps) with { Line = 0, Source = "" });
    }
}
