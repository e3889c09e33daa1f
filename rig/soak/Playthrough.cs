namespace LetrasViajeras.Rig;

/// <summary>Plays level after level by pointer, with extra words, hints, videos and restarts, against a <see cref="Tally"/>.</summary>
sealed class Playthrough(Player game, Tally tally, Random dice)
{
    const int PickUpUnlock = 10, MultiUnlock = 37;

    public int Restarts { get; private set; }
    public int Hints { get; private set; }
    public int ExtraWords { get; private set; }

    static LevelManager Board => LevelManager.instance;

    /// <summary>From a fresh install, or a later level, to the end of a level; after the last one, on into the first again.</summary>
    public static string Run(int first, int last, int seed = 1)
    {
        using var game = first == 1 ? Player.New() : Player.AtLevel(first);
        game.Box.FrameSeconds = 1 / 30f;
        var tally = new Tally(game);
        var journey = new Playthrough(game.Play(), tally, new(seed));
        for (var number = first; number <= last; number++)
            journey.PlayLevel(number);
        if (last == Player.Levels.Count)
            journey.StartOver();
        game.Restart();
        tally.Check("at the end");
        return $"levels {first} to {last}, {journey.Restarts} restarts, {journey.Hints} hints, {journey.ExtraWords} extra words: {tally}";
    }

    /// <summary>Plays the newest level, which is on the board, and moves on.</summary>
    /// <param name="extraWords">How many to find, as far as there are any; by default a few or none.</param>
    /// <returns>How many extra words were found.</returns>
    public int PlayLevel(int number, int? extraWords = null)
    {
        game.ClosePopUps();
        SoakFailure.Unless(game.Level.name == $"{number}", () => $"Level {game.Level.name} came in place of {number}.");
        tally.Check($"before level {number}");
        game.Box.Forget();

        var bonusCells = game.Level.PuzzleWords.Where(word => word.isBonusWord).SelectMany(Board.CellsOf).ToList();
        var isTutorial = TakeTutorial(number);
        var extras = number == 1 || !Board.IsPlaying ? 0 : FindExtraWords(extraWords ?? dice.Next(-2, 4));
        if (!isTutorial && number > 1 && dice.Next(5) == 0)
            TakeHint(number);

        // A hint takes the coin off the cell that it reveals.
        tally.Coins += bonusCells.Count(cell => !cell.IsLetterShown) + extras;
        tally.Score += Player.Levels[number - 1].PuzzleWords.Sum(word => word.word.Length);
        if (dice.Next(25) == 0 && game.Level.PuzzleWords.Count(word => !word.isFound) > 3)
            Restart(game.ClosePopUps().Swipe(game.Level.PuzzleWords.First(word => !word.isFound).word), within: 0.3f);
        game.Solve();
        MoveOn(number);
        return extras;
    }

    int FindExtraWords(int most)
    {
        var words = game.ExtraWords.Take(most).ToList();
        words.ForEach(word => game.ClosePopUps().Swipe(word));
        ExtraWords += words.Count;
        return words.Count;
    }

    bool TakeTutorial(int number)
    {
        if (number is not (PickUpUnlock or MultiUnlock) || game.Wait(0.5f).CanTrace)
            return false;
        UseBooster(number == PickUpUnlock ? "target" : "stars");
        return true;
    }

    void TakeHint(int number)
    {
        var booster = dice.GetItems(["bulb", "bulb", "target", "stars"], 1)[0];
        var isLocked = number < booster switch { "target" => PickUpUnlock, "stars" => MultiUnlock, _ => 0 };
        if (!isLocked && tally.TryPayFor(booster))
            UseBooster(booster);
    }

    void UseBooster(string icon)
    {
        Hints++;
        game.ClosePopUps().Tap(icon);
        if (icon == "target")
            game.Wait(0.4f).Tap(Board.GridCellObjects.Cast<BoardCell>().First(cell => cell.IsVisible && Board.IsHidden(cell)));
        game.Wait(2.5f);
    }

    void MoveOn(int number)
    {
        var (endsSection, isLast) = (number % 9 == 0, number == Player.Levels.Count);
        tally.Coins += endsSection ? 20 : 0;
        if (!isLast && dice.Next(25) == 0)
        {
            Restart(game, within: 6);
        }
        else if (endsSection && !isLast && dice.Next(3) == 0)
        {
            game.WaitForFinish().Tap("RECOGER 40").WatchVideo().WaitForBoard();
            tally.Coins += 20;
        }
        else if (!isLast)
        {
            game.NextLevel();
        }
    }

    void Restart(Player player, float within)
    {
        Restarts++;
        player.Wait(within * dice.NextSingle()).Restart().Play();
    }

    /// <summary>The finished game leads to the first level again, which pays nothing the second time.</summary>
    void StartOver()
    {
        game.WaitForFinish().Tap("RECOGER 20").WaitUntil(() => game.Ad is not null || Sight.Visible<GameFinishedView>().Any());
        if (game.Ad is not null)
            game.CloseAd();
        game.WaitUntil(() => Sight.Visible<GameFinishedView>().Any(), "the finished game's panel");
        game.Tap(Sight.Visible<GameFinishedView>().Single().okbutton).Wait(2).Play();
        SoakFailure.Unless(game.Level.name == "1", () => $"Level {game.Level.name} followed the last one.");
        game.Solve().NextLevel();
        SoakFailure.Unless((game.Level.name, game.Highest) == ("2", Player.Levels.Count), () => "The second round did not go on.");
    }
}
