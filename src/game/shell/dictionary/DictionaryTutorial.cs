/*
 * Opens a panel on which a hand repeats a swipe from a word's first letter to its last, until the
 * button closes it. The repeating routine starts only once the panel has opened, and closing stops
 * it, so both methods share the routine field.
 */
namespace LetrasViajeras.Game;

/// <summary>Teaches, once, that a swipe along a found word shows its meaning.</summary>
sealed class DictionaryTutorial : Controller<DictionaryTutorial>
{
    readonly DictionaryTutorialView DictionaryTutorialPanel = Layers.Panels.Add(new DictionaryTutorialView());
    Routine? demonstrations;

    public void OpenDictionaryPanelInGame()
    {
        SoundManager.instance.PlayButtonClick();
        GameManager.instance.ActiveScreen = GameManager.Screens.DictionaryTutorialPanel;
        DictionaryTutorialPanel.Open().Then(() => demonstrations = Every(3.5f, Demonstrate, firstAfter: 1.5f));
    }

    public void CloseDictionaryPanel()
    {
        // Null until the panel has finished opening for the first time, hence the null check.
        demonstrations?.Stop();
        DictionaryTutorialPanel.pointer.Vanish();
        GameManager.instance.ActiveScreen = GameManager.Screens.Gameplayscreen;
        DictionaryTutorialPanel.Close();
    }

    protected override void OnRegistered() => DictionaryTutorialPanel.Ok.Clicked += CloseDictionaryPanel;

    void Demonstrate()
    {
        var (pointer, view) = (DictionaryTutorialPanel.pointer, DictionaryTutorialPanel);
        (pointer.WorldPosition, pointer.Scale) = (view.from.WorldPosition, 1.2f);
        // One pass takes 0.5 + 0.3 + 0.85 + 0.5 = 2.15 seconds, so it ends before the next begins
        // at 3.5.
        pointer.ScaleTo(1, 0.5f, Ease.InExpo)
            .Then(() => pointer.FlyTo(view.to, 0.85f).Delay(0.3f)
            .Then(() => pointer.ScaleTo(0, 0).Delay(0.5f)));
    }
}
