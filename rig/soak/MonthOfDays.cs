using System.Globalization;

namespace LetrasViajeras.Rig;

/// <summary>
/// A month on the headless clock, a start each morning: the day's gift, the daily puzzle with its stamps and monthly gifts,
/// a few levels, and the day's tasks, against a <see cref="Tally"/> that counts them from the rules. Now and then the
/// clock jumps a day ahead, or is turned back by up to a week, and the game starts again: a day already seen pays nothing,
/// whatever a date server on this machine answers then (nothing of use, a day or an hour before, or years ahead). Some
/// mornings the device's clock is still on the day before, and the server gives the new day: the day's gift, puzzle and
/// tasks must be the new day's from that first start; other mornings the server answers nothing of use or years ahead, and
/// the device's day must come all the same. Some evenings the game stays open across midnight while the server answers
/// anything but the new day: the new day's puzzle and tasks must come at midnight, be lived in that run, and its gift at
/// the next start.
/// </summary>
sealed class MonthOfDays
{
    const int FirstLevel = 20;

    /// <summary>The tasks' targets and gifts, written out apart from the game's own.</summary>
    const int LevelsToFinish = 10, LevelGift = 30, ExtraWordsToFind = 15, ExtraWordGift = 30, VideoGift = 25;

    readonly Player game;
    readonly Tally tally;
    readonly Random dice;
    readonly Playthrough levels;
    readonly LoopbackServer dateServer;

    /// <summary>The date server's header, which holds the true morning however the device's clock stands; read on the server's thread.</summary>
    volatile string dateHeader = "";
    int level = FirstLevel;
    int stars;

    /// <summary>The latest day lived, and how many of the month's days have been.</summary>
    DateOnly latest;
    int livedDays;
    (int Gifts, int Doubled, int Stars, int Tasks, int Skips, int Turns, int Behind, int Refused, int Midnights) counts;

    MonthOfDays(Player game, int seed, LoopbackServer dateServer)
    {
        (this.game, dice, this.dateServer) = (game, new(seed), dateServer);
        tally = new(game) { Coins = 0 };
        levels = new(game, tally, dice);
        dateServer.Answer = _ => WebAnswer.Ok("", dateHeader);
    }

    /// <summary>Every day of a month from its first, which is a Saturday, to its last, or only its first few.</summary>
    public static string Run(int seed = 1, int days = 31)
    {
        using var game = Player.AtLevel(FirstLevel).WithCoins(0);
        using var dateServer = new LoopbackServer(_ => WebAnswer.Error(503));
        game.Box.FrameSeconds = 1 / 30f;
        var month = new MonthOfDays(game, seed, dateServer);
        var first = new DateTime(2025, 3, 1, 9, 0, 0);
        for (var day = first; day.Month == first.Month && day.Day <= days; day = day.AddDays(1))
        {
            var morning = day.AddMinutes(month.dice.Next(12 * 60));
            if (DateOnly.FromDateTime(day) <= month.latest)
            {
                month.Revisit(morning);
                continue;
            }

            // The first midnight comes early, so that a short run meets it too.
            var crossing = (month.counts.Midnights == 0 && day.Day > 2 || month.dice.Next(5) == 0)
                && day.AddDays(1) is var next && next.Month == first.Month && next.Day <= days;
            month.Live(morning, crossing: crossing);
            var turn = month.dice.Next(5);
            if (turn == 0 && day.AddDays(2) is var ahead && ahead.Month == first.Month && ahead.Day <= days)
                month.Live(ahead.AddMinutes(month.dice.Next(12 * 60)), skipped: true);
            else if (turn is 1 or 2)
                month.Revisit(day.AddDays(-month.dice.Next(8)).AddMinutes(month.dice.Next(-9 * 60, 14 * 60)));
        }
        game.Restart();
        month.tally.Check("at the month's end");

        var (gifts, doubled, gained, tasks, skips, turns, behind, refused, midnights) = month.counts;
        SoakFailure.Unless(DailyMonth.TotalStars == month.stars, () => $"The month shows {DailyMonth.TotalStars} stars in place of {month.stars}.");
        return $"{gifts} daily gifts ({doubled} doubled), {gained} stars, {tasks} tasks, {skips} days skipped, {turns} days seen again, "
            + $"{behind} days begun a day behind the date server, {refused} answers of the server that could not be today, "
            + $"{midnights} midnights in a run, levels {FirstLevel} to {month.level - 1}: {month.tally}";
    }

    static string Header(DateTime date) => $"Date: {date.ToString("r", CultureInfo.InvariantCulture)}";

    /// <summary>An answer that must not be today: nothing of use, years ahead, or, when <paramref name="earlier"/>, before the day seen.</summary>
    string Wrong(DateTime now, bool earlier)
    {
        counts.Refused++;
        return dice.Next(earlier ? 6 : 3) switch
        {
            0 => "Date: not a date",
            1 => Header(new(2036, 1, 1)),
            2 => Header(DateTime.MaxValue.AddSeconds(-1)),
            3 => Header(now.AddMinutes(-1 - dice.Next(600))),
            4 => Header(now.AddDays(-1 - dice.Next(7))),
            _ => Header(new(2000, 1, 1, 10, 0, 0)),
        };
    }

    void Live(DateTime morning, bool skipped = false, bool crossing = false)
    {
        (latest, livedDays, counts.Skips) = (DateOnly.FromDateTime(morning), livedDays + 1, counts.Skips + (skipped ? 1 : 0));
        // The first new day always begins behind, so that a short run meets it too; so does a server of no use, on the next.
        var behind = morning.Day > 1 && (counts.Behind == 0 || dice.Next(4) == 0);
        var wrong = !behind && morning.Day > 1 && (counts.Refused == 0 || dice.Next(4) == 0);
        dateHeader = wrong ? Wrong(morning, earlier: false) : Header(morning);
        var asks = behind || wrong || crossing;
        game.WithSetting("Endpoints:Date", asks ? dateServer.Address : "").On(behind ? morning.AddDays(-1) : morning).Restart();
        if (asks)
        {
            game.Box.WaitForBackground(() => TimerController.instance.Today is not null);
            var shown = game.Wait(1).DailyButton.Day.Text;
            SoakFailure.Unless(shown == $"{morning.Day}", () => behind
                ? $"With the device a day behind, the daily button shows day {shown}, not the server's {morning.Day}."
                : $"With the server answering \"{dateHeader}\", the daily button shows day {shown}, not day {morning.Day}.");
            counts.Behind += behind ? 1 : 0;
        }
        if (morning.Day > 1)
            TakeGift();
        tally.Check($"after the gift of day {morning.Day}");
        LiveOn(morning);
        if (crossing)
            CrossMidnight(morning);
    }

    /// <summary>The day's puzzle, a few levels and the tasks, in the run that is open, or from the puzzle on in another.</summary>
    void LiveOn(DateTime morning, Action? afterPuzzle = null)
    {
        PlayDaily(morning);
        tally.Check($"after the daily puzzle of day {morning.Day}");
        afterPuzzle?.Invoke();

        var (finished, found) = (0, 0);
        for (var count = dice.Next(4, 14); count > 0; count--)
        {
            found += levels.PlayLevel(level, extraWords: dice.Next(4));
            (finished, level) = (finished + 1, level + 1);
        }
        DoTasks(finished, found);
        tally.Check($"after the tasks of day {morning.Day}");
    }

    /// <summary>
    /// Stays on the welcome screen across midnight while the server's answer to the look at midnight is anything but the new
    /// day: the new day's puzzle and tasks come at once, and its puzzle is played in this run. Its gift comes at the next
    /// start, which comes before its levels, since the levels start the game again now and then.
    /// </summary>
    void CrossMidnight(DateTime day)
    {
        var timer = TimerController.instance;
        var midnight = day.Date.AddDays(1);
        game.ClosePopUps().Back().Wait(1);
        game.On(game.Box.Time.Now + (midnight - timer.Today!.Value) - TimeSpan.FromSeconds(5 + dice.Next(30)));
        var asked = dateServer.Requests.Count;
        dateHeader = Wrong(midnight, earlier: true);
        game.Wait(40);
        var button = game.DailyButton;
        SoakFailure.Unless(button.Day.Text == $"{midnight.Day}" && button.NotiIcon.IsVisible && Preferences.GetInt("DT_FinishedLevel") == 0,
            () => $"At midnight after day {day.Day} the daily button shows day {button.Day.Text}, and the level task stands at {Preferences.GetInt("DT_FinishedLevel")}.");

        // The server's answer at midnight must take nothing back.
        game.Box.WaitForBackground(() => dateServer.Requests.Count > asked);
        game.Wait(3);
        SoakFailure.Unless(DateOnly.FromDateTime(timer.Today.Value) == DateOnly.FromDateTime(midnight),
            () => $"After the server answered \"{dateHeader}\" at midnight, today is {timer.Today:yyyy-MM-dd HH:mm}.");
        (latest, livedDays, counts.Midnights) = (DateOnly.FromDateTime(midnight), livedDays + 1, counts.Midnights + 1);
        LiveOn(midnight, afterPuzzle: () =>
        {
            game.WithSetting("Endpoints:Date", "").On(game.Box.Time.Now.AddMinutes(10)).Restart();
            TakeGift();
            tally.Check($"after the gift of day {midnight.Day}, which began in the run before");
            game.Play();
        });
    }

    /// <summary>Starts on a clock turned back or forth to a day already lived, and finds nothing new: the game stays on the latest day.</summary>
    void Revisit(DateTime turned)
    {
        // The turned clock is tried, and half the time a server as well, whose answer can never be today: the day is waited for,
        // since a server's answer comes in real time, not in the game's.
        var asks = dice.Next(2) == 0;
        if (asks)
            dateHeader = Wrong(turned, earlier: true);
        game.WithSetting("Endpoints:Date", asks ? dateServer.Address : "").On(turned).Restart()
            .Box.WaitForBackground(() => TimerController.instance.Today is not null);
        game.Wait(5);
        var server = asks ? $" and the server answering \"{dateHeader}\"" : "";
        SoakFailure.Unless(!game.DailyGift.IsOpen, () => $"The daily gift opened again with the clock at {turned:yyyy-MM-dd HH:mm}{server}.");
        var button = game.DailyButton;
        SoakFailure.Unless(button.Day.Text == $"{latest.Day}" && button.FinishedIcon.IsVisible,
            () => $"With the clock at {turned:yyyy-MM-dd HH:mm}{server} the daily button shows day {button.Day.Text}, not the solved day {latest.Day}.");

        game.Tap(button).Wait(1);
        SoakFailure.Unless(game.DailyPanel.IsOpen && !LevelManager.instance.IsPlaying, () => $"The daily puzzle opened again with the clock at {turned:yyyy-MM-dd HH:mm}.");
        game.Back().Wait(1).OpenTasks();
        SoakFailure.Unless(!game.Sees("RECOGER"), () => $"A task offers its gift again with the clock at {turned:yyyy-MM-dd HH:mm}.");
        game.Back().Wait(1);
        tally.Check($"with the clock at {turned:yyyy-MM-dd HH:mm}");
        counts.Turns++;
    }

    /// <summary>The gift opens by itself on the welcome screen of each new day.</summary>
    void TakeGift()
    {
        game.WaitUntil(() => game.DailyGift.IsOpen, "the daily gift").OpenDailyGift(dice.Next(3));
        var caption = game.DailyGift.CollectButton.Caption.Text;
        var coins = int.Parse(caption.Split(' ')[^1], CultureInfo.InvariantCulture);
        SoakFailure.Unless(coins is >= 20 and <= 50 && coins % 5 == 0, () => $"The daily gift offered \"{caption}\".");
        counts.Gifts++;
        if (game.DailyGift.DoubleCollectButton.IsVisible && dice.Next(3) == 0)
        {
            game.Tap(game.DailyGift.DoubleCollectButton).WatchVideo();
            (tally.Coins, counts.Doubled) = (tally.Coins + 2 * coins, counts.Doubled + 1);
        }
        else
        {
            game.Tap(game.DailyGift.CollectButton);
            tally.Coins += coins;
        }
        game.Wait(2);
    }

    /// <summary>Catches some of the stamps and finishes the board, then takes the month's gift when the stars reach one.</summary>
    void PlayDaily(DateTime today)
    {
        game.PlayDaily();
        var words = game.Level.PuzzleWords.Count;
        var (wanted, caught) = (dice.Next(words + 1), 0);
        for (; caught < wanted && game.StampedCell is not null; caught++)
            game.SwipeStamp().Wait(1.9f);

        // The rest of the words catch a stamp that lies on a cell they fill, which a crossing word may have filled already.
        // Whether a word caught one is seen once it is found: the next stamp is laid as the last one lands, which can be while
        // the word is being traced, and a stamp that a word caught stays on its cell until the word's letters land there.
        HashSet<Node> stamps = [];
        foreach (var word in game.Level.PuzzleWords.Where(word => !word.isFound))
        {
            game.ClosePopUps().Swipe(word.word);
            if (game.StampedCell is { } cell && LevelManager.instance.CellsOf(word).Contains(cell) && stamps.Add(cell.Find(BoardCell.Stamp)!))
                caught++;
        }

        // A star for each quarter, half and three quarters of the words caught as stamps, rounding the last up. A mark
        // is passed by a catch, so on a board of fewer than four words the first catch earns the first two at once.
        int[] needed = [words / 4, words / 2, (3 * words + 3) / 4];
        var gained = caught == 0 ? 0 : needed.Count(stamps => caught >= stamps);
        var gift = Tally.StarGift(stars, stars + gained);
        var isFull = stars >= 50;
        (stars, counts.Stars) = (isFull ? stars : stars + gained, counts.Stars + gained);

        var panel = game.DailyPanel;
        game.WaitUntil(() => panel.Continue.IsReachable || panel.CollectButton.IsReachable, "the daily finish", seconds: 60).Wait(0.5f);
        if (!isFull && panel.CollectButton.IsReachable && panel.DoubleCollectButton.IsReachable && dice.Next(2) == 0)
        {
            game.Tap(panel.DoubleCollectButton).WatchVideo();
            gift *= 2;
        }
        else if (panel.CollectButton.IsReachable)
        {
            game.Tap(panel.CollectButton);
        }
        tally.Coins += gift;
        var shown = game.WaitUntil(() => panel.Continue.IsReachable).Wait(1).PlayedDays;
        SoakFailure.Unless(shown.GetValueOrDefault(today.Day, -1) == gained && shown.Count == livedDays,
            () => $"The calendar of day {today.Day} shows {string.Join(", ", shown)}, which should hold {gained} stars for the day.");

        game.Tap(panel.Continue).WaitUntil(() => game.Ad is not null || LevelManager.instance.IsPlaying, "the way back to the board");
        if (game.Ad is not null)
            game.CloseAd();
        game.WaitForBoard();
    }

    /// <summary>Watches the task's video on most days, and collects whatever the day's progress has earned.</summary>
    void DoTasks(int finished, int found)
    {
        var watched = dice.Next(4) > 0;
        if (watched)
            game.OpenTasks().Tap("VER").WatchVideo().Wait(1);
        game.OpenTasks();
        foreach (var (done, gift) in new[] { (finished >= LevelsToFinish, LevelGift), (found >= ExtraWordsToFind, ExtraWordGift), (watched, VideoGift) })
        {
            if (!done)
                continue;
            game.Tap("RECOGER").Wait(0.5f);
            (tally.Coins, counts.Tasks) = (tally.Coins + gift, counts.Tasks + 1);
        }
        SoakFailure.Unless(!game.Sees("RECOGER"), () => "A task offers its gift beyond what the day has earned.");
        game.Back().Wait(1);
    }
}
