namespace LetrasViajeras.Game;

// The board's side of the three boosters. They differ, on purpose, in when they save, charge, praise and end the level.
sealed partial class LevelManager
{
    Routine? hint;

    /// <summary>One hint at a time, so that each price check sees the balance that the last one left.</summary>
    public bool CanStartHint => IsPlaying && hint is not { IsRunning: true };

    public void StartHint(IEnumerator<Wait> steps)
    {
        if (CanStartHint)
            hint = Stage.Run(steps);
    }

    /// <summary>A random hint for coins, whatever the free uses.</summary>
    public void ShowHint()
    {
        if (Progress.credit < RemoteConfigController.RandomHintCost)
            PopulateNoHint();
        else
            StartHint(PopulateHint());
    }

    /// <summary>The hidden cells of the words not yet found. One that lies in two such words is listed twice.</summary>
    public List<BoardCell> FindAllAvailableCellForPickUpBooster() =>
        [.. level.PuzzleWords.Where(word => !word.isFound).SelectMany(CellsOf).Where(IsHidden)];

    /// <summary>
    /// Whether a hint may still give the cell's letter away. A found word's letters are the player's from the moment it is
    /// accepted, though they are still flying to their cells.
    /// </summary>
    public bool IsHidden(BoardCell cell) => !cell.IsLetterShown && !level.PuzzleWords.Any(word => word.isFound && CellsOf(word).Contains(cell));

    public IEnumerator<Wait> PopulateHint()
    {
        var hidden = FindAllAvailableCellForPickUpBooster();
        yield return Wait.Frame;

        // A word traced in the frame between takes its cells off the list.
        hidden.RemoveAll(cell => !IsHidden(cell));
        if (hidden.Count > 0 && IsPlaying)
        {
            var bill = Bill(RandomHintController.instance.setCurrentCreditForRandomHint);
            if (RevealCell(Chance.Pick(hidden)))
                MoveStamp();
            SaveState();
            yield return Wait.For(CompleteSpelledWords());
            bill.Settle();
        }
        RemoteConfigController.SendFirebaseData("ce_booster_hint_click");
    }

    public IEnumerator<Wait> PopulateMultiHint()
    {
        var hidden = FindAllAvailableCellForPickUpBooster().Distinct().ToList();
        var (left, tookStamp) = (0, false);
        yield return Wait.Frame;
        if (hidden.Count > 0 && IsPlaying)
        {
            left = Math.Min(hidden.Count, MultiHintController.OpenCellCount);
            Log.Info($"{left}");

            // Cut short, the hint gives the rest of its letters at once, so that the player has all that was paid for.
            var bill = Bill(MultiHintController.instance.setCurrentCreditForMultiHint, finish: () =>
            {
                while (RevealNext(quietly: true))
                {
                }
            });
            while (RevealNext())
                yield return Wait.Seconds(0.18f);

            SaveState();
            Log.Info("after cell count ");
            Log.Info($"after cell count {CheckCompletedWordAfterHint().Count}");
            yield return Wait.For(CompleteSpelledWords(praise: true, endAfterFill: true));
            bill.Settle();
            if (tookStamp)
                MoveStamp();
        }
        RemoteConfigController.SendFirebaseData("ce_booster_multi_click");

        bool RevealNext(bool quietly = false)
        {
            // Words traced while the letters come out take their cells off the list.
            hidden.RemoveAll(cell => !IsHidden(cell));
            if (left == 0 || hidden.Count == 0 || !IsPlaying)
                return false;
            var cell = Chance.Pick(hidden);
            (left, tookStamp) = (left - 1, RevealCell(cell, quietly) | tookStamp);
            hidden.Remove(cell);
            return true;
        }
    }

    public IEnumerator<Wait> PopulatePickUpHint()
    {
        if (PickUpHintController.instance.selectedCellforPickUp is not { } cell)
            yield break;
        var tookStamp = RevealCell(cell);
        SaveState();
        PickUpHintController.instance.setCurrentCreditForPickUpHint();
        yield return Wait.For(CompleteSpelledWords(praise: true));
        if (tookStamp)
            MoveStamp();
        RemoteConfigController.SendFirebaseData("ce_booster_pick_click");
    }

    static void DismissBoosters()
    {
        MultiHintController.instance.Dismiss();
        PickUpHintController.instance.Dismiss();
    }

    /// <summary>A hint that is cut short, by leaving the board or the game, is finished, keeps its letters and is charged.</summary>
    /// <param name="finish">Gives at once what the hint has yet to give.</param>
    Owed Bill(Action charge, Action? finish = null) => Owed.Once(
        () =>
        {
            finish?.Invoke();
            SaveState();
            charge();
        },
        Stage);

    /// <summary>Answers whether a stamp lay on the cell. It goes uncounted.</summary>
    /// <param name="quietly">Without sound or pop, for a board that is going away.</param>
    bool RevealCell(BoardCell cell, bool quietly = false)
    {
        Progress.HintWordIndexes.Add(cell.Controller.wordIndex);
        Progress.HintWordCharcterIndexes.Add(cell.Controller.charIndex);
        Log.Info($"Hint letter {cell.Controller.wordIndex}:{cell.Controller.charIndex} on {Played}");
        if (!quietly)
        {
            Sounds.PlaySoundFx("hintletterappear");
            cell.Punch(1.2f, 0.1f);
        }
        cell.Reveal(isDarkLevel());
        cell.Remove(BoardCell.Coin);
        cell.Remove(BoardCell.Highlight);
        return cell.Remove(BoardCell.Stamp);
    }

    void PopulateNoHint()
    {
        Sounds.PlaySoundFx("nocoin");
        ShopButton.Punch(1.2f, 0.2f);
    }
}
