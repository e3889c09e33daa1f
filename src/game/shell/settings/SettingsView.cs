/*
 * Stacks the setting rows, shortcuts, other features' buttons and legal links in one column, and
 * lets a nested component fit the card to that column. The static helpers give rows and buttons
 * their common look. Clicks and changes are not acted on here: the controls are public for
 * SettingsController to attach to.
 */
using PelkaStudio.PelkaLibs.GDPR;

namespace LetrasViajeras.Game;

/// <summary>The settings. The card is as tall as the rows that show.</summary>
sealed class SettingsView : Panel
{
    const float RowWidth = 820;

    public readonly VolumeSlider musicSlider = new("music", "music-off");
    public readonly VolumeSlider soundSlider = new("sound", "muted");
    public readonly Toggle NotificatonImage = new(Theme.Green, Theme.DeepSand);
    public readonly Button ShopButton = Shortcut(Buttons.Round("cart"), "shop");
    public readonly Button ContactButton = Shortcut(Buttons.Glyph("mail", Theme.RoundButton), "contact");
    public readonly Button SocialButton = Shortcut(Buttons.Round("heart"), "follow_us");
    public readonly Button TermsButton = Link("terms");
    public readonly Button PrivacyButton = Link("privacy_policy");

    /// <summary>Other features add their buttons here.</summary>
    public readonly Column Extras = new(gap: 26) { PrivacySettingsButton.Create() };

    readonly Column rows = new(gap: 22);

    public SettingsView() : base(Texts.Get("settings_title"), height: 1000)
    {
        rows.With(
            Setting("music", musicSlider.At(Anchor.Right, -280, 0)),
            Setting("sound_effects", soundSlider.At(Anchor.Right, -280, 0)),
            Setting("notifications", NotificatonImage.At(Anchor.Right, -106, 0)),
            new Node { new Row(gap: 140) { ShopButton, ContactButton, SocialButton }.At(0, 34) }.Sized(RowWidth, 226),
            Extras,
            new Row(gap: 20) { TermsButton, PrivacyButton });
        Body.With(rows.At(0, -34));
        Attach(new Fit(this));
    }

    protected override void PlayOpening() => SoundManager.instance.PlayButtonClick();

    /// <summary>
    /// The label starts 40 from the left edge. At 240 wide it ends at 280, short of the slider
    /// placed at 820 - 280 = 540; the 500 given beside a toggle would reach that point.
    /// </summary>
    static Box Setting(string name, Node control)
    {
        var label = Labels.Dark(Texts.Get(name), 42).Sized(control is Slider ? 240 : 500, 60).Pivoted(Anchor.Left).At(Anchor.Left, 40, 0);
        label.Align = Anchor.Left;
        return new Box(Theme.Sand, 36) { label, control }.Sized(RowWidth, 136);
    }

    /// <summary>
    /// The caption hangs 40 below the button's bottom edge, so the row that holds these buttons is
    /// lifted by 34 within its 226 of height.
    /// </summary>
    static RoundButton Shortcut(RoundButton button, string name)
    {
        button.Face.Outline = (Theme.Sand, 4);
        return button.With(new Label(Texts.Get(name), Theme.SmallText, Theme.Navy).Sized(240, 48).At(Anchor.Bottom, 0, -40));
    }

    static Button Link(string name) => new Button { new Label(Texts.Get(name), 31, Theme.Blue).Filling() }.Sized(390, 70);

    sealed class Fit(SettingsView view) : Component
    {
        /// <summary>
        /// Runs each frame because Extras can gain buttons after the panel is built. Rows 900 high
        /// give a height of 1040, so the 1000 passed to the base is only a starting value.
        /// </summary>
        protected override void OnFrame() => view.Body.Height = view.rows.Height + 140;
    }
}
