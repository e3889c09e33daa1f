/*
 * Covers the window with a card that explains how two windows' saves affect each other, and stays
 * until the button or OnBack destroys it.
 */
namespace LetrasViajeras.Tools;

/// <summary>Tells the author, as the catalogue opens, that another window has it open too.</summary>
sealed class HeldNotice : Box, IModal
{
    HeldNotice(string catalogue) : base(Theme.Navy.WithAlpha(0.6f))
    {
        Solid = true;
        Add(Controls.Card().Sized(640, 230).With(new Column(gap: 16)
        {
            Labels.Dark($"{catalogue} is open in another window", 26).Sized(580, 34),
            Labels.Body(
                "Each window's save takes in what the other saved before it. A record that both windows change is not saved "
                + "until you save again, which puts this window's version over the other's.", Controls.Text).Sized(580, 84),
            Controls.Button("Understood", OnBack, 160, Theme.Green),
        }));
    }

    public static void Show(string catalogue)
    {
        // Without focus, a range still being typed counts as entered, so Selection applies it once
        // no job runs.
        Keyboard.Focus = null;
        Scene.Overlay.Add(new HeldNotice(catalogue).Filling());
    }

    public void OnBack() => Destroy();
}
