namespace LetrasViajeras.Rig;

/// <summary>
/// Watches every frame of a run. Coins may only arrive against something that the player was seen to earn, each thing is
/// earned once, and whatever was earned before a quit or a crash has been paid once the game has started again. The amounts
/// are written out here on purpose, apart from the game's own.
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
    readonly Answers answers;
    readonly HashSet<string> earned = [];
    readonly List<(string What, int Amount)> unsettled = [];
    readonly Dictionary<string, (int Value, int Changes)> days = [];
    int highest, coins, score, allowance, stars, starGift, purchases, started, dailyGift = MostInADailyGift, recordedDays, spent;
    bool crashed, leaving;

    /// <summary>The purchase that the shop waits for, and how long it has waited outside the store's window.</summary>
    (string Product, double Waited, double Seen)? awaited;
    (string Name, int Number) visit = ("", 0);
    HashSet<(int, int)> hinted = [];
    (Node Ad, double Began)? video;
    (Notice Notice, double Since)? covering;

    public Audit(Player game)
    {
        (this.game, highest, coins, score, recordedDays) = (game, game.Highest, game.Coins, game.Score, RecordedDays());
        answers = new(game.Box);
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
        answers.Look();
        LookAtLevels();
        LookAtDailies();
        LookAtQuiz();
        LookAtVideo();
        LookAtServices();
        LookAtPurchase();

        // Hints say what they charge, so that coins that arrive in the same frame are all counted.
        var gain = game.Coins - coins + spent;
        SoakFailure.Unless(game.Coins >= 0, () => $"The balance is {game.Coins}.");
        SoakFailure.Unless(gain >= 0, () => $"{-gain} coins went from the balance with no hint to pay for.");
        SoakFailure.Unless(gain <= allowance, () =>
            $"{gain} coins arrived, with {allowance} due for: {string.Join(", ", unsettled.Select(item => item.What))}.");
        SoakFailure.Unless(game.Score <= score, () => $"The score is {game.Score}, and {score} was earned.");
        (coins, allowance, spent) = (game.Coins, allowance - gain, 0);
    }

    /// <summary>
    /// The run is about to end. A purchase that the store held through it may be paid while the next one starts, before that
    /// run is watched, so the log is heard for it in between.
    /// </summary>
    public void Leaving()
    {
        leaving = true;
        Log.Written += HearPayment;
    }

    /// <summary>
    /// A crash takes back what the quit behind it did. Everything earned before it was saved, and stays earned. The letters
    /// that hints gave since the board was last saved are taken back too, and their cells' coins lie on the board again: only
    /// the saved hints, read with the board, still count.
    /// </summary>
    public void Crashed() => (crashed, spent, hinted) = (true, 0, []);

    /// <summary>Notes a press of a button, which must be answered by something that can be seen.</summary>
    public void Pressing(Node target) => answers.Pressing(target);

    /// <summary>Time that passes with no frames, such as a pause, tells nothing of a press that waits for its answer.</summary>
    public void Skipped() => answers.Forget();

    /// <summary>
    /// Quitting or crashing loses nothing that was earned: by the time the game has started again it has all been paid, but
    /// for what a video was only thought to bring. Nothing is carried over but what the new run earned while it started,
    /// such as the day's gift, which opens as soon as a video is ready.
    /// </summary>
    public void Restarted()
    {
        Log.Written -= HearPayment;
        (leaving, awaited) = (false, null);
        answers.Forget();
        Watch();
        var before = unsettled.Count;
        Look();
        var (earlier, since) = (unsettled[..before], unsettled[before..]);
        var unpaid = allowance - since.Sum(item => item.Amount);
        var perhaps = earlier.Where(item => item.What.StartsWith("video")).Sum(item => item.Amount);
        SoakFailure.Unless(unpaid <= perhaps, () =>
            $"{unpaid} coins earned before the {(crashed ? "crash" : "quit")} were never paid, of: {string.Join(", ", earlier.Select(item => $"{item.What} ({item.Amount})"))}.");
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

    /// <summary>The days that this month's record of the daily puzzle holds.</summary>
    static int RecordedDays() => Preferences.GetString("DailyPuzzleGainedStars").Count(letter => letter == ',');

    void HearPayment(LogEntry entry)
    {
        if (entry.Message.Contains("PurchaseProcessingResult"))
            Pay(entry.Message.Split(' ')[^1]);
    }

    /// <summary>Each purchase that the store was asked for is paid at most once, and the shop starts no other while it waits.</summary>
    void Pay(string product)
    {
        if (!Products.TryGetValue(product.Split('.')[^1], out var amount))
            return;
        SoakFailure.Unless(++purchases <= started, () => $"{purchases} purchases were paid, of {started} started.");
        Earn($"purchase {purchases}", amount);
        if (awaited?.Product == product)
            awaited = null;
    }

    void Hear(LogEntry entry)
    {
        if (entry.Message.Contains("PurchaseProcessingResult") && !leaving)
            Pay(entry.Message.Split(' ')[^1]);
        if (entry.Message.StartsWith("Purchasing product asychronously: '"))
        {
            var product = entry.Message.Split('\'')[1];
            SoakFailure.Unless(awaited is null, () => $"A purchase of {product} began while the one of {awaited!.Value.Product} waited for the store.");
            (awaited, started) = ((product, 0, Clock.RealTime), started + 1);
        }
        if (awaited is var (waited, _, _) && (entry.Message.Contains($"Product: '{waited}'") || entry.Message.StartsWith("The store gave no answer in time")))
            awaited = null;
        if (entry.Message.StartsWith("A hint was charged "))
            spent += int.Parse(entry.Message.Split(' ')[4]);

        // The hint that completes the last word ends the level in the same frame, and the saved hints go with it.
        if (entry.Message.StartsWith("Hint letter ") && Board is { HasLevel: true, IsDaily: false } board && board.level.name == visit.Name)
        {
            var letter = entry.Message.Split(' ')[2].Split(':').Select(int.Parse).ToArray();
            hinted.Add(board.level.PuzzleWords[letter[0]].CellOf(letter[1]));
        }
    }

    void LookAtLevels()
    {
        SoakFailure.Unless(game.Highest >= highest, () => $"The highest puzzle fell from {highest} to {game.Highest}.");
        if (Board is { HasLevel: true, IsDaily: false } && Board.level.name != visit.Name)
            (visit, hinted) = ((Board.level.name, visit.Number + 1), []);

        // Starting another level forgets this one's words, and puts its coins back. A hint's letter takes its cell's coin
        // away: the saved hints tell of those given before this run, the log of the rest.
        if (Board is { HasLevel: true, IsDaily: false } && visit.Name == $"{highest + 1}")
        {
            var (words, progress) = (Board.level.PuzzleWords, GameDataController.instance);
            hinted.UnionWith(progress.HintWordIndexes.Zip(progress.HintWordCharcterIndexes, (word, letter) => words[word].CellOf(letter)));
            foreach (var cell in CellsOf(words.Where(word => word.isBonusWord)).Intersect(CellsOf(words.Where(word => word.isFound))).Except(hinted))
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

        // A daily puzzle's day, its stars and what they bring are recorded with its last word.
        var (puzzleDay, days) = (DayOf("LastSolvedDailyPuzzle"), RecordedDays());
        if (days > recordedDays && Board is { HasLevel: true, IsDaily: true })
        {
            var gained = int.Parse(Preferences.GetString("DailyPuzzleGainedStars").Split(',')[^1]);
            Earn($"puzzle of day {puzzleDay}", Board.foundExtraWords.Count + (starGift = Tally.StarGift(stars, stars + gained)));
        }
        (recordedDays, stars) = (days, Preferences.GetInt("TotalGainedStar"));
    }

    /// <summary>A right answer wins the prize of the quiz, which is offered once a level.</summary>
    void LookAtQuiz()
    {
        var quiz = TestPuzzleManager.Instance;
        if (quiz.HasUnclaimedPrize)
            Earn($"quiz prize for right answer {quiz.TotalCorrectAnswerCount}", QuizPrize);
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

    /// <summary>A notice stands over no button within reach; and a sign-out is only offered from a cloud save.</summary>
    void LookAtServices()
    {
        // It moves aside from a button that comes under it, a frame or so later; a screen full of buttons leaves it no room.
        if (Scene.Overlay.OfType<Notice>().LastOrDefault() is { Scale: >= 1 } notice && game.UnderNotices.Count > 0 && notice.HasClearPlace)
        {
            covering ??= (notice, Clock.RealTime);
            SoakFailure.Unless(covering.Value.Notice != notice || Clock.RealTime - covering.Value.Since < 0.5,
                () => $"The notice \"{notice.Text}\" stands over {string.Join(", ", game.UnderNotices)}, with room clear of them.");
        }
        else
        {
            covering = null;
        }

        var login = FacebookController.instance.FacebookLoginButtonOnSettingsScreen;
        SoakFailure.Unless(!login.IsVisible || login.Caption.Text != Texts.Get("logout") || FirebaseDatabaseController.instance.firebaseUser is not null,
            () => "The settings offer to sign out of a cloud save that has no sign-in.");
    }

    /// <summary>
    /// A purchase that waits keeps every offer switched off, and only for a while outside the store's own window; with none
    /// waiting, every offer can be pressed.
    /// </summary>
    void LookAtPurchase()
    {
        var shop = ShopController.instance.ShopPanel;
        if (awaited is var (product, waited, seen))
        {
            var outside = Scene.Overlay.Any(node => node is IModal && node.Active) ? 0 : Clock.RealTime - seen;
            awaited = (product, waited += outside, Clock.RealTime);
            SoakFailure.Unless(waited <= IAPManager.PaymentPatience + 1, () => $"The shop has waited {waited:0} s for the purchase of {product}.");
        }
        if (!shop.IsOpen)
            return;
        Button[] offers = [.. shop.Packs, .. shop.Bundles];
        SoakFailure.Unless(offers.All(offer => offer.Pressable == (awaited is null)), () => awaited is null
            ? $"The shop shows {string.Join(", ", offers.Where(offer => !offer.Pressable).Select(Replay.Describe))} switched off with no purchase waiting."
            : $"The shop offers {offers.Count(offer => offer.Pressable)} cards to press while the purchase of {awaited?.Product} waits.");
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
