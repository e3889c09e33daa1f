namespace LetrasViajeras.Game;

/// <summary>The gift at the end of a section: a box that opens on coins, which can be doubled for a video.</summary>
sealed class SectionGiftAnimator : Controller<SectionGiftAnimator>
{
    const int FlyingCoins = 10;

    SectionGiftBox? box;

    /// <summary>The plain gift, saved since the last word, until the player collects it or its double.</summary>
    Owed? uncollected;

    static LevelManager Level => LevelManager.instance;
    static SoundManager Sounds => SoundManager.instance;

    /// <param name="gift">The plain gift, which the player keeps if they leave without collecting.</param>
    public IEnumerator<Wait> AnimateBox(Owed gift)
    {
        yield return Wait.Frame;
        var view = new SectionGiftBox(RemoteConfigController.level_finish_gift_coin).At(800, -260).Scaled(0.4f);
        Level.FinishLevelPanel.Add(view);
        (box, uncollected) = (view, gift);
        Owed.Once(view.Destroy, Level.Stage);
        view.CollectButton.Clicked += OnClickCollectButton;
        view.CollectPlain.Clicked += OnClickCollectButton;
        view.CollectDouble.Clicked += Level.OnCityFinishWatch2XButtonClicked;

        view.MoveXTo(0, 0.35f);
        Level.FinishLevelPanel.MakeRoomForGift();
        Sounds.PlaySoundFx("dailygiftboxbring");
        GameManager.instance.backButtonDisabled = false;
        yield return Wait.For(view.ScaleTo(1, 0.35f, Ease.InCubic).Delay(0.3f));

        view.PS.Active = true;
        Sounds.PlaySoundFx("kutu1", 0.15f);
        yield return Wait.For(view.GiftBoxCover.RotateBy(100, 0.35f, Ease.InCubic));

        view.CoinImagBig.Active = true;
        view.Isik.RotateBy(500, 20).Endlessly();
        yield return Wait.For(view.CoinImagBig.MoveYTo(180, 0.35f, Ease.OutQuart).Delay(0.05f));

        view.Image.FadeTo(0, 0.6f);
        view.GiftBoxCover.FadeTo(0, 0.6f);
        view.CoinImagBig.MoveYTo(0, 0.4f, Ease.OutQuart).Delay(0.3f);
        Sounds.PlaySoundFx("dailygiftcoinoutbox", 0.4f);
        yield return Wait.For(view.CoinImagBig.ScaleTo(1, 0.4f, Ease.OutQuart).Delay(0.3f));
        Offer(view);
    }

    public void OnClickCollectButton() => AnimateCollectedCoins(RemoteConfigController.level_finish_gift_coin);

    /// <summary>Pays the gift and moves on to the next level. Only the first call for a box does anything.</summary>
    public void AnimateCollectedCoins(int coinCount)
    {
        if (uncollected is not { } gift || box is not { IsDestroyed: false })
            return;
        uncollected = null;
        EnableButtons(false);
        box.After(2, box.Destroy);
        var flight = CoinFlight.Start(flight => FlyCoins(flight, gift, coinCount));
        Level.Stage.Run(MoveOnOnceLanded(flight));
    }

    // The coins land on the finish screen they belong to, not over the way to the next board or a city's stamp.
    static IEnumerator<Wait> MoveOnOnceLanded(Routine flight)
    {
        yield return Wait.Seconds(1);
        yield return Wait.Until(() => !flight.IsRunning);
        Level.OnClickNext();
    }

    public void EnableButtons(bool enabled)
    {
        if (box is not null)
            box.CollectButton.Clickable = box.CollectDouble.Clickable = box.CollectPlain.Clickable = enabled;
    }

    static void Offer(SectionGiftBox view)
    {
        var (collect, coins) = (Texts.Get("collect"), RemoteConfigController.level_finish_gift_coin);
        view.CollectButton.Caption.Text = view.CollectPlain.Caption.Text = $"{collect} {coins}";
        if (!AdsController.instance.IsRewardedVideoAvailable())
        {
            view.CollectButton.PopIn(0.35f);
            return;
        }

        Outside.Get<IPlayAnalytics>().CustomEvent("SectionComplete", new Dictionary<string, object> { ["DoubleOfferLoaded"] = 1 });
        view.CollectDouble.Caption.Text = $"{collect} {2 * coins}";
        view.CollectDouble.PopIn(0.35f);
        view.CollectPlain.Alpha = 0;
        view.CollectPlain.PopIn(0.035f);
        view.CollectPlain.FadeTo(1, 1).Delay(1);
    }

    static IEnumerator<Wait> FlyCoins(CoinFlight flight, Owed gift, int coinCount)
    {
        const float StartSize = 120;

        // The plain gift is in the balance already; a doubled one brings the rest. The flight shows all of it.
        ShopController.SaveCredit(coinCount - gift.Amount);
        gift.Settle();
        yield return Wait.Frame;

        Sounds.PlaySoundFx("coinfirst");
        var (target, quarter) = (Level.ShopButton.Coin.WorldPosition, Screen.Size / 4);
        for (var i = 0; i < FlyingCoins; i++)
        {
            var start = new Vector2(Chance.Between(quarter.X, 3 * quarter.X), Chance.Between(quarter.Y, 3 * quarter.Y));
            var middle = (start + target) / 2;
            var path = new Bezier(start, new Vector2(middle.X, start.Y) + Jitter(), new Vector2(target.X, middle.Y) + Jitter(), target);
            var coin = flight.Launch(start, StartSize);
            coin.ScaleTo(Level.ShopButton.Height / StartSize, 0.75f);
            coin.FlyAlong(path, 0.75f).Delay(0.2f + 0.05f * i).Then(() =>
            {
                flight.Land((double)coinCount / FlyingCoins);
                Sounds.PlaySoundFx("coins");
                coin.After(0.01f, coin.Destroy);
            });
        }
        yield return Wait.Until(() => flight.Children.Count == 0);

        static Vector2 Jitter() => new(Chance.Between(-100, 100), Chance.Between(-100, 100));
    }
}
