namespace LetrasViajeras.Game;

/// <summary>Teaches the swipe on the first level: a hand traces each of its two words until the player does.</summary>
sealed class TutorialController : Controller<TutorialController>
{
    const string FirstWord = "OÍR";
    const string SecondWord = "RÍO";

    readonly Node tutorialPanel = Layers.gameplaypanel.Add(new Node().At(Anchor.Bottom, 0, 955));
    readonly Notice text1 = Instruction();
    readonly Notice text2 = Instruction();
    readonly Picture pointer = Layers.canvas.Add(Icons.Hand());
    Routine? demonstrations;
    bool enable;
    bool isFirstLetterFound;

    bool isanimating => demonstrations is { IsRunning: true };

    /// <summary>Does nothing once the tutorial has been completed.</summary>
    public void StartTutorial()
    {
        if (IsDestroyed)
            return;
        enable = true;
        tutorialPanel.BringToFront();
        BlockUIController.instance.BlockForTutorial();
    }

    public void CancelAnimation()
    {
        demonstrations?.Stop();
        pointer.Vanish();
    }

    protected override void OnRegistered() => tutorialPanel.With(text1, text2);

    protected override void OnFrame()
    {
        if (!enable)
            return;

        // The hand waits for the board to stand built, and for whatever stands over the whole game, such as the question of
        // consent on a first start.
        if (TraceManager.instance.CollectedString.Length > 0 || IsCovered || !LevelManager.instance.IsBoardBuilt)
            CancelAnimation();
        else if (!isanimating)
            demonstrations = Every(3, swipePointer, firstAfter: 1);

        if (!isFirstLetterFound && HasTraced(FirstWord))
        {
            isFirstLetterFound = true;
            CancelAnimation();
            text1.Vanish();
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

    static bool IsCovered
    {
        get
        {
            var overlay = Scene.Overlay.Children;
            for (var i = 0; i < overlay.Count; i++)
            {
                if (overlay[i] is IModal && overlay[i].Active)
                    return true;
            }
            return false;
        }
    }

    static Notice Instruction() => new Notice().Sized(820, 170).Scaled(0);

    // A quick swipe can begin and end between two frames, and a restored board may hold the word already.
    static bool HasTraced(string word) => TraceManager.instance.CollectedString == word
        || LevelManager.instance.level.PuzzleWords.Find(placed => placed.word == word) is { isFound: true };

    void swipePointer()
    {
        var (text, key) = isFirstLetterFound ? (text2, "tutorial_second") : (text1, "tutorial_first");
        if (text.Scale == 0)
        {
            SoundManager.instance.PlaySoundFx("pop");
            text.Show(Texts.Get(key));
        }

        var letters = LevelManager.instance.ControlsPanel.LetterContainer.Children;
        var (letterH, letterO, letterW) = (letters[0], letters[1], letters[2]);
        var (first, last) = isFirstLetterFound ? (letterW, letterH) : (letterH, letterW);
        (pointer.WorldPosition, pointer.Scale) = (first.WorldPosition, 1);
        pointer.FlyTo(letterO, 0.75f).Delay(0.25f).Then(() => pointer.FlyTo(last, 0.75f).Then(DeactivatePointer));
    }

    // A tween, so that cancelling the demonstration cancels this too.
    void DeactivatePointer() => pointer.ScaleTo(0, 0).Delay(0.25f);
}
