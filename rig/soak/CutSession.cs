using System.Globalization;

namespace LetrasViajeras.Rig;

/// <summary>
/// A scripted stretch of play that earns a bit of everything: the day's gift, a quiz prize, a hint, a level that ends a
/// section (and perhaps a city), a task and a daily puzzle with its monthly gift, with a quit and a start between. Every
/// state that its writes could leave on the disk is then started again, and must hold every reward whose mark it holds,
/// each once, and no reward whose mark it lacks: what a crash between any two writes would leave. The amounts are written
/// out here on purpose, apart from the game's own.
/// </summary>
sealed class CutSession
{
    const int StartCoins = 500, SectionGift = 20, TaskGift = 30, QuizPrize = 50, BulbPrice = 40, StarsBefore = 3;
    const string PendingGiftKey = "DR_PendingCoins", UnclaimedPrizeKey = "testPuzzle.unclaimedPrize";

    readonly int level;
    readonly Player game;
    readonly DateTime today;

    /// <summary>For each reward, the first cut from which on it must be marked: a kill at that moment leaves that cut.</summary>
    readonly Dictionary<string, int> dueFrom = [];
    PowerCuts? cuts;
    int drawnGift, extraWords, scoreBefore;

    CutSession(int level, Player game) => (this.level, this.game, today) = (level, game, game.Box.Time.Now.Date);

    /// <summary>Plays the stretch at the end of every section but the first and the last whose last level has no bonus word, or at one of them.</summary>
    public static string RunAll(int only = 0)
    {
        // The daily puzzle comes from the second section on.
        var levels = Enumerable.Range(2, Player.Levels.Count / 9 - 2).Select(section => 9 * section)
            .Where(number => (only == 0 || number == only) && !Player.Levels[number - 1].PuzzleWords.Any(word => word.isBonusWord)).ToList();
        SoakFailure.Unless(levels.Count > 0, () => $"Level {only} ends no section, or has a bonus word.");
        var cuts = levels.Sum(number =>
        {
            try
            {
                return Run(number);
            }
            catch (Exception error)
            {
                throw new SoakFailure($"The stretch at level {number}: {SoakFailure.Explain(error)}");
            }
        });
        return $"{cuts} cuts in the stretches at the ends of {levels.Count} sections";
    }

    /// <summary>Plays the stretch on the newest level of that number, which has no bonus word, and starts from every cut.</summary>
    /// <returns>How many cuts were started again.</returns>
    public static int Run(int level)
    {
        SoakFailure.Unless(!Player.Levels[level - 1].PuzzleWords.Any(word => word.isBonusWord), () => $"Level {level} has a bonus word.");
        // The quiz comes at this level alone, some way after its first.
        using var game = Player.Travelled(level).WithCoins(StartCoins).WithTasks(levels: 9).WithQuiz("1")
            .WithRemoteConfig(Pelka.TestPuzzle.TestPuzzleRemoteConfigController.LevelFrequencyKey, $"{level - 3},1000");
        game.WithPreference("DR_LastDOY", game.Box.Time.Now.DayOfYear - 1).WithMonth(StarsBefore);
        var session = new CutSession(level, game);
        using var cuts = new PowerCuts(game);
        session.Play(cuts);

        var all = cuts.Cuts;
        foreach (var (index, cut) in all.Index())
        {
            using var again = cut.Launch();
            session.Check(again, cut, index);
        }
        SoakFailure.Unless(session.dueFrom.Count == 6, () => $"Only {string.Join(", ", session.dueFrom.Keys)} fell due.");
        return all.Count;
    }

    /// <summary>What the player has just done earned the reward: a kill from the end of this frame on must not lose it.</summary>
    void Earned(string what)
    {
        game.Box.Step();
        dueFrom[what] = cuts!.Cuts.Count - 1;
    }

    void Play(PowerCuts cuts)
    {
        this.cuts = cuts;
        cuts.Doing = "starting";
        game.Launch();
        scoreBefore = game.Score;

        cuts.Doing = "opening the daily gift";
        game.WaitUntil(() => game.DailyGift.IsOpen, "the daily gift").OpenDailyGift();
        drawnGift = Scene.Find<DailyGiftController>()!.credittoadd;
        Earned("the daily gift");
        cuts.Doing = "collecting the daily gift";
        game.Tap(game.DailyGift.CollectButton).Wait(2);

        cuts.Doing = "answering the quiz";
        game.ClosePopUps().Tap("JUGAR").WaitUntil(() => game.SeesQuiz, "the quiz").OpenQuestion().Choose(correctly: true)
            .Press(game.Quiz.View.yesButton);
        Earned("the quiz prize");
        game.WaitUntil(() => game.Quiz.View.correctIcon.Active, "the result");
        cuts.Doing = "claiming the quiz prize";
        game.Press(game.Quiz.View.prizePanelController.rewardClaimButton).WaitForBoard();

        cuts.Doing = "finding an extra word";
        game.WaitUntil(() => game.CanTrace, "the wheel").Swipe(game.ExtraWords[0]);
        extraWords = LevelManager.instance.foundExtraWords.Count;
        SoakFailure.Unless(extraWords == 1, () => $"The extra word {game.ExtraWords[0]} was not taken.");
        cuts.Doing = "taking a hint";
        game.Tap("bulb").Wait(2.5f);
        Earned("the hint");
        cuts.Doing = $"finishing level {level}";
        game.Solve();
        Earned("the level");
        game.WaitForFinish();
        cuts.Doing = "collecting the section gift";
        game.Tap($"RECOGER {SectionGift}").WaitUntil(() => game.Ad is not null || LevelManager.instance.IsPlaying, "the next board");
        cuts.Doing = "moving on to the next level";
        if (game.Ad is not null)
            game.CloseAd();
        game.WaitForBoard().ClosePopUps();

        cuts.Doing = "collecting the level task";
        game.OpenTasks().Tap("RECOGER");
        Earned("the level task");
        game.Wait(0.5f).Back().Wait(1);

        cuts.Doing = "quitting and starting again";
        game.Restart();
        cuts.Doing = "playing the daily puzzle";
        game.PlayDaily().CatchStamps().Solve();
        Earned("the daily puzzle");
        var panel = game.DailyPanel;
        game.WaitUntil(() => panel.CollectButton.IsReachable || panel.Continue.IsReachable, "the daily finish", seconds: 60).Wait(0.5f);
        cuts.Doing = "collecting the monthly gift";
        if (panel.CollectButton.IsReachable)
            game.Tap(panel.CollectButton);
        game.WaitUntil(() => panel.Continue.IsReachable).Wait(1);
        cuts.Doing = "quitting";
        game.Quit();
    }

    /// <summary>What the started game holds must be what the marks in its save have earned, each once.</summary>
    void Check(Player again, PowerCuts.Cut cut, int index)
    {
        var isToday = (string key) => Preferences.GetInt(key) == today.DayOfYear;
        var levelDone = again.Highest >= level;
        var hinted = levelDone || (Preferences.GetInt("PuzzleIndexToSave", -1) == level - 1 && Preferences.GetString("HintWordIndexes") != "");
        var dailyStars = isToday("LastSolvedDailyPuzzle") && Preferences.GetString("DailyPuzzlePlayedDays").Split(',').Contains($"{today.Day}")
            ? int.Parse(Preferences.GetString("DailyPuzzleGainedStars").Split(',')[^1], CultureInfo.InvariantCulture)
            : (int?)null;

        (string What, bool Marked, int Coins)[] rewards =
        [
            ("the daily gift", isToday("DR_LastDOY"), drawnGift),
            ("the quiz prize", again.Quiz.TotalCorrectAnswerCount > 0, QuizPrize),
            ("the hint", hinted, -BulbPrice),
            ("the level", levelDone, extraWords + (level % 9 == 0 ? SectionGift : 0)),
            ("the level task", Preferences.GetInt("DT_RewardedFinishedLevel") != 0, TaskGift),
            ("the daily puzzle", dailyStars is not null, dailyStars is { } stars ? Tally.StarGift(StarsBefore, StarsBefore + stars) : 0),
        ];
        foreach (var (what, marked, _) in rewards)
            SoakFailure.Unless(marked || index < dueFrom.GetValueOrDefault(what, int.MaxValue), () => $"At {cut} {what} is lost.");
        var worth = again.Coins + Preferences.GetInt(PendingGiftKey) + Preferences.GetInt(UnclaimedPrizeKey);
        var earned = StartCoins + rewards.Where(reward => reward.Marked).Sum(reward => reward.Coins);
        SoakFailure.Unless(worth == earned, () =>
            $"At {cut} the game holds {worth} coins, but its marks earn {earned}: {string.Join(", ", rewards.Select(reward => $"{reward.What} {(reward.Marked ? "marked" : "not marked")}"))}.");

        var score = scoreBefore + (levelDone ? Player.Levels[level - 1].PuzzleWords.Sum(word => word.word.Length) : 0);
        SoakFailure.Unless(again.Score == score, () => $"At {cut} the score is {again.Score}, not {score}.");
        var city = Player.Levels[level - 1].puzzleUpperLevel;
        SoakFailure.Unless(!levelDone || level % 54 != 0 || StampDates.Shown(city) == StampDates.Format(city, today), () =>
            $"At {cut} the finished city {city} shows \"{StampDates.Shown(city)}\" on its stamp.");
    }
}
