namespace LetrasViajeras.Game;

/// <summary>
/// Tells the player, over every screen, that their progress cannot be saved (the disk is full, refuses to be written or
/// does not answer), for as long as that lasts. Saving goes on trying by itself; the notice goes once a save has reached
/// the disk. At start it also tells, for a while, that part of the save was damaged and what could be read was kept.
/// </summary>
sealed class SavingNotice : Component
{
    // Long enough to be read twice over.
    const float DamageShownFor = 10;

    // Below the wheel, between the bottom corners' buttons, and above the banner once room is made for it.
    readonly Node room = Layers.Alerts.Add(new Node().Filling());

    readonly Label text = new(Texts.Get("save_failed"), 27, Color.White, Weight.ExtraBold) { Wraps = true };

    float damageLeft = Preferences.IsPartlyLost ? DamageShownFor : 0;

    public readonly Box Card = new Box(Theme.Accent, 30) { Lip = (Theme.EdgeOf(Theme.Accent), 8) }
        .Sized(720, 100).At(Anchor.Bottom, 0, 58).Scaled(0);

    /// <summary>Whether the notice is up, or on its way up.</summary>
    public bool IsShown => Says is not null;

    /// <summary>The text key of what the notice says, or null while it says nothing.</summary>
    public string? Says { get; private set; }

    protected override void OnCreate() => room.With(Card.With(text.Filling(28, 10, 28, 14)));

    protected override void OnFrame()
    {
        room.AnchorMin = Layers.gameplaypanel.AnchorMin;
        damageLeft -= Clock.RealDelta;
        var says = Preferences.Failure is not null ? "save_failed" : damageLeft > 0 ? "save_damaged" : null;
        if (says == Says)
            return;
        var wasShown = IsShown;
        Says = says;
        Card.CancelTweens();
        if (says is null)
        {
            Card.ScaleTo(0, 0.2f, Ease.InBack);
            return;
        }
        text.Text = Texts.Get(says);
        Log.Warning(says == "save_failed" ? "The player is told that their progress cannot be saved." : "The player is told that part of the save was damaged.");
        Card.PopIn(wasShown ? 0.2f : 0.35f);
    }
}
