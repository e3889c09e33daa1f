/*
 * Builds the leave-the-game prompt with its stay and quit buttons, which GameManager wires, and
 * turns off the panel's own closing.
 */
namespace LetrasViajeras.Game;

/// <summary>Asks before the game is left.</summary>
sealed class ExitPromptView : Panel
{
    public readonly Button Stay = Buttons.Primary(Texts.Get("stay"));
    public readonly Button Quit = Buttons.Secondary(Texts.Get("quit"));

    public ExitPromptView() : base(Texts.Get("exit_title"), height: 520, closable: false) => Body.With(
        Labels.Body(Texts.Get("exit_question")).Sized(780, 180).At(0, 60),
        new Row(gap: 40) { Quit, Stay }.At(0, -130));
}
