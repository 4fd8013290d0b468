/*
 * Runs a DebugConsole in a headless host and checks its keyboard handling, its commands and the
 * answers it prints. The helpers queue keys or text on the host's input and run a frame, in which
 * the console picks them up; Execute runs a line directly without that path. The constructor
 * registers three commands, and the leaf and unlocked counters they change show whether a command
 * really ran.
 */
using System;
using OrchardIsle.Engine.Debugging;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Tests.Text;
using Xunit;

namespace OrchardIsle.Engine.Tests.Debugging;

[Collection(ShippedFontCollection.Name)]
public sealed class DebugConsoleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DebugConsole console;
    private int leaf;
    private int unlocked;

    public DebugConsoleTests()
    {
        console = host.Scene.CreateObject("Console").AddComponent<DebugConsole>();
        console.Register("leaf", "Add Leaf", value => leaf += value);
        console.Register("alltech", "Unlock All Technique", () => unlocked++);
        // Throws whatever its argument, so a test can check that a failing command ends as a line
        // of output and not as an exception.
        console.Register("logisticsPoint", "Set Logistics Point", _ => throw new InvalidOperationException("no player data"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Backquote_opens_and_closes_and_text_types_only_while_open()
    {
        // Text typed while the console is closed must be dropped, not saved up for when it opens.
        TypeText("a");
        Assert.Equal(string.Empty, console.InputLine);

        // The key that opens the console also arrives as the character "`", which must not end up
        // in the input line.
        ToggleWithBackquote();
        Assert.True(console.IsOpen);
        Assert.Equal(string.Empty, console.InputLine);
        // Backspace takes the 2 off "leaf 12" and the 5 makes it "leaf 15", so the value received
        // proves that the edited line ran.
        TypeText("leaf 12");
        Type(Key.Backspace);
        TypeText("5");
        Assert.Equal("leaf 15", console.InputLine);

        Type(Key.Enter);
        Assert.Equal(15, leaf);
        Assert.Equal(string.Empty, console.InputLine);

        ToggleWithBackquote();
        Assert.False(console.IsOpen);
    }

    /// <summary>
    /// The last case finds a command registered in lower case although it is typed in mixed case,
    /// while the echoed line keeps the case as typed.
    /// </summary>
    [Theory]
    [InlineData("leaf -5", "leaf", -5)]
    [InlineData("delivery_volume 3", "delivery_volume", 3)]
    [InlineData("Set_Under_Score -12", "set_under_score", -12)]
    public void Typed_lines_keep_their_characters_in_order_and_run(string line, string command, int expected)
    {
        var received = 0;
        console.Register(command, "Typed", value => received = value);
        console.Open();

        // All of it typed within one frame: the order is the order typed.
        TypeText(line);
        Assert.Equal(line, console.InputLine);
        Type(Key.Enter);

        Assert.Equal(expected, received);
        Assert.Equal("> " + line, console.Output[0]);
    }

    [Fact]
    public void A_backquote_typed_while_open_closes_rather_than_typing()
    {
        console.Open();
        TypeText("le");

        // The character is queued before the key here, the reverse of ToggleWithBackquote. Closing
        // must work in either order.
        host.Input.Type("`");
        host.Input.TapKey(Key.Grave);
        host.RunFrame();
        Assert.False(console.IsOpen);

        ToggleWithBackquote();
        TypeText("af`");
        // The unfinished "le" outlives closing and reopening, so "af" completes it, and the
        // backquote at the end is left out of the line.
        Assert.Equal("leaf", console.InputLine);
    }

    [Fact]
    public void Help_lists_every_command_with_its_description_in_order()
    {
        console.Execute("help");

        // The echoed line comes first, then help itself, then the commands in the order of
        // registration. Those that take a value are shown with <number>.
        Assert.Equal(
            ["> help", "help - list the commands", "leaf <number> - Add Leaf", "alltech - Unlock All Technique", "logisticsPoint <number> - Set Logistics Point"],
            console.Output);
    }

    /// <summary>
    /// 99999999999 is made of digits only but does not fit an int, so it gets the same answer as a
    /// word.
    /// </summary>
    [Theory]
    [InlineData("plant 3", "Unknown command 'plant'. Type help for the list.")]
    [InlineData("leaf", "'leaf' needs a whole number, for example: leaf 10")]
    [InlineData("leaf ten", "'ten' is not a whole number.")]
    [InlineData("leaf 99999999999", "'99999999999' is not a whole number.")]
    [InlineData("alltech 2", "'alltech' takes no argument.")]
    [InlineData("logisticsPoint 5", "'logisticsPoint' failed: no player data")]
    public void Mistakes_are_answered_in_the_output_and_change_nothing(string line, string answer)
    {
        console.Execute(line);

        Assert.Equal(answer, console.Output[^1]);
        Assert.Equal(0, leaf);
        Assert.Equal(0, unlocked);
    }

    [Fact]
    public void Negative_arguments_and_re_registration_work()
    {
        console.Execute("leaf -5");
        console.Register("leaf", "Add Leaf twice", value => leaf += 2 * value);
        // The second registration replaces the first: -5 from the old action plus 2 * 1 from the
        // new one is -3. The count stays at 3, the replaced command moves to the end of the list,
        // and the name help is refused.
        console.Execute("leaf 1");

        Assert.Equal(-3, leaf);
        Assert.Equal(3, console.Commands.Count);
        Assert.Equal("Add Leaf twice", console.Commands[^1].Description);
        Assert.Throws<ArgumentException>(() => console.Register("help", "mine", () => { }));
    }

    [Fact]
    public void Output_keeps_the_latest_lines_only()
    {
        // A run adds two lines, the echo and the answer, so this many runs produce twice as many
        // lines as are kept.
        for (var i = 0; i < DebugConsole.MaximumOutputLines; i++)
        {
            console.Execute("alltech");
        }

        Assert.Equal(DebugConsole.MaximumOutputLines, console.Output.Count);
        Assert.Equal("Done: alltech", console.Output[^1]);
    }

    [Fact]
    public void Open_console_draws_a_panel_with_its_text()
    {
        console.Open();
        console.View!.Font = TestFonts.Quicksand;
        console.Execute("help");
        var canvas = console.SceneObject.GetComponentInChildren<Engine.UI.Canvas>()!;
        var list = new DrawList();

        canvas.Draw(list, host.Scene.Screen);

        Assert.True(list.Count > 10);
        // The first draw command has no texture: it is the plain panel, which has to come before
        // the text to lie behind it.
        Assert.True(list[0].Texture.IsNone);
        Assert.Contains("leaf <number> - Add Leaf", console.View.Text, StringComparison.Ordinal);
        Assert.EndsWith("> _", console.View.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The whole string reaches the console within one frame.
    /// </summary>
    private void TypeText(string text)
    {
        host.Input.Type(text);
        host.RunFrame();
    }

    /// <summary>
    /// Sends both the key and its character in the same frame, as a real key press does.
    /// </summary>
    private void ToggleWithBackquote()
    {
        host.Input.TapKey(Key.Grave);
        host.Input.Type("`");
        host.RunFrame();
    }

    /// <summary>
    /// Runs a frame after each key, so that the same key given twice would count as two presses.
    /// </summary>
    private void Type(params Key[] keys)
    {
        foreach (var key in keys)
        {
            host.Input.TapKey(key);
            host.RunFrame();
        }
    }
}
