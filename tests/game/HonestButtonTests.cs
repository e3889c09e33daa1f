namespace LetrasViajeras.Tests;

/// <summary>A button in sight looks switched off exactly when a press on it would do nothing.</summary>
public class HonestButtonTests
{
    /// <summary>Looks, on every frame from now on, for buttons in sight that look live and do nothing.</summary>
    public static HashSet<string> WatchForDeadButtons()
    {
        var seen = new HashSet<string>();
        Scene.Root.Run(Watch());
        return seen;

        IEnumerator<Wait> Watch()
        {
            while (true)
            {
                foreach (var button in Sight.Visible<Button>().Where(LooksLiveAndDoesNothing))
                    seen.Add(Replay.Describe(button));
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>The counter's balance always shows bright, and its plus tells whether it opens the shop.</summary>
    public static bool LooksLiveAndDoesNothing(Button button) => button is CoinButton counter
        ? counter.Plus.Tint == Color.White && !counter.OpensShop
        : !button.Pressable && button.IsReachable && button.StateLook.Tint == Color.White;

    public static TheoryData<string> Journeys => ["collect", "stamp", "map", "booster"];

    [Theory]
    [MemberData(nameof(Journeys))]
    public void No_button_in_sight_looks_live_and_does_nothing(string journey)
    {
        using var game = journey switch
        {
            "collect" => Player.AtLevel(9).WithPreference("DR_LastDOY", 1).WithTasks(levels: 10).Launch(),
            "stamp" => Player.AtLevel(54).Launch(),
            "map" => Player.AtLevel(60).Launch(),
            _ => Player.AtLevel(10).Launch(),
        };
        var dead = WatchForDeadButtons();

        _ = journey switch
        {
            "collect" => game.OpenDailyGift().Tap(game.DailyGift.CollectButton).Wait(2).OpenTasks().Tap("RECOGER").Wait(1).Back().Wait(0.5f)
                .Play().Solve().WaitForFinish().Tap("RECOGER 20").Wait(2),
            "stamp" => game.Play().Solve().WaitForFinish().Tap("RECOGER 20").CloseAd().WaitForBoard(),
            "map" => game.OpenMap().Wait(1).OpenSection(Player.Levels[59].puzzleLevel).Wait(1),
            _ => game.Play().ClosePopUps().Tap("stars").Wait(1),
        };

        Assert.Empty(dead);
    }
}
