namespace LetrasViajeras.Game;

/// <summary>
/// Tells the player, over every screen, that their progress cannot be saved (the disk is full or refuses to be written),
/// for as long as that lasts. Saving goes on trying by itself; the notice goes once a save has reached the disk.
/// </summary>
sealed class SavingNotice : Component
{
    public readonly Box Card = Layers.Alerts.Add(new Box(Theme.Chip, 36) { Outline = (Theme.Gold, 4) }
        .Sized(Theme.PanelWidth, 150).At(Anchor.Top, 0, -236).Scaled(0));

    /// <summary>Whether the notice is up, or on its way up.</summary>
    public bool IsShown { get; private set; }

    protected override void OnCreate() =>
        Card.With(new Label(Texts.Get("save_failed"), Theme.SmallText, Color.White, Weight.ExtraBold) { Wraps = true }.Filling(36, 14, 36, 14));

    protected override void OnFrame()
    {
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
