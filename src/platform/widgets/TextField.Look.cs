/*
 * Shows a window of whole lines starting at firstLine and maps between text positions and points
 * in it. Refresh copies the buffer's state to the label, the caret and the highlight boxes.
 * ScrollToCaret only changes firstLine and scrolled, so a Refresh has to follow before the move
 * shows. OffsetOf and PositionAt work in opposite directions, and both measure with the label's
 * font.
 */
namespace LetrasViajeras.Platform;

// Where the text, the caret and the selection show. Only the lines in view are laid out, however many were pasted.
public sealed partial class TextField
{
    const float Padding = 6;
    const float CaretWidth = 2;
    const int LinesPerNotch = 3;

    readonly Node highlights = [];
    readonly Color accent;
    readonly Label label;
    readonly Box caret;
    readonly Node sheet;
    readonly Node view;
    int firstLine;
    float scrolled;

    float LineHeight => label.FontSize * TextBlock.LineSpacing;
    int LinesInView => Math.Max(1, (int)(view.Height / LineHeight));

    void IWheelTarget.Wheel(float notches)
    {
        firstLine -= (int)MathF.Round(notches * LinesPerNotch);
        Refresh();
    }

    internal void Refresh()
    {
        var focused = Keyboard.Focus == this;
        // The wheel or a shortened text can leave firstLine out of range: 10 lines with 4 in view
        // allow 0 to 6.
        firstLine = Math.Clamp(firstLine, 0, Math.Max(0, buffer.Lines.Length - LinesInView));
        var lastLine = Math.Min(buffer.Lines.Length, firstLine + LinesInView) - 1;

        Outline = focused ? (accent, 2) : (label.Color.WithAlpha(0.3f), 1);
        sheet.X = CaretWidth - scrolled;
        label.Text = string.Join('\n', buffer.Lines[firstLine..(lastLine + 1)]);

        var caretLine = buffer.LineOf(buffer.Caret);
        // The wheel moves the view and not the caret, which may therefore be out of sight.
        caret.Active = focused && caretLine >= firstLine && caretLine <= lastLine;
        caret.Position = new(OffsetOf(buffer.Caret), (firstLine - caretLine) * LineHeight);

        highlights.DestroyChildren();
        for (var line = firstLine; focused && line <= lastLine; line++)
            Highlight(line);
    }

    void Highlight(int line)
    {
        var lineStart = buffer.StartOf(line);
        var start = Math.Max(buffer.Selection.Start, lineStart);
        // The line break is left out, so an empty line in a selection gets no box.
        var end = Math.Min(buffer.Selection.End, lineStart + buffer.Lines[line].Length);
        if (start >= end)
            return;
        highlights.Add(new Box(accent.WithAlpha(0.25f)).Pivoted(Anchor.TopLeft))
            .At(OffsetOf(start), (firstLine - line) * LineHeight)
            .Sized(OffsetOf(end) - OffsetOf(start), LineHeight);
    }

    void ScrollToCaret()
    {
        var (line, offset, room) = (buffer.LineOf(buffer.Caret), OffsetOf(buffer.Caret), view.Width - 2 * CaretWidth);
        firstLine = Math.Clamp(firstLine, line - LinesInView + 1, line);
        // A field that has no size yet shows its text from the start.
        scrolled = room <= 0 || offset <= room ? 0 : Math.Clamp(scrolled, offset - room, offset);
    }

    int PositionUnder(Vector2 pointer)
    {
        // The sheet carries the sideways scroll, so local.X already counts from the line's start.
        var local = sheet.ToLocal(pointer);
        return PositionAt(firstLine + (int)MathF.Floor(-local.Y / LineHeight), local.X);
    }

    /// <summary>The position in a line that is nearest to a distance from the line's start.</summary>
    int PositionAt(int line, float offset)
    {
        line = Math.Clamp(line, 0, buffer.Lines.Length - 1);
        var (position, edge) = (buffer.StartOf(line), 0f);
        foreach (var character in buffer.Lines[line].EnumerateRunes())
        {
            var width = WidthOf(character.ToString());
            // Before a character's middle, the position in front of it is nearer: for a first
            // character 10 wide, offset 4 stops here and 6 goes past it.
            if (edge + width / 2 > offset)
                break;
            (position, edge) = (position + character.Utf16SequenceLength, edge + width);
        }
        return position;
    }

    float OffsetOf(int position) => WidthOf(Text[buffer.StartOf(buffer.LineOf(position))..position]);

    float WidthOf(string text) => text.Length == 0 ? 0 : Typefaces.Font(label.Weight, label.FontSize).MeasureText(text);
}
