namespace LetrasViajeras.Game;

/// <summary>A booster that unlocks at a level, where a tutorial makes the player try it once for free.</summary>
/// <param name="textKey">What its "_warning" and "_tuto" texts begin with.</param>
abstract class LockableBooster<T>(BoosterButton button, string freeUsesKey, string tutorialKey, string textKey)
    : Booster<T>(button, freeUsesKey) where T : LockableBooster<T>
{
    protected readonly Notice WarningPanel = Layers.gameplaypanel.Add(new Notice().At(Anchor.Bottom, 0, 430).Scaled(0));
    protected readonly Picture pointer = Layers.canvas.Add(Icons.Hand());

    /// <summary>Set from the tutorial's start until the booster's next use.</summary>
    protected bool isTutorialOpen { get; private set; }

    /// <summary>Whether this booster has the rest of the screen switched off.</summary>
    protected bool IsBlocking { get; set; }

    public override void ShowButton()
    {
        base.ShowButton();
        if (!Button.Active || Highest != UnlockIndex || Preferences.GetInt(tutorialKey) != 0)
            return;
        Preferences.SetInt(tutorialKey, 1);
        Button.HideTerms();
        Level.Stage.Run(ShowTutorial());
    }

    /// <summary>Gives the screen back, because the level has ended or been left under the booster's prompt.</summary>
    public void Dismiss()
    {
        if (!IsBlocking)
            return;
        CancelShowingPointer();
        WarningPanel.Vanish();
        Release();
    }

    protected abstract void BlockForTutorial();

    /// <summary>Switches the rest of the screen back on.</summary>
    protected abstract void Release();

    protected void OnClick(Action use)
    {
        if (IsLocked)
        {
            WarnLocked();
        }
        else if (Level.CanStartHint && isTutorialOpen)
        {
            CancelShowingPointer();
            WarningPanel.Vanish();
            use();
        }
        else if (Level.CanStartHint && CanPayOrShop())
        {
            use();
        }
    }

    /// <summary>The use that ends the tutorial is free, and only leaves a line in the log.</summary>
    protected void ChargeUnlessTutorial(string logLine)
    {
        if (isTutorialOpen)
            Log.Info(logLine);
        else
            Charge();
        isTutorialOpen = false;
    }

    protected void PointAt(Node target)
    {
        pointer.CancelTweens();
        (pointer.WorldPosition, pointer.Scale) = (target.WorldPosition, 1.2f);
        pointer.ScaleTo(1, 1.5f).Endlessly();
    }

    protected void CancelShowingPointer()
    {
        Log.Info("canceling pointer");
        pointer.Vanish();
    }

    void WarnLocked()
    {
        var puzzles = GameDataController.instance.puzzleList;
        var unlock = puzzles[Math.Min(UnlockIndex, puzzles.Count - 1)];
        IsWarning = true;
        WarningPanel.Show(Texts.Get($"{textKey}_warning").Replace("XXX", $"{unlock.puzzleUpperDisplay}-{unlock.puzzleName}"))
            .Then(() => WarningPanel.ScaleTo(0, 0.35f, Ease.InBack).Delay(1.5f));
        After(0.35f + 1.5f + 0.35f, () => IsWarning = false);
    }

    IEnumerator<Wait> ShowTutorial()
    {
        isTutorialOpen = true;
        yield return Wait.Seconds(0.1f);
        yield return Wait.Until(() => Level.IsBoardBuilt);
        if (!isTutorialOpen || IsBlocking)
            yield break;
        IsBlocking = true;
        BlockForTutorial();
        WarningPanel.Show(Texts.Get($"{textKey}_tuto"));
        PointAt(Button);
    }
}
