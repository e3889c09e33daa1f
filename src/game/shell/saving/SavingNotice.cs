namespace LetrasViajeras.Game;

/// <summary>
/// Tells the player, over every screen, that their progress cannot be saved (the disk is full or refuses to be written),
/// for as long as that lasts. Saving goes on trying by itself; the notice goes once a save has reached the disk.
/// </summary>
sealed class SavingNotice : Component
{
    // Below the wheel, between the bottom corners' buttons, and above the banner once room is made for it.
    readonly Node room = Layers.Alerts.Add(new Node().Filling());

    public readonly Box Card = new Box(Theme.Accent, 30) { Lip = (Theme.EdgeOf(Theme.Accent), 8) }
        .Sized(720, 100).At(Anchor.Bottom, 0, 58).Scaled(0);

    /// <summary>Whether the notice is up, or on its way up.</summary>
    public bool IsShown { get; private set; }

    protected override void OnCreate() =>
        room.With(Card.With(new Label(Texts.Get("save_failed"), 27, Color.White, Weight.ExtraBold) { Wraps = true }.Filling(28, 10, 28, 14)));

    protected override void OnFrame()
    {
        room.AnchorMin = Layers.gameplaypanel.AnchorMin;
        var failing = Preferences.Failure is not null;
        if (failing == IsShown)
            return;
        IsShown = failing;
        Card.CancelTweens();
        if (failing)
        {
            Log.Warning("The player is told that their progress cannot be saved.");
            Card.PopIn(0.35f);
        }
        else
        {
            Card.ScaleTo(0, 0.2f, Ease.InBack);
        }
    }
}
