namespace LetrasViajeras.Tools;

/// <summary>Tells the author something that matters before any work is done, and waits to be read.</summary>
sealed class Notice : Box, IModal
{
    Notice(string title, string text) : base(Theme.Navy.WithAlpha(0.6f))
    {
        Solid = true;
        Add(Controls.Card().Sized(640, 230).With(new Column(gap: 16)
        {
            Labels.Dark(title, 22).Sized(580, 34),
            Labels.Body(text, Controls.Text).Sized(580, 84),
            Controls.Button("Understood", OnBack, 160, Theme.Green),
        }));
    }

    public static void Show(string title, string text)
    {
        Keyboard.Focus = null;
        Scene.Overlay.Add(new Notice(title, text).Filling());
    }

    public void OnBack() => Destroy();
}
