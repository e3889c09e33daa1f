namespace Pelka.TestPuzzle;

/// <summary>Chainable set-up for what shows a text of the quiz's table.</summary>
static class Localizing
{
    public static Label Localized(this Label label, string key) => label.With(new TestPuzzleLocalizedText(key));

    public static PillButton Localized(this PillButton button, string key)
    {
        button.Caption.Localized(key);
        return button;
    }
}
