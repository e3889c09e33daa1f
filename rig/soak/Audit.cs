namespace LetrasViajeras.Rig;

/// <summary>
/// Watches every frame of a run. Coins may only arrive against something that the player was seen to earn, and each thing
/// is earned once. The amounts are written out here on purpose, apart from the game's own.
/// </summary>
sealed class Audit
{
    const int MostInADailyGift = 50, QuizPrize = 50;

    /// <summary>Where the game keeps the coins of a gift box that has opened until they are paid.</summary>
    const string DrawnGiftKey = "DR_PendingCoins";

    static readonly (string Name, int Target, int Reward)[] Tasks =
        [("FinishedLevel", 10, 30), ("FoundExtraWord", 15, 30), ("WatchedRewardedVideo", 1, 25)];

    static readonly Dictionary<string, int> Products = new()
    {
        ["coinpack1"] = 240,
        ["coinpack2"] = 800,
        ["coinpack3"] = 1400,
        ["coinpack4"] = 3200,
        ["coinpack5"] = 7200,
        ["coinpack6"] = 20000,
        ["starterbundle"] = 500,
        ["dailybundle"] = 240,
        ["weeklybundle"] = 2000,
        ["superbundle"] = 16000,
    };

    readonly Player game;
    readonly HashSet<string> earned = [];
    readonly List<(string What, int Amount)> unsettled = [];
    readonly Dictionary<string, (int Value, int Changes)> days = [];
    int highest, coins, score, allowance, stars, starGift, purchases, dailyGift = MostInADailyGift;
    bool crashed;
    (string Name, int Number) visit = ("", 0);
    (Node Ad, double Began)? video;

    public Audit(Player game)
    {
        (this.game, highest, coins, score) = (game, game.Highest, game.Coins, game.Score);
        Watch();
    }

    /// <summary>
    /// Looks after every frame of this run, from outside the game, which stands still under a full-screen ad; and hears its
    /// log. A run started later is looked at only once <see cref="Restarted"/> says so.
    /// </summary>
    void Watch()
    {
        var run = GameManager.instance;
        game.Box.AfterFrame = _ =>
        {
            if (GameManager.instance == run)
                Look();
        };
        Scene.Spawn(new Listener(Hear));
    }

    static LevelManager Board => LevelManager.instance;

    public void Look()
    {
        LookAtLevels();
        LookAtDailies();
        LookAtQuiz();
        LookAtVideo();

        var gain = Math.Max(0, game.Coins - coins);
        SoakFailure.Unless(game.Coins >= 0, () => $"The balance is {game.Coins}.");
        SoakFailure.Unless(gain <= allowance, () =>
            $"{gain} coins arrived, with {allowance} due for: {string.Join(", ", unsettled.Select(item => item.What))}.");
        SoakFailure.Unless(game.Score <= score, () => $"The score is {game.Score}, and {score} was earned.");
        (coins, allowance) = (game.Coins, allowance - gain);
    }

    /// <summary>What was earned and not yet saved is lost in a crash, and may be earned again. A drawn daily gift is saved.</summary>
    public void Crashed()
    {
        earned.ExceptWith(unsettled.Select(item => item.What).Where(what => !what.StartsWith("gift of day")));
        crashed = true;
    }

    /// <summary>
    /// Quitting pays all that is due, so nothing is carried over but what the new run earned while it started, such as the
    /// day's gift, which opens as soon as a video is ready.
    /// </summary>
    public void Restarted()
    {
        Watch();
        var before = unsettled.Count;
        Look();
        SoakFailure.Unless(!Preferences.HasKey(DrawnGiftKey), () => $"The daily gift of {dailyGift} drawn before the restart is still unpaid.");
        SoakFailure.Unless(crashed || game.Score == score, () => $"The score is {game.Score}, and {score} was earned.");
        unsettled.RemoveRange(0, before);
        (score, allowance, crashed, video) = (game.Score, Math.Min(allowance, unsettled.Sum(item => item.Amount)), false, null);
    }

    static IEnumerable<(int, int)> CellsOf(IEnumerable<PuzzleWord> words) => words.SelectMany(word => word.Cells());

    /// <summary>Counts the days that a feature has seen begin, by the preference in which it keeps the day.</summary>
    int DayOf(string key)
    {
        var (value, before) = (Preferences.GetInt(key), days.GetValueOrDefault(key));
        return (days[key] = (value, before.Changes + (value == before.Value ? 0 : 1))).Changes;
    }

    void Earn(string what, int amount)
    {
        if (!earned.Add(what))
            return;
        unsettled.Add((what, amount));
        allowance += amount;
    }

    void Hear(LogEntry entry)
    {
        if (entry.Message.Contains("PurchaseProcessingResult"))
            Earn($"purchase {++purchases}", Products[entry.Message.Split('.')[^1]]);
    }

    void LookAtLevels()
    {
        SoakFailure.Unless(game.Highest >= highest, () => $"The highest puzzle fell from {highest} to {game.Highest}.");
        if (Board is { HasLevel: true, IsDaily: false } && Board.level.name != visit.Name)
            visit = (Board.level.name, visit.Number + 1);

        // Starting another level forgets this one's words, and puts its coins back.
        if (Board is { HasLevel: true, IsDaily: false } && visit.Name == $"{highest + 1}")
        {
            var words = Board.level.PuzzleWords;
            foreach (var cell in CellsOf(words.Where(word => word.isBonusWord)).Intersect(CellsOf(words.Where(word => word.isFound))))
                Earn($"coin on {cell} of {visit}", 1);
        }

        if (game.Highest == highest)
            return;
        SoakFailure.Unless(
            game.Highest == highest + 1 && visit.Name == $"{game.Highest}" && Board.CheckGameOver(),
            () => $"The highest puzzle rose from {highest} to {game.Highest} on level {visit.Name}.");
        score += Player.Levels[highest++].PuzzleWords.Sum(word => word.word.Length);
        Earn($"level {highest}", Board.foundExtraWords.Count + (highest % 9 == 0 ? 20 : 0));
    }

    void LookAtDailies()
    {
        var taskDay = DayOf("DailyTaskDay");
        foreach (var (name, target, reward) in Tasks.Where(task => Preferences.GetInt($"DT_Rewarded{task.Name}") != 0))
            Earn($"task {name} of day {taskDay}", Preferences.GetInt($"DT_{name}") == target ? reward : 0);

        // The day is given together with the coins that its box drew, which wait under their own key until paid.
        if (DayOf("DR_LastDOY") is > 1 and var giftDay && !earned.Contains($"gift of day {giftDay}"))
        {
            dailyGift = Preferences.GetInt(DrawnGiftKey);
            SoakFailure.Unless(dailyGift is >= 20 and <= MostInADailyGift && dailyGift % 5 == 0, () => $"The daily gift drew {dailyGift}.");
            Earn($"gift of day {giftDay}", dailyGift);
        }

        var puzzleDay = DayOf("LastSolvedDailyPuzzle");
        if (Board is { HasLevel: true, IsDaily: true } && Board.CheckGameOver())
            Earn($"puzzle of day {puzzleDay}", Board.foundExtraWords.Count + (starGift = Tally.StarGift(stars, stars + 3)));
        stars = Preferences.GetInt("TotalGainedStar");
    }

    /// <summary>A right answer wins the prize of the quiz, which is offered once a level.</summary>
    void LookAtQuiz()
    {
        if (TestPuzzleManager.Instance.HasUnclaimedPrize)
            Earn($"quiz prize on {visit}", QuizPrize);
    }

    void LookAtVideo()
    {
        if (video is var (ad, began) && ad.IsDestroyed)
        {
            if (Clock.RealTime - began > 4.7)
                Earn($"video at frame {Clock.Frame} of {game.Box.Time.Now:s}", WorthOfVideo());
            video = null;
        }
        if (video is null && Scene.Overlay.OfType<Services.SampleAd>().FirstOrDefault(ad => ad.IsVideo) is { } playing)
            video = (playing, Clock.RealTime);
    }

    /// <summary>A video that doubles something adds as much again.</summary>
    int WorthOfVideo() => ShopController.instance.rewardedVideoSource switch
    {
        RewardedVideoSource.DailyTask => 0,
        RewardedVideoSource.DailyGift2X => dailyGift,
        RewardedVideoSource.DailyPuzzle2X => starGift,
        RewardedVideoSource.TestPuzzle => QuizPrize,
        _ => 20,
    };

    sealed class Listener(Action<LogEntry> hear) : Component
    {
        protected override void OnCreate() => Log.Written += hear;

        protected override void OnDestroy() => Log.Written -= hear;
    }
}
