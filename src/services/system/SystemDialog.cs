namespace LetrasViajeras.Services;

/// <summary>A dialog above the game. Nothing behind it takes input; any choice closes it, and so does the back key.</summary>
sealed class SystemDialog : Box, IModal
{
    const float TextWidth = 760;

    readonly Action? dismissed;

    SystemDialog(Action? dismissed) : base(Color.Black.WithAlpha(0.6f)) => (this.dismissed, Solid) = (dismissed, true);

    /// <param name="dismissed">What the back key means.</param>
    /// <param name="choices">The buttons from top to bottom; the first one stands out.</param>
    public static SystemDialog Show(string title, string message, Action? dismissed, params (string Text, Action? Chosen)[] choices)
    {
        var dialog = new SystemDialog(dismissed);
        return dialog.Compose(title, message, choices.Select((choice, index) => dialog.Choice(choice, TextWidth, standsOut: index == 0)));
    }

    /// <summary>A question whose answers stand side by side, alike in size and colour, so that none is the easy one.</summary>
    /// <inheritdoc cref="Show"/>
    public static SystemDialog Ask(string title, string message, Action? dismissed, params (string Text, Action? Chosen)[] choices)
    {
        const float Gap = 28;
        var (dialog, width) = (new SystemDialog(dismissed), (TextWidth - Gap * (choices.Length - 1)) / choices.Length);
        return dialog.Compose(title, message, [new Row(Gap).With(choices.Select(choice => dialog.Choice(choice, width, standsOut: true)))]);
    }

    public void OnBack() => Close(dismissed);

    static Label Paragraph(Label label) => label.Sized(TextWidth, label.Sized(TextWidth, 0).TextSize.Y);

    SystemDialog Compose(string title, string message, IEnumerable<Node> choices)
    {
        Scene.Overlay.Add(this.Filling());
        var column = new Column(gap: 28, padding: 56)
        {
            Paragraph(new Label(title, 52, SystemLook.Ink, Weight.ExtraBold) { Wraps = true, IsPlain = true }),
            Paragraph(new Label(message, 38, SystemLook.Muted, Weight.SemiBold) { Wraps = true, IsPlain = true }),
            new Node(),
        };
        column.With(choices).Arrange();
        Add(new Box(SystemLook.Paper, 40).Sized(TextWidth + 120, column.Height).With(column));
        return this;
    }

    Button Choice((string Text, Action? Chosen) choice, float width, bool standsOut)
    {
        var (text, chosen) = choice;
        var button = new Button { PressedScale = 0.98f }.Sized(width, 108).With(
            new Box(standsOut ? SystemLook.Action : SystemLook.Quiet, 24).Filling(),
            new Label(text, 40, standsOut ? Color.White : SystemLook.Ink).Inset(16));
        button.Clicked += () => Close(chosen);
        return button;
    }

    void Close(Action? next)
    {
        Destroy();
        next?.Invoke();
    }
}
