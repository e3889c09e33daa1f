/*
 * Looks up word definitions and runs the panel that shows them, either as a list of the level's
 * words or as one definition. Both ways in first remember the screen behind the panel, because
 * showing a list or a definition overwrites the active screen, and closing puts the remembered one
 * back. From a list, a chosen word leads to OpenDefiniton and Back returns to the list; a swiped
 * word goes straight to its definition. The dictionary itself is filled by a routine begun in
 * OnStart.
 */
using static LetrasViajeras.Game.GameManager;

namespace LetrasViajeras.Game;

/// <summary>The dictionary: the words that count as extra words, and the panel that shows their definitions.</summary>
sealed class DictionaryController : Controller<DictionaryController>
{
    public readonly Button dictionarybutton = Layers.gameplaypanel.Add(Buttons.Round("book").At(Anchor.BottomRight, -105, 105));

    readonly DictionaryView DictionaryPanel = Layers.Panels.Add(new DictionaryView());

    /// <summary>Empty until the frame after the start.</summary>
    public IReadOnlyDictionary<string, string> tdkdictionary { get; private set; } = new Dictionary<string, string>();
    public bool isdictonaryReady { get; private set; }

    /// <summary>Whether the open definition came from a swipe on the board, with no list to go back to.</summary>
    public bool forOneWord { get; private set; }

    /// <summary>The screen that closing the panel returns to.</summary>
    Screens covered = Screens.Gameplayscreen;

    static LevelManager Level => LevelManager.instance;

    /// <summary>
    /// Until Load has run the dictionary is empty, so any word gets the "not registered" sentence.
    /// </summary>
    public string getDefiniton(string word) => tdkdictionary.TryGetValue(word, out var definition)
        ? definition.Replace("<br>", "\n")
        : $"La palabra <b>{word}</b> no está registrada en el Diccionario.";

    public void ShowDictionaryButton()
    {
        // On a daily board the button stays as HideDictionaryButton left it.
        if (Level.IsDaily)
            return;
        dictionarybutton.Active = true;
        dictionarybutton.ScaleTo(1, 0.35f);
    }

    public void HideDictionaryButton() => dictionarybutton.Hidden().Vanish();

    public void OpenDictionaryPanel() => OpenList(Level.level.PuzzleWords, "ce_dictionary_click_level_end");

    /// <summary>
    /// Lists only the words found so far, so that the panel does not give away the rest; the level
    /// end lists them all.
    /// </summary>
    public void OpenDictionaryPanelIngameplay() => OpenList(Level.level.PuzzleWords.Where(word => word.isFound), "ce_dictionary_click_game");

    public void OpenDefiniton(string t)
    {
        GameManager.instance.ActiveScreen = Screens.DictionaryPanelSub;
        DictionaryPanel.ShowDefinition(t, getDefiniton(t), canGoBack: !forOneWord);
    }

    public void OpenDefinitonInGame(string t)
    {
        // Has to be set before OpenDefiniton, which reads it to decide whether the definition
        // offers a way back.
        forOneWord = true;
        RememberScreenBehind();
        Open();
        OpenDefiniton(t);
        RemoteConfigController.SendFirebaseData("ce_dictionary_swipe");
    }

    /// <summary>
    /// Serves the panel's back button and also OpenList, which uses it to start on the list page.
    /// </summary>
    public void Back()
    {
        GameManager.instance.ActiveScreen = Screens.DictionaryPanelMain;
        DictionaryPanel.ShowList(Level.level.puzzleName);
    }

    public void CloseDictionaryPanel()
    {
        // Left set, it would take the way back from definitions opened from the next list.
        forOneWord = false;
        GameManager.instance.ActiveScreen = covered;
        DictionaryPanel.Close();
    }

    protected override void OnRegistered()
    {
        dictionarybutton.Clicked += OpenDictionaryPanelIngameplay;
        Level.FinishLevelPanel.dictionarybutton.Clicked += OpenDictionaryPanel;
        DictionaryPanel.Back.Clicked += Back;
        DictionaryPanel.Cross.Clicked += CloseDictionaryPanel;
    }

    protected override void OnStart()
    {
        HideDictionaryButton();
        Run(Load());
    }

    IEnumerator<Wait> Load()
    {
        yield return Wait.Frame;
        (tdkdictionary, isdictonaryReady) = (BuiltIn.Dictionary.Result, true);
    }

    void OpenList(IEnumerable<PuzzleWord> levelWords, string eventName)
    {
        RememberScreenBehind();
        DictionaryPanel.SetWords([.. levelWords.Select(word => word.word), .. Level.foundExtraWords], OpenDefiniton);
        Back();
        Open();
        RemoteConfigController.SendFirebaseData(eventName);
    }

    void RememberScreenBehind()
    {
        // With the panel already open, the active screen may be one of its own, and remembering
        // that would lose the screen to return to on closing.
        if (!DictionaryPanel.IsOpen)
            covered = ReturnFrom(GameManager.instance.ActiveScreen);
    }

    void Open()
    {
        SoundManager.instance.PlayButtonClick();
        DictionaryPanel.Open();
    }
}
