/*
 * Types, edits, pastes and drags in two text fields of a booted Sandbox and compares the resulting
 * text. The constructor adds a field of several lines and one of a single line, and gives the
 * first the focus, so Keyboard calls reach it until the focus moves.
 */
namespace LetrasViajeras.Tests;

public sealed class TextFieldTests : IDisposable
{
    readonly Sandbox box = new Sandbox().Boot();
    readonly TextField lines;
    readonly TextField single;

    public TextFieldTests()
    {
        lines = Scene.Root.Add(new TextField(20, Color.Black, Color.Black) { IsMultiline = true }.Sized(400, 100));
        single = Scene.Root.Add(new TextField(20, Color.Black, Color.Black).Sized(400, 40).At(0, -200));
        Keyboard.Focus = lines;
    }

    /// <summary>
    /// A word that names an EditKey is pressed, with Shift after a "+", and anything else is typed.
    /// In "mar +Left +Left Cut Home Paste Paste" the selection "ar" is cut, leaving "m", and pasted
    /// twice before it: "ararm".
    /// </summary>
    [Theory]
    [InlineData("camio \u0301 n", "camión")]
    [InlineData("sol Left Left Backspace c End Delete Enter a", "col\na")]
    [InlineData("sol Enter mar Up Home Right Delete Down End s", "sl\nmars")]
    [InlineData("mar +Left +Left Cut Home Paste Paste", "ararm")]
    [InlineData("mar SelectAll Copy Right Paste SelectAll Left a", "amarmar")]
    [InlineData("a😀 Left Right Backspace \uFFFE", "a")]
    [InlineData("Backspace Delete Left Up Down Cut", "")]
    public void Keys_edit_the_text(string keys, string expected)
    {
        foreach (var key in keys.Split(' '))
        {
            if (Enum.TryParse<EditKey>(key.TrimStart('+'), out var edit))
                Keyboard.Press(edit, shift: key[0] == '+');
            else
                Keyboard.Type(key);
        }

        Assert.Equal(expected, lines.Text);
    }

    [Fact]
    public void Pasted_line_breaks_suit_the_field_and_a_hidden_field_takes_nothing()
    {
        box.Clipboard.Text = "sol\r\nmar\r\n";

        Keyboard.Press(EditKey.Paste);
        // Tab moves the focus to the single-line field, where the inner break becomes a blank and
        // the last one is dropped.
        Keyboard.Press(EditKey.Tab);
        Keyboard.Press(EditKey.Paste);
        single.Active = false;
        Keyboard.Type("x");

        Assert.Equal(("sol\nmar\n", "sol mar"), (lines.Text, single.Text));
    }

    [Fact]
    public void The_pointer_selects_among_the_lines_scrolled_into_view()
    {
        lines.Text = "uno\ndos\ntres\ncuatro\ncinco\nseis\nsiete";
        // Scroll takes no position, so the pointer is first moved over the field.
        Input.Move(lines.WorldPosition);
        Input.Scroll(1);

        // With "uno" scrolled out of view, the drag starts at the left of "dos" and ends right of
        // "tres", so the typed X replaces both lines.
        Input.Press(lines.ToWorld(new(-195, 35)));
        Input.Release(lines.ToWorld(new(150, 5)));
        Keyboard.Type("X");

        Assert.Equal("uno\nX\ncuatro\ncinco\nseis\nsiete", lines.Text);
    }

    public void Dispose() => box.Dispose();
}
