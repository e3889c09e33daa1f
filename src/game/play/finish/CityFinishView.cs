namespace LetrasViajeras.Game;

/// <summary>The older way to collect a section's gift, which the gift box has replaced. Nothing opens it.</summary>
sealed class CityFinishView : Node
{
    public readonly Button cityFinishCollectButton = Buttons.Primary(Texts.Get("collect")).At(0, -260);
    public readonly Button cityFinishWatch2XButton = Buttons.Video("x2").At(0, -420);
    public readonly Button cityFinishCollectPlainButton = Buttons.Secondary(Texts.Get("collect")).At(0, -560);

    public CityFinishView() =>
        this.Filling().Hidden().With(cityFinishCollectButton, cityFinishWatch2XButton, cityFinishCollectPlainButton);
}
