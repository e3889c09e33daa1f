/*
 * Holds back the closing of the window until the author has chosen. ToolsScene.AskBeforeClosing
 * refuses the close and calls Show, and each button ends in Close, which removes the card and
 * quits only if told to.
 */
namespace LetrasViajeras.Tools;

/// <summary>Asks what to do with unsaved changes when the window is closed.</summary>
sealed class ClosePrompt : Box, IModal
{
    ClosePrompt(int changed, Func<bool> save, Action discard) : base(Theme.Navy.WithAlpha(0.6f))
    {
        Solid = true;
        Add(Controls.Card().Sized(580, 200).With(new Column(gap: 18)
        {
            Labels.Dark("Save before closing?", 26).Sized(520, 34),
            Labels.Body($"{(changed == 1 ? "1 record has" : $"{changed} records have")} unsaved changes.", Controls.Text)
                .Sized(520, 30),
            new Row(Controls.Gap)
            {
                Controls.Button("Save and close", () => Close(quit: save()), 160, Theme.Green),
                Controls.Button("Close without saving", () =>
                {
                    // Comes before Close, as the scene's OnQuit hands the flag that this sets to
                    // each journal's End.
                    discard();
                    Close(quit: true);
                }, 200, Theme.Accent),
                Controls.Button("Keep working", OnBack, 150, Theme.Muted),
            },
        }));
    }

    /// <param name="save">Saves, and answers whether it could.</param>
    /// <param name="discard">Hears that the changes are to be lost.</param>
    public static void Show(int changed, Func<bool> save, Action discard)
    {
        Keyboard.Focus = null;
        // A second request to close while the card is up adds no other.
        if (!Scene.Overlay.OfType<ClosePrompt>().Any())
            Scene.Overlay.Add(new ClosePrompt(changed, save, discard).Filling());
    }

    public void OnBack() => Close(quit: false);

    /// <summary>
    /// A save that fails comes here with quit false, so the window stays open with its changes.
    /// </summary>
    void Close(bool quit)
    {
        Destroy();
        if (quit)
            Engine.Quit();
    }
}
