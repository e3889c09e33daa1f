namespace LetrasViajeras.Game;

/// <summary>Teaches the swipe on the first level: a hand traces each of its two words until the player does.</summary>
sealed class TutorialController : Controller<TutorialController>
{
    const string FirstWord = "OÍR";
    const string SecondWord = "RÍO";

    readonly Notice tutorialPanel = Layers.gameplaypanel.Add(new Notice().Sized(820, 170).At(Anchor.Bottom, 0, 955).Scaled(0));
    readonly Picture pointer = Layers.canvas.Add(Icons.Hand());
    Routine? demonstrations;
    string? instruction;
    bool enable;
    bool isFirstLetterFound;

    /// <summary>Does nothing once the tutorial has been completed.</summary>
    public void StartTutorial()
    {
        if (IsDestroyed)
            return;
        enable = true;
        BlockUIController.instance.BlockForTutorial();
    }

    public void CancelAnimation()
    {
        demonstrations?.Stop();
        pointer.Vanish();
    }

    protected override void OnFrame()
    {
        if (!enable)
            return;
        if (TraceManager.instance.CollectedString.Length > 0)
            CancelAnimation();
        else if (demonstrations is not { IsRunning: true })
            demonstrations = Every(3, swipePointer, firstAfter: 1);

        if (!isFirstLetterFound && HasTraced(FirstWord))
        {
            isFirstLetterFound = true;
            CancelAnimation();
            tutorialPanel.Vanish();
        }

        if (HasTraced(SecondWord))
        {
            BlockUIController.instance.UnBlockforTutorial();
            Node.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        tutorialPanel.Destroy();
        pointer.Destroy();
    }

    // A quick swipe can begin and end between two frames, and a restored board may hold the word already.
    static bool HasTraced(string word) =>
        TraceManager.instance.CollectedString == word || LevelManager.instance.level.PuzzleWords.Find(placed => placed.word == word) is { isFound: true };

    void swipePointer()
    {
        var text = isFirstLetterFound ? Texts.Get("tutorial_second") : Texts.Get("tutorial_first");
        if (instruction != text)
        {
            SoundManager.instance.PlaySoundFx("pop");
            tutorialPanel.Show(instruction = text);
        }

        var letters = LevelManager.instance.ControlsPanel.LetterContainer.Children;
        var (first, last) = isFirstLetterFound ? (letters[2], letters[0]) : (letters[0], letters[2]);
        (pointer.WorldPosition, pointer.Scale) = (first.WorldPosition, 1);
        pointer.FlyTo(letters[1], 0.75f).Delay(0.25f)
            .Then(() => pointer.FlyTo(last, 0.75f)
            .Then(() => pointer.ScaleTo(0, 0).Delay(0.25f)));
    }
}
