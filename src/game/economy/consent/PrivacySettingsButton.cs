namespace PelkaStudio.PelkaLibs.GDPR;

/// <summary>
/// Makes its button the way to the player's privacy choices, or hides it where there are none to make. It decides each time
/// its panel opens, since consent and region are often still unknown when the panel first shows.
/// </summary>
sealed class PrivacySettingsButton(PillButton button, bool autoLocalization = true) : Component
{
    readonly PillButton _showConsentButton = button;
    Routine? deciding;

    /// <summary>The button, in a holder that takes no room while the button hides; ready to be placed on a panel.</summary>
    public static Column Create()
    {
        var button = Buttons.Secondary("", 36).Sized(640, 96);
        return new Column { button }.With(new PrivacySettingsButton(button));
    }

    protected override void OnCreate()
    {
        _showConsentButton.Clicked += OnClick;
        if (autoLocalization)
            LocalizeTexts();
    }

    protected override void OnEnable()
    {
        deciding?.Stop();
        deciding = Run(Decide());
    }

    // The region lookup runs in the background, and the consent service may be slow to answer at the start; the button
    // shows once both are in.
    IEnumerator<Wait> Decide()
    {
        _showConsentButton.Active = PelkaGdprManager.GdprType != PelkaGdprType.None;
        yield return Wait.Until(() => !PelkaGdprUtilities.IsLookingUp && !PelkaGdprManager.IsSettling);
        _showConsentButton.Active = PelkaGdprManager.GdprType != PelkaGdprType.None;
    }

    // A form that cannot come is said so, rather than leaving the press unanswered; until then the button is switched off, so
    // that a press makes at most one notice.
    void OnClick()
    {
        switch (PelkaGdprManager.GdprType)
        {
            case PelkaGdprType.Default:
                _showConsentButton.Interactable = false;
                PelkaGdprManager.ShowPrivacyOptionsForm(
                    () => Notice.Pass(Texts.Get("notice_privacy_form")), () => _showConsentButton.Interactable = true);
                break;
            case PelkaGdprType.Custom:
                PelkaGdprManager.OpenCustomGdpr();
                break;
        }
    }

    void LocalizeTexts() => _showConsentButton.Caption.Text = ConsentTexts.In(Device.Language).Button;
}
