/*
 * Offers one button that resets the consent service and another that opens a panel holding the
 * privacy button.
 */
namespace PelkaStudio.PelkaLibs.GDPR;

/// <summary>A developer's bench for the consent flow. No screen of the game shows it.</summary>
sealed class PelkaGdprTester : Node
{
    public readonly Button ResetButton = Buttons.Secondary("Reset consent").Sized(520, 116);
    public readonly Button OpenButton = Buttons.Primary("Open settings").Sized(520, 116);
    public readonly Panel SettingsTab = new("Settings", height: 360);

    public PelkaGdprTester()
    {
        SettingsTab.Body.Add(PrivacySettingsButton.Create());
        this.Filling().With(new Column(gap: 40) { ResetButton, OpenButton }, SettingsTab);
        // This asks only the service to reset; the flow flags and the do-not-sell choice cached in
        // PelkaGdprManager stay.
        ResetButton.Clicked += () => Outside.Get<IConsent>().Reset();
        OpenButton.Clicked += () => SettingsTab.Open();
        SettingsTab.Cross.Clicked += () => SettingsTab.Close();
    }
}
