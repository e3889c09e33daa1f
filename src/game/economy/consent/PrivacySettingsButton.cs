namespace PelkaStudio.PelkaLibs.GDPR;

/// <summary>Makes its button the way to the player's privacy choices, or hides it where there are none to make.</summary>
sealed class PrivacySettingsButton(bool autoLocalization = true) : Component
{
    /// <summary>The button, ready to be placed on a panel. It can be given any size.</summary>
    public static PillButton Create() => Buttons.Secondary("", 36).Sized(640, 96).With(new PrivacySettingsButton());

    protected override void OnCreate()
    {
        ((Button)Node).Clicked += OnClick;
        if (autoLocalization)
            LocalizeTexts();
    }

    // Views are built before consent is settled, so the button decides when its panel first shows.
    protected override void OnStart() => Node.Active = PelkaGdprManager.GdprType != PelkaGdprType.None;

    static void OnClick()
    {
        switch (PelkaGdprManager.GdprType)
        {
            case PelkaGdprType.Default:
                PelkaGdprManager.ShowPrivacyOptionsForm();
                break;
            case PelkaGdprType.Custom:
                PelkaGdprManager.OpenCustomGdpr();
                break;
        }
    }

    void LocalizeTexts() => Node.Descendants().OfType<Label>().First().Text = ConsentTexts.In(Device.Language).Button;
}
