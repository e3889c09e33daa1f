namespace PelkaStudio.PelkaLibs.GDPR;

/// <summary>Opens the links of its label, whose ids are web addresses.</summary>
sealed class CustomGdprTermsAndPrivacyTMP : Component
{
    protected override void OnCreate() => ((Label)Node).LinkClicked += OnPointerClick;

    static void OnPointerClick(string address) => Outside.Get<IOpener>().Open(address);
}
