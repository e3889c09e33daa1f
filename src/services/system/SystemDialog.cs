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
        var dialog = Scene.Overlay.Add(new SystemDialog(dismissed).Filling());
        var column = new Column(gap: 28, padding: 56)
        {
            Paragraph(new Label(title, 52, SystemLook.Ink, Weight.ExtraBold) { Wraps = true, IsPlain = true }),
            Paragraph(new Label(message, 38, SystemLook.Muted, Weight.SemiBold) { Wraps = true, IsPlain = true }),
            new Node(),
        };
        column.With(choices.Select((choice, index) => dialog.Choice(choice.Text, choice.Chosen, standsOut: index == 0))).Arrange();
        dialog.Add(new Box(SystemLook.Paper, 40).Sized(TextWidth + 120, column.Height).With(column));
        return dialog;
    }

    public void OnBack() => Close(dismissed);

    static Label Paragraph(Label label) => label.Sized(TextWidth, label.Sized(TextWidth, 0).TextSize.Y);

    Button Choice(string text, Action? chosen, bool standsOut)
    {
        var button = new Button { PressedScale = 0.98f }.Sized(TextWidth, 108).With(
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
