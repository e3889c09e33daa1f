using LetrasViajeras.Services;

namespace LetrasViajeras.Rig;

/// <summary>Does anything at any moment, under an <see cref="Audit"/>. The seed decides the whole run, its set-up included.</summary>
sealed class RandomPlayer
{
    readonly Random dice;
    readonly Player game;
    readonly Audit audit;
    readonly Replay replay;
    readonly (int Weight, Action Act)[] repertoire;

    RandomPlayer(Player game, Random dice, Replay replay)
    {
        (this.game, this.dice, this.replay, audit) = (game, dice, replay, new(game));
        repertoire =
        [
            (400, TapSomething), (40, TapTwice), (30, TapTwoThings), (20, PressAndLinger), (40, TapAnywhere), (40, DragAnywhere),
            (150, TraceLevelWord), (30, TraceExtraWord), (15, SwipeOverBoard), (10, Scroll), (100, Back), (10, Pause), (60, Linger),
            (3, ChangeDay), (4, Restart), (1, Crash), (7, FinishABoard), (8, UpsetServices), (6, LeaveOverAPanel),
        ];
    }

    Vector2 Anywhere => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    /// <exception cref="SoakFailure">With the set-up and the last actions.</exception>
    public static void Run(int seed, int actions)
    {
        var (dice, replay) = (new Random(seed), new Replay());
        var start = Circumstances.Draw(seed, dice);
        try
        {
            using var game = start.Prepare();
            new RandomPlayer(game.Launch(), dice, replay).Play(actions);
        }
        catch (Exception error)
        {
            throw new SoakFailure($"Seed {seed}: {start}\n{replay}\n{SoakFailure.Explain(error)}");
        }
    }

    void Play(int actions)
    {
        var lots = repertoire.SelectMany(entry => Enumerable.Repeat(entry.Act, entry.Weight)).ToList();
        for (var i = 0; i < actions; i++)
        {
            Pick(lots)();

            // Most actions follow so closely that they land in the middle of an animation.
            game.Wait(Pick([0, 0, 0.02f, 0.05f, 0.1f, 0.2f, 0.3f, 0.5f, 0.5f, 1]));
            if (Engine.QuitRequested)
                Restart();
            game.Box.Forget();
        }
        FinishABoard();
        Restart();
    }

    T Pick<T>(IReadOnlyList<T> items) => items[dice.Next(items.Count)];

    /// <summary>A board's cells and letters are so many that they would crowd the buttons out.</summary>
    Node? PickTarget()
    {
        var targets = Sight.Pressables;
        var buttons = targets.FindAll(node => node is Button);
        return targets.Count == 0 ? null : Pick(buttons.Count > 0 && dice.Next(8) > 0 ? buttons : targets);
    }

    void Click(Node? target, string how = "tap")
    {
        if (target is null)
            return;
        replay.Add(how, target);
        var position = target.Middle;
        audit.Pressing(target);
        Input.Press(position);
        Input.Release(position);
        audit.Look();
    }

    void TapSomething() => Click(PickTarget());

    void TapTwice()
    {
        var target = PickTarget();
        Click(target);
        Click(target is { IsDestroyed: false } ? target : null, "tap again in the same frame");
    }

    void TapTwoThings()
    {
        Click(PickTarget());
        Click(PickTarget(), "tap in the same frame");
    }

    /// <summary>The screen may change under the finger before it lifts.</summary>
    void PressAndLinger()
    {
        if (PickTarget() is not { } target)
            return;
        replay.Add("press and hold", target);
        game.Hold(target.Middle);
        if (dice.Next(2) == 0)
            Back();
        game.Wait(2 * dice.NextSingle());
        replay.Add("lift");
        Input.Release(Input.Position);
    }

    void TapAnywhere()
    {
        var position = Anywhere;
        replay.Add($"tap at {position:0}", Input.TargetAt(position));
        game.TapAt(position);
    }

    void DragAnywhere()
    {
        Vector2[] path = [.. Enumerable.Range(0, dice.Next(2, 6)).Select(_ => PickTarget()?.Middle ?? Anywhere)];
        replay.Add($"drag through {path.Length} points from", Input.TargetAt(path[0]));
        game.Drag(path);
    }

    void TraceLevelWord() => Trace(() => [.. game.Level.PuzzleWords.Where(word => !word.isFound || dice.Next(5) == 0).Select(word => word.word)]);

    void TraceExtraWord() => Trace(() => game.ExtraWords);

    void Trace(Func<List<string>> candidates)
    {
        if (!game.CanTrace || candidates() is not { Count: > 0 } words)
        {
            TapSomething();
            return;
        }
        var word = Pick(words);
        replay.Add($"trace {word}");
        game.Swipe(word);
    }

    void SwipeOverBoard()
    {
        var from = Sight.Pressables.OfType<BoardCell>().ToList() is { Count: > 0 } cells ? Pick(cells).Middle : Anywhere;
        replay.Add("swipe from", Input.TargetAt(from));
        game.Drag(from, from + Pick<Vector2>([new(300, 0), new(0, -300)]));
    }

    void Scroll()
    {
        replay.Add("turn the mouse wheel");
        Input.Move(Anywhere);
        Input.Scroll(dice.Next(-8, 9));
    }

    void Back()
    {
        replay.Add("back");
        Input.Back();
        audit.Look();
    }

    void Pause()
    {
        replay.Add("pause and resume");
        Engine.Pause();
        game.Box.Time.Now += TimeSpan.FromMinutes(dice.Next(5));
        Engine.Resume();
        audit.Skipped();
    }

    void Linger()
    {
        var seconds = dice.Next(30) == 0 ? 70 : dice.Next(1, 7);
        replay.Add($"wait {seconds} s");
        game.Wait(seconds);
    }

    /// <summary>A start just before midnight makes the game look at the date again while it runs.</summary>
    void ChangeDay()
    {
        var time = game.Box.Time;
        time.Now = time.Now.Date.AddDays(Pick([1, 1, 1, 1, 2, 30, -1])) + Pick([TimeSpan.FromHours(9), new TimeSpan(23, 59, 40)]);
        replay.Add($"set the clock to {time.Now:s}");
        if (dice.Next(4) > 0)
            Restart();
    }

    void Restart()
    {
        replay.Add("restart");
        audit.Look();
        audit.Leaving();
        game.Quit().Launch();
        audit.Restarted();
    }

    void Crash()
    {
        replay.Add("crash and start again");

        // The power fails after a frame: on the desktop every input is handled inside one, whose end hands the save over.
        game.Box.Step();
        audit.Look();
        audit.Leaving();
        game.Box.Crash();
        audit.Crashed();
        game.Launch();
        audit.Restarted();
    }

    void FinishABoard() => new WayBack(game, replay).FinishABoard();

    /// <summary>
    /// Ads, purchases, consent, the cloud, the social network and the review that were fine may fail, fail to show, or never
    /// answer, from any moment on; and come back, when a consent service gives the answers that it held.
    /// </summary>
    void UpsetServices()
    {
        Health[] healths = [Health.Healthy, Health.Healthy, Health.FailToShow, Health.Stall, Health.Empty];
        var (primary, fallback, store, consent) = (Pick(healths), Pick(healths), Pick(healths), Pick(healths));
        Health[] answers = [Health.Healthy, Health.Healthy, Health.Fail, Health.Stall];
        var (auth, database, social, reviews) = (Pick(answers), Pick(answers), Pick(answers), Pick(healths));
        replay.Add($"ads {primary} and {fallback}, store {store}, consent {consent}, "
            + $"cloud sign-in {auth}, cloud records {database}, social network {social}, reviews {reviews}");
        ((LocalPrimaryAds)Outside.Get<IPrimaryAds>()).Health = primary;
        ((LocalFallbackAds)Outside.Get<IFallbackAds>()).Health = fallback;
        ((LocalStore)Outside.Get<IStore>()).Health = store;
        ((LocalConsent)Outside.Get<IConsent>()).Health = consent;
        ((LocalCloudAuth)Outside.Get<ICloudAuth>()).Health = auth;
        ((LocalCloudDatabase)Outside.Get<ICloudDatabase>()).Health = database;
        ((LocalSocialNetwork)Outside.Get<ISocialNetwork>()).Health = social;
        ((LocalReviews)Outside.Get<IReviews>()).Health = reviews;
    }

    /// <summary>Quits or crashes while a panel, a gift or an ad is up, before or after its reward was chosen.</summary>
    void LeaveOverAPanel()
    {
        var isOver = Layers.Panels.Any(node => node is Panel { IsOpen: true }) || Scene.Overlay.Any(node => node is IModal && node.Active)
            || Sight.Visible<SectionGiftBox>().Any() || TestPuzzleManager.Instance.IsActive;
        if (!isOver)
            TapSomething();
        else if (dice.Next(3) == 0)
            Crash();
        else
            Restart();
    }
}
