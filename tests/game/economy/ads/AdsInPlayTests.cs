using LetrasViajeras.Services;

namespace LetrasViajeras.Tests;

/// <summary>The ads as a player meets them.</summary>
public sealed class AdsInPlayTests
{
    [Fact]
    public void The_banner_comes_with_the_third_level_and_covers_no_control()
    {
        using var game = Player.AtLevel(2).Play().ClosePopUps();
        Assert.False(game.SeesBanner);

        game.Solve().NextLevel();

        var banner = Assert.Single(Sight.Visible<SampleBanner>());
        var controls = Layers.gameplaypanel.Descendants().OfType<Button>().Where(button => button.IsVisible).ToList();
        Assert.NotEmpty(controls);
        Assert.All(controls, button => Assert.True(button.Middle.Y - button.Height / 2 >= banner.Height, $"{button} is covered"));
        Assert.Contains("ad_impression", game.Box.Events);
    }

    [Fact]
    public void Nothing_behind_the_interstitial_takes_input_and_the_audio_ad_waits_for_it()
    {
        using var game = Player.AtLevel(8).Play().Solve().WaitForFinish().Tap("SIGUIENTE").WaitForAd().WaitForBoard();

        game.Swipe(game.Level.PuzzleWords[0].word).Wait(2);
        Assert.Empty(game.WordsOnBoard);
        Assert.Null(game.AudioLogo);

        game.Back().Wait(0.5f);
        Assert.Null(game.Ad);
        Assert.NotNull(game.AudioLogo);
        Assert.True(LevelManager.instance.IsPlaying);
        Assert.Contains("ce_interstitial_onnext", game.Box.Events);
    }

    [Theory]
    [InlineData("Healthy", true, 20)]
    [InlineData("Healthy", false, 0)]
    [InlineData("Empty", true, 20)]
    public void The_watch_button_pays_only_for_a_whole_video(string primary, bool toTheEnd, int paid)
    {
        using var game = Player.AtLevel(20).WithCoins(10).WithService("PrimaryAds", primary).Play().Wait(46).Tap("watch");

        (toTheEnd ? game.WatchVideo() : game.Wait(4).CloseAd()).Wait(4);

        Assert.Equal(10 + paid, game.Coins);
    }

    /// <summary>What a video pays is decided by the source set last, as it stands when the reward comes.</summary>
    [Theory]
    [InlineData("InGame", "InGame", 20)]
    [InlineData("AfterShopPanelClosed", "AfterShopPanelClosed", 20)]
    [InlineData("TestPuzzle", "TestPuzzle", 100)]
    [InlineData("Wheel", "Wheel", 0)]
    [InlineData("None", "None", 0)]
    [InlineData("TestPuzzle", "InGame", 20)]
    [InlineData("InGame", "None", 0)]
    public void A_watched_video_pays_for_the_source_of_the_moment(
        string asked, string atTheEnd, int paid)
    {
        using var game = Player.AtLevel(20).WithCoins(10).Launch().ClosePopUps();
        var shop = ShopController.instance;

        // A won quiz prize, which only its own video doubles.
        Preferences.SetInt(TestPuzzleManager.UnclaimedPrizeKey, 50);
        shop.rewardedVideoSource = Enum.Parse<RewardedVideoSource>(asked);
        AdsController.ShowRewarded();
        game.WaitUntil(() => game.Ad is { IsVideo: true }, "a video").Wait(1);
        shop.rewardedVideoSource = Enum.Parse<RewardedVideoSource>(atTheEnd);
        game.WatchVideo().Wait(4);

        Assert.Equal(10 + paid, game.Coins);
    }

    [Fact]
    public void The_doubled_section_gift_is_still_on_offer_after_a_video_left_early()
    {
        using var game = Player.AtLevel(9).WithCoins(0).Play().Solve().WaitForFinish();

        game.Tap("RECOGER 40").CloseAd().Tap("RECOGER 40").WatchVideo().Wait(4);

        Assert.Equal(40, game.Coins);
    }
}
