/*
 * Decides after a found word whether to show praise, and marks the last missing word when the
 * player is slow to find it. DecideCelebrate runs as its own routine for each word, and these
 * routines share celebCount. Each traced level word stops the routine in co and starts
 * CheckLastWord afresh, so a new find restarts the wait.
 */
namespace LetrasViajeras.Game;

// Praise for a good word, and the help that marks the last one.
sealed partial class LevelManager
{
    const int WordsPerPraise = 4;

    static readonly string[] FallbackPraises = ["GÜZEL!", "HARİKA!", "MÜKEMMEL!", "ETKİLEYİCİ!", "MÜTHİŞ!", "SÜPER!", "MUHTEŞEM!"];

    /// <summary>Words found since the last praise, counted across levels.</summary>
    int celebCount;

    /// <summary>The last-word help, while it waits or marks.</summary>
    public Routine? co { get; private set; }

    IEnumerator<Wait> DecideCelebrate(PuzzleWord foundWord)
    {
        yield return Wait.Seconds(0.35f);
        var usesWholeWheel = foundWord.word.Length >= 4 && foundWord.word.Length == level.LettersInPuzzle.Length;
        // The count goes up only when no earlier test has passed, and any praise resets it: three
        // plain finds make it 3, and the fourth brings praise.
        if (CheckGameOver() || foundWord.isBonusWord || usesWholeWheel || ++celebCount % WordsPerPraise == 0)
        {
            Celebrate();
            celebCount = 0;
        }

        // Words found in quick succession make the count skip 1, so any find brings the button.
        if (Progress.highestPuzzleIndex != 0 && IsPlaying)
            DictionaryController.instance.ShowDictionaryButton();
    }

    void Celebrate()
    {
        var praises = LocalizationController.instance.isdictready ? Texts.Get("celeb_texts").Split(',', StringSplitOptions.RemoveEmptyEntries) : [];
        var popUp = Hud.CelebrationPanel;
        Hud.ResetPraise();
        Hud.ShowPraise(Chance.Pick(praises.Length > 0 ? praises : FallbackPraises), IsDaily ? ControlsPanel : null);
        popUp.ScaleTo(1, 0.3f, Ease.OutQuint).Delay(0.2f).Then(() => popUp
            .Animate(1, 0, 0.3f, v => (popUp.Alpha, popUp.Position) = (v, HudView.PraiseHome * v), Ease.InQuad)
            .Delay(0.2f)
            .Then(Hud.ResetPraise));
    }

    IEnumerator<Wait> CheckLastWord()
    {
        // Seven words found out of eight go on, as 8 is 7 + 1; with the eighth found too, the
        // routine ends here.
        if (level.PuzzleWords.Count != FoundCount + 1)
            yield break;
        yield return Wait.Seconds(3);
        // If the word was found during the wait, the loop runs out and marks nothing.
        foreach (var word in level.PuzzleWords)
        {
            if (word.isFound)
            {
                yield return Wait.Frame;
                continue;
            }

            if (Progress.highestPuzzleIndex >= 2)
                yield return Wait.For(PopulateLastWordInPuzzle(word));
            yield break;
        }
    }

    IEnumerator<Wait> PopulateLastWordInPuzzle(PuzzleWord v)
    {
        yield return Wait.Seconds(0.25f);
        foreach (var cell in CellsOf(v))
        {
            // A letter already showing gets the punch but no outline.
            if (IsHidden(cell))
                cell.Add(highlightImage(cell));
            cell.Punch(1.2f, 0.15f);
            yield return Wait.Seconds(0.05f);
        }
    }

    /// <summary>
    /// The name is what lets RevealCell take the outline off again.
    /// </summary>
    Box highlightImage(BoardCell cell) => new Box(Color.Clear, cell.Radius)
    {
        Name = BoardCell.Highlight,
        Outline = (isDarkLevel() ? Color.White : darkCellcolor, cell.Width * 0.06f),
    }.Filling();
}
