/*
 * Lays out the panel that ends the journey, with rays turning behind a trophy, and leaves its
 * behaviour to PassportController. That writes the date before each opening, reveals the button
 * once the panel is open, and closes the panel on its click.
 */
namespace LetrasViajeras.Game;

/// <summary>Congratulates the player on the whole journey.</summary>
sealed class GameFinishedView : Panel
{
    public readonly Label finishDateText = Labels.Dark("", 42).Inset(12);
    public readonly Button okbutton = Buttons.Primary(Texts.Get("game_finished_ok")).Sized(520, 124);

    public GameFinishedView() : base(Texts.Get("game_finished_title"), height: 1160, closable: false) => Body.With(
        new Picture("Art/ui/rays") { Color = Theme.Gold }.Sized(520).At(0, 250).With(new RotateScript(Duration: 24)),
        Icons.Of("trophy", 300).At(0, 250),
        PariltiController.Sparkles((-250, 380), (260, 340), (-210, 120), (230, 130)),
        Labels.Body(Texts.Get("game_finished_info")).Sized(780, 230).At(0, -120),
        new Box(Theme.Sand, Pill) { finishDateText }.Sized(520, 84).At(0, -300),
        okbutton.At(0, -455));
}
