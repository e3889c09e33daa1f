using System.Globalization;
using System.Text;

namespace LetrasViajeras.Platform;

/// <summary>Text being edited, with its caret and selection. Positions count from the start of the whole text.</summary>
sealed class TextBuffer
{
    /// <summary>The selection's other end; the same as the caret when nothing is selected.</summary>
    int mark;

    public string Text { get; private set; } = "";
    public string[] Lines { get; private set; } = [""];
    public int Caret { get; private set; }

    public (int Start, int End) Selection => (Math.Min(mark, Caret), Math.Max(mark, Caret));
    public string SelectedText => Text[Selection.Start..Selection.End];

    public int LineOf(int position) => Text.AsSpan(0, position).Count('\n');

    public int StartOf(int line) => Lines.Take(line).Sum(text => text.Length + 1);

    public void MoveTo(int position, bool selecting = false)
    {
        Caret = position;
        if (!selecting)
            mark = position;
    }

    public void SelectAll() => (mark, Caret) = (0, Text.Length);

    /// <summary>The position one character to the left or right. A surrogate pair is one character.</summary>
    public int Beside(int direction)
    {
        var position = Math.Clamp(Caret + direction, 0, Text.Length);
        return position > 0 && position < Text.Length && char.IsLowSurrogate(Text[position]) ? position + direction : position;
    }

    /// <summary>Replaces the selection. A letter and its combining accent become one character.</summary>
    public void Insert(string text)
    {
        var head = Composed(Text[..Selection.Start] + text);
        Text = head + Text[Selection.End..];
        Lines = Text.Split('\n');
        MoveTo(head.Length);
    }

    /// <summary>Deletes the selection, or without one the character to the left or right.</summary>
    public void Erase(int direction)
    {
        if (mark == Caret)
            mark = Beside(direction);
        Insert("");
    }

    // Composing throws on code points that are no characters, which a clipboard may well hold.
    static string Composed(string text) =>
        string.Concat(text.EnumerateRunes().Where(rune => Rune.GetUnicodeCategory(rune) != UnicodeCategory.OtherNotAssigned))
            .Normalize();
}
