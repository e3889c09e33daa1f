namespace PelkaStudio.PelkaLibs.GDPR;

/// <summary>What the privacy button offers: the consent service's own form, the do-not-sell panel, or nothing.</summary>
enum PelkaGdprType { Default, Custom, None }
