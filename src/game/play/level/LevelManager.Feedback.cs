namespace LetrasViajeras.Game;

// What the board shows for each verdict.
sealed partial class LevelManager
{
    const float LetterFlightSeconds = 0.35f;
    const float FlyingLetterSide = 76;

    /// <summary>A point just beyond the word bag's middle, where its letters go and its coins come from.</summary>
    Vector2 BagMouth => Hud.WordBagButton.WorldPosition + new Vector2(Hud.WordBagButton.Width / 2);

    static int CoinSwing() => Chance.Between(Screen.Width / 8, Screen.Width / 5);

    IEnumerator<Wait> PopulateWordInPuzzle(int index)
    {
        var word = level.PuzzleWords[index];
        var (cells, coins) = (CellsOf(word), OweCoinsOn(word));
        PunchBubble();
        yield return Wait.Seconds(0.25f);

        Sounds.PlayWordsGoToPuzzle();
        foreach (var (i, cell) in cells.Index())
        {
            cell.Remove(BoardCell.Highlight);
            var letter = FlyingLetter(word.word, i);
            var delay = 0.1f + 0.05f * i;
            letter.ScaleTo(cell.Width / FlyingLetterSide, LetterFlightSeconds, Ease.InQuad).Delay(delay);
            letter.FlyTo(cell, LetterFlightSeconds, Ease.InQuad).Delay(delay).Then(() =>
            {
                letter.Destroy();
                Stage.Run(FillCell(cell, word, coin => FlyTracedCoin(coin, coins, cells.Count)));
            });
        }
        yield return Wait.Seconds(0.45f + 0.1f * cells.Count);
        yield return Wait.For(CompleteSpelledWords());
    }

    IEnumerator<Wait> PopulateWordInPuzzleAfterHint(int index)
    {
        var word = level.PuzzleWords[index];
        var (cells, coins) = (CellsOf(word), OweCoinsOn(word));
        yield return Wait.Seconds(0.25f);

        Sounds.PlayWordsGoToPuzzle();
        foreach (var cell in cells)
        {
            yield return Wait.Frame;
            Stage.Run(FillCell(cell, word, coin => FlyHintedCoin(coin, coins, cells.Count)));
        }
    }

    /// <summary>Colours a cell of a found word, and once it has popped sends off what lay on it.</summary>
    IEnumerator<Wait> FillCell(BoardCell cell, PuzzleWord word, Action<Node> flyCoin)
    {
        cell.FillWith(LevelColor);
        if (!word.isBonusWord)
            cell.MoveCoinAside();
        yield return Wait.For(cell.Punch(1.2f, 0.15f));
        if (word.isBonusWord && cell.Find(BoardCell.Coin) is { } coin)
            flyCoin(Stage.Adopt(coin));
        if (cell.Find(BoardCell.Stamp) is not null)
            Stamps.AnimatePlaneSetNext(cell);
    }

    // Coins only lie on a bonus word of the newest level, and are the player's from the moment it is found.
    Owed OweCoinsOn(PuzzleWord word) =>
        Owed.Coins(word.isBonusWord ? CellsOf(word).Count(cell => cell.Find(BoardCell.Coin) is not null) : 0, Stage);

    void FlyTracedCoin(Node coin, Owed coins, int wordLength)
    {
        Sounds.PlaySoundFx("coinfirst");
        coin.ScaleTo(0.6f, 0.5f);
        // A traced word's coin heads for the counter's corner first and swings in from below its cell.
        FlyBonusCoin(coin, coins, wordLength, (start, swing) => (ShopButton.Corner + new Vector2(-swing / 2, swing / 2), start - new Vector2(0, swing)))
            .Then(() => Sounds.PlayIncreaseCoin(0.25f));
    }

    void FlyHintedCoin(Node coin, Owed coins, int wordLength) => FlyBonusCoin(coin, coins, wordLength, (start, swing) =>
        (start - new Vector2(0, swing), ShopButton.WorldPosition + new Vector2(ShopButton.Width / 2 - swing / 2, -ShopButton.Width / 2 - swing / 2)));

    /// <param name="controls">The curve's two control points, given its start and the swing.</param>
    Tween FlyBonusCoin(Node coin, Owed coins, int wordLength, Func<Vector2, int, (Vector2, Vector2)> controls)
    {
        var (start, swing) = (coin.WorldPosition, CoinSwing());
        var (nearStart, nearEnd) = controls(start, swing);
        var path = new Bezier(start, nearStart, nearEnd, ShopButton.Coin.WorldPosition);
        return coin.FlyAlong(path, 0.5f).Delay(0.02f * wordLength).Then(() =>
        {
            coin.After(0.2f, coin.Destroy);
            coins.Pay(1);
            ShopButton.ShowBalance();
        });
    }

    IEnumerator<Wait> PopulateFoundWordInPuzzle(int index)
    {
        PunchBubble();
        yield return Wait.Seconds(0.25f);

        // Another word's shake may have the shared cells out of place.
        glg.Arrange();
        var (word, color) = (level.PuzzleWords[index], LevelColor);
        foreach (var cell in CellsOf(word))
        {
            cell.Animate(color.Value, 1, word.isHorizontal ? 0.1f : 0.15f, value => cell.Color = color.WithValue(value), Ease.OutExpo).AndBack();
            cell.Shake(word.isHorizontal ? new(10, 0) : new(0, 10), cell.Position);
        }
    }

    IEnumerator<Wait> PopulateWordExtraWord(string word)
    {
        var target = BagMouth;
        PunchBubble();
        yield return Wait.Seconds(0.25f);

        foreach (var letter in word.Select((_, i) => FlyingLetter(word, i)))
            letter.FlyTo(target, LetterFlightSeconds, Ease.InQuad).Then(letter.Destroy);
        yield return Wait.Seconds(0.4f);
        Hud.WordBagCount.Text = $"{foundExtraWords.Count}";
        PunchBag();
    }

    void PopulateFoundWordExtraWord()
    {
        PunchBubble();
        PunchBag();
    }

    void PopulateNoWord() => ControlsPanel.CollectedStringPanel.Shake(new(15, 0), WheelView.BubbleHome).Then(ControlsPanel.HideBubble);

    void PunchBubble() => ControlsPanel.CollectedStringPanel.Punch(1.2f, 0.1f, Ease.OutQuart).Then(ControlsPanel.HideBubble);

    // Once the level has ended the bag may be on its way out, and must not come back.
    void PunchBag()
    {
        if (IsPlaying)
            Hud.WordBagButton.Punch(1.2f, 0.35f, Ease.InBack);
    }

    LetterTile FlyingLetter(string word, int index)
    {
        var letter = Flights.Add(new LetterTile(word[index], LevelColor, FlyingLetterSide));
        letter.WorldPosition = ControlsPanel.PlaceInBubble(index, word.Length);
        return letter;
    }
}
