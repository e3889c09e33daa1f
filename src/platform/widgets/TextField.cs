/*
 * Every change to the field ends in Edit: typed or pasted text goes through Type, keys through
 * Press and the pointer through MoveTo, each handing Edit one action on the TextBuffer. The buffer
 * holds text, caret and selection, and the nodes built in the constructor only picture it. Edit
 * therefore scrolls and redraws after the action, and raises Changed last, when handlers can
 * already see the new state.
 */
namespace LetrasViajeras.Platform;

/// <summary>A box to type and paste into, with a caret and a selection. Lines scroll and do not wrap.</summary>
public sealed partial class TextField : Box, IWheelTarget
{
    readonly TextBuffer buffer = new();

    public TextField(float fontSize, Color ink, Color accent) : base(Color.White, radius: 6)
    {
        (this.accent, label) = (accent, new Label("", fontSize, ink, Weight.SemiBold) { IsPlain = true, Align = Anchor.TopLeft });
        caret = new Box(ink).Pivoted(Anchor.Top).Sized(CaretWidth, LineHeight);
        sheet = new Node { highlights, label, caret }.At(Anchor.TopLeft, 0, 0);
        view = Add(new Node { Clips = true }.Inset(Padding).With(sheet));
        Refresh();
    }

    /// <summary>The text changed, whether typed or set.</summary>
    public event Action? Changed;

    /// <summary>Enter was pressed in a field of one line.</summary>
    public event Action? Submitted;

    public bool IsMultiline { get; init; }

    public string Text
    {
        get => buffer.Text;
        set
        {
            // With everything selected, Type replaces the whole text, so a value set by code gets
            // the same cleaning as typed input.
            buffer.SelectAll();
            Type(value);
        }
    }

    internal override bool HandlesPointer => true;

    internal void Type(string text)
    {
        var lines = text.Replace('\t', ' ').ReplaceLineEndings("\n");
        // In a field of one line, breaks at either end are dropped and inner ones become spaces:
        // "\na\r\nb\n" goes in as "a b".
        Edit(() => buffer.Insert(IsMultiline ? lines : lines.Trim('\n').Replace('\n', ' ')));
    }

    internal void Press(EditKey key, bool shift)
    {
        var line = buffer.LineOf(buffer.Caret);
        // Left or Right without Shift only drops a selection, leaving the caret at that end of it
        // rather than one step further.
        var collapses = !shift && buffer.SelectedText.Length > 0;
        switch (key)
        {
            case EditKey.Left:
                MoveTo(collapses ? buffer.Selection.Start : buffer.Beside(-1), shift);
                break;
            case EditKey.Right:
                MoveTo(collapses ? buffer.Selection.End : buffer.Beside(1), shift);
                break;
            case EditKey.Up or EditKey.Down:
                MoveTo(PositionAt(line + (key == EditKey.Up ? -1 : 1), OffsetOf(buffer.Caret)), shift);
                break;
            case EditKey.Home or EditKey.End:
                MoveTo(buffer.StartOf(line) + (key == EditKey.End ? buffer.Lines[line].Length : 0), shift);
                break;
            case EditKey.Backspace or EditKey.Delete:
                Edit(() => buffer.Erase(key == EditKey.Delete ? 1 : -1));
                break;
            // This guarded case must stay above the plain Enter, which submits.
            case EditKey.Enter when IsMultiline:
                Type("\n");
                break;
            case EditKey.Enter:
                Submitted?.Invoke();
                break;
            case EditKey.SelectAll:
                Edit(buffer.SelectAll);
                break;
            // With nothing selected no case matches, so the clipboard keeps what it had. Cut
            // copies first, because Type("") then replaces the selection with nothing.
            case EditKey.Copy or EditKey.Cut when buffer.SelectedText.Length > 0:
                Outside.Get<IClipboard>().Text = buffer.SelectedText;
                if (key == EditKey.Cut)
                    Type("");
                break;
            case EditKey.Paste:
                Type(Outside.Get<IClipboard>().Text);
                break;
        }
    }

    internal override void OnPointerDown(Vector2 position)
    {
        Keyboard.Focus = this;
        MoveTo(PositionUnder(position), selecting: false);
    }

    internal override void OnPointerDrag(Vector2 position) => MoveTo(PositionUnder(position), selecting: true);

    void MoveTo(int position, bool selecting) => Edit(() => buffer.MoveTo(position, selecting));

    void Edit(Action change)
    {
        // Caret moves and selections come through here too, and comparing with the earlier text
        // keeps them from raising Changed.
        var before = Text;
        change();
        ScrollToCaret();
        Refresh();
        if (Text != before)
            Changed?.Invoke();
    }
}
