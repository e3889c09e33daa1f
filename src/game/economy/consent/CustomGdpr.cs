/*
 * Builds the do-not-sell panel from a text with two links, a switch and an accept button. The
 * switch's component saves the choice as it changes, so the accept button and the back key merely
 * close the panel, and neither undoes the choice. The texts start empty and LocalizeTexts fills
 * them.
 */
namespace PelkaStudio.PelkaLibs.GDPR;

/// <summary>The do-not-sell panel. It opens above the game's own panels, and the back key closes it.</summary>
sealed class CustomGdpr : Panel, IModal
{
    public readonly Label descriptionText = Labels.Body("", 40).Sized(780, 290).At(0, 162);
    public readonly Label consentText = Labels.Body("", Theme.SmallText).Filling(36, 16, 200, 16);
    public readonly PillButton acceptButton = Buttons.Primary("", 42).Sized(760, 124).At(Anchor.Bottom, 0, 124);
    public readonly Toggle Switch = new Toggle(Theme.Green, Theme.DeepSand).At(Anchor.Right, -106, 0);

    /// <param name="language">A two-letter code; without one, the system's language.</param>
    public CustomGdpr(string? language = null) : base("", height: 800, closable: false)
    {
        this.language = language ?? Device.Language;
        consentText.Align = Anchor.Left;
        Body.With(
            descriptionText.With(new CustomGdprTermsAndPrivacyTMP()),
            new Box(Theme.Sand, 36).Sized(820, 170).At(0, -90).With(consentText, Switch.With(new CustomGdprSwitchToggle())),
            acceptButton);
        acceptButton.Clicked += () => Close();
        LocalizeTexts();
    }

    /// <summary>
    /// Setting this alone leaves the texts as they are; call LocalizeTexts afterwards to show the
    /// new language.
    /// </summary>
    public string language { get; set; }
    public Label headerText => Title;
    public Label acceptText => acceptButton.Caption;

    public void LocalizeTexts()
    {
        var texts = ConsentTexts.In(language);
        (headerText.Text, acceptText.Text, consentText.Text) = (texts.Header, texts.Accept, texts.Consent);
        var pieces = texts.Description;
        // Needs all five pieces: 0, 2 and 4 stay plain, while 1 links to the terms and 3 to the
        // privacy policy. Each link's id is the address that CustomGdprTermsAndPrivacyTMP opens.
        descriptionText.Text =
            pieces[0] + Link("Links:Terms", pieces[1]) + pieces[2] + Link("Links:Privacy", pieces[3]) + pieces[4];
    }

    public void OnBack()
    {
        if (IsOpen)
            Close();
    }

    static string Link(string setting, string words) =>
        $"<link=\"{Settings.Text(setting)}\"><color=#E54C5D>{words}</color></link>";
}
