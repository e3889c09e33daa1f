namespace LetrasViajeras.Game;

/// <summary>Explains one thing with an icon and a few lines. Its texts are the topic's "_title" and "_info".</summary>
sealed class InfoView : Panel
{
    public readonly Button Ok = Buttons.Primary(Texts.Get("understood")).Sized(460, 120);

    public InfoView(string topic, string icon) : base(Texts.Get($"{topic}_title"), height: 900, closable: false) => Body.With(
        new Box(Theme.Sand, Pill) { Icons.Of(icon, 170) }.Sized(260).At(0, 210),
        Labels.Body(Texts.Get($"{topic}_info")).Sized(780, 280).At(0, -85),
        Ok.At(0, -320));
}
