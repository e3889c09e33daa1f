namespace Pelka.TestPuzzle;

/// <summary>Gives its label a text from the quiz's table.</summary>
sealed class TestPuzzleLocalizedText(string localizationKey) : Component
{
    public void UpdateText() => ((Label)Node).Text = TestPuzzleManager.Instance.GetLocalizedValue(localizationKey);
}
