/*
 * Starts its toggle from the flag that PelkaGdprManager keeps, and writes each later change
 * straight back to it.
 */
namespace PelkaStudio.PelkaLibs.GDPR;

/// <summary>Ties its toggle to the do-not-sell flag.</summary>
sealed class CustomGdprSwitchToggle : Component
{
    protected override void OnCreate()
    {
        var toggle = (Toggle)Node;
        toggle.Changed += OnSwitch;
        toggle.IsOn = PelkaGdprManager.IsDoNotSell;
    }

    static void OnSwitch(bool isOn) => PelkaGdprManager.IsDoNotSell = isOn;
}
