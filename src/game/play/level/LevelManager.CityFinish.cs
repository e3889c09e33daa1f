/*
 * Runs the panel that hands out a city's gift. Collecting disables the panel's buttons, records
 * the reward as owed, flies nine coins to the shop counter and then settles; the 2X button asks
 * ShopController for a rewarded video instead. Collecting and AfterGettingCoinFinishScreen both
 * end in CloseCityFinishPanel, which returns the player to the finish screen's buttons.
 */
namespace LetrasViajeras.Game;

// The older city-finish panel. The section gift still asks for its video through here.
sealed partial class LevelManager
{
    readonly CityFinishView cityFinishInfoPanel = Layers.Finish.Add(new CityFinishView());

    public void OnCityFinishWatch2XButtonClicked()
    {
        cityFinishInfoPanel.cityFinishWatch2XButton.Hidden().Clickable = false;
        ShopController.instance.rewardedVideoSource = RewardedVideoSource.FinishPuzzle2X;
        ShopController.instance.WatchRewardedVideo();
        RemoteConfigController.SendFirebaseData("ce_rewarded_section_end_double");
    }

    public void OnCityFinishCollectButtonClicked()
    {
        // Disables each button on the panel before the flight starts, so a second tap cannot start
        // another collection.
        foreach (var button in cityFinishInfoPanel.OfType<Button>())
            button.Clickable = false;
        CoinFlight.Start(CollectCityGift);
    }

    /// <summary>Closes the panel without paying, for a gift that was paid some other way.</summary>
    public IEnumerator<Wait> AfterGettingCoinFinishScreen()
    {
        yield return Wait.Seconds(1.5f);
        CloseCityFinishPanel();
    }

    IEnumerator<Wait> CollectCityGift(CoinFlight flight)
    {
        const int Coins = 9;
        var (button, gift) = (cityFinishInfoPanel.cityFinishCollectButton, RemoteConfigController.level_finish_gift_coin);
        // The debt is taken on before the first wait, so the reward exists before a coin moves.
        var reward = Owed.Coins(gift, flight);
        yield return Wait.Seconds(0.5f);

        Sounds.PlaySoundFx("coinfirst");
        for (var i = 0; i < Coins; i++)
        {
            var (start, swing) = (button.ToWorld(new(0, button.Height / 2)), Chance.Between(Screen.Width / 10, Screen.Width / 8));
            var nearShop = ShopButton.Corner + new Vector2(swing / 2);
            var coin = flight.Launch(start);
            coin.FlyAlong(new(start, button.WorldPosition + new Vector2(swing), nearShop, ShopButton.Coin.WorldPosition), 0.5f, Ease.InQuad).Then(() =>
            {
                Sounds.PlayIncreaseCoin(0.5f);
                Sounds.PlayIncreaseCoin(0.75f);
                coin.Destroy();
                // Each coin lands an equal share, and the cast keeps its fraction: a gift of 25
                // lands as nine shares of about 2.78, which add up to 25.
                flight.Land((double)gift / Coins);
            });
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(1);

        reward.Settle();
        CloseCityFinishPanel();
    }

    void CloseCityFinishPanel()
    {
        cityFinishInfoPanel.Active = false;
        Sounds.PlaySoundFx("pop", 0.2f);
        // The pulse waits for the scale tween to end, since both work on the same button.
        FinishLevelPanel.nextButton.ScaleTo(1, 0.5f, Ease.InBack).Then(PulseNextButton);
        FinishLevelPanel.dictionarybutton.ScaleTo(1, 0.5f, Ease.InBack);
    }
}
