/*
 * Plays the game through its screens with the local ad services and checks what the player sees,
 * hears and is paid. Each test builds a Player with a level, preferences, settings and service
 * health, starts it, and then drives it by swipes, taps and waits. Some tests call AdsController
 * or OdeeoController directly to bring an ad at a chosen moment. Two tests run a Watch coroutine
 * beside the play, because what they check can come and go between two steps.
 */
using LetrasViajeras.Services;
using Pelka.PelkaLibs.AntiCheat.Core;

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
        // Middle.Y less half the height is a button's lower edge, which must lie at or above the
        // banner's top. The check for an empty list comes first because Assert.All passes when
        // there is nothing to check.
        Assert.All(controls, button => Assert.True(button.Middle.Y - button.Height / 2 >= banner.Height, $"{button} is covered"));
        Assert.Contains("ad_impression", game.Box.Events);
    }

    [Fact]
    public void Room_for_the_banner_is_made_after_the_first_level_while_no_board_is_in_sight()
    {
        using var game = Player.New().Play().Swipe("OÍR").Wait(2.2f);
        var board = LevelManager.instance;
        var seen = new List<(bool Shown, float Wheel, float Grid)>();
        // The watcher has to run before the last word is swiped, so that it records the frames on
        // both sides of the move as well as the move itself.
        Scene.Root.Run(Watch());

        game.Swipe("RÍO").MoveOn().WaitForBoard();

        // Distinct keeps the order of first appearance, so the wheel must be seen at 430 first and
        // at 595 later, and at no other height while anything is shown.
        Assert.Equal([430, 595], seen.Where(frame => frame.Shown).Select(frame => frame.Wheel).Distinct());
        // Each frame is paired with the next one. Where wheel or grid differ within a pair, both
        // frames must be hidden, so a move in the very frame of appearing or vanishing fails too.
        var jumps = seen.Zip(seen.Skip(1)).Where(pair => pair.First.Wheel != pair.Second.Wheel || pair.First.Grid != pair.Second.Grid);
        Assert.All(jumps, pair => Assert.False(pair.First.Shown || pair.Second.Shown));

        IEnumerator<Wait> Watch()
        {
            while (true)
            {
                // The board counts as shown as soon as the wheel or a single cell has any scale,
                // so frames in the middle of an animation count as shown.
                var shown = board.ControlsPanel.LetterContainer.Scale > 0 || board.glg.Children.Any(cell => cell.Scale > 0);
                seen.Add((shown, board.ControlsPanel.WorldPosition.Y, board.glg.WorldPosition.Y));
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>Nor is the player thanked for the ads that keep the game free.</summary>
    [Fact]
    public void A_refusal_keeps_no_room_for_a_banner_and_an_acceptance_brings_it_while_no_board_is_in_sight()
    {
        using var game = Player.AtLevel(13).WithoutPreference("isFirstTimeNoAdsPanel").WithSetting("Consent:Required", true)
            .WithPreference("AdConsent", 0).Play().Solve().MoveOn().WaitForBoard().Wait(1);
        Assert.False(game.Screen == GameManager.Screens.DontLikeAdsPanel || game.Sees(Texts.Get("dont_like_ads_title")));
        // An anchor of 0 lets the panel reach down to the bottom edge, which means that no strip
        // is kept free for a banner.
        Assert.Equal(0, Layers.gameplaypanel.AnchorMin.Y);

        var privacy = SettingsController.instance.SettingsPanel.Extras.Descendants().OfType<PillButton>().First();
        game.Tap("gear").Wait(0.5f).Tap(privacy).Tap("Aceptar").Back().Wait(1);
        // The consent is given by now, but the player is back at a board in sight, so the layout
        // must not move yet. It may do so once the welcome screen has replaced the board.
        Assert.Equal(0, Layers.gameplaypanel.AnchorMin.Y);

        game.Back().Wait(1);
        Assert.Equal(GameManager.Screens.WelcomeScreen, game.Screen);
        Assert.True(Layers.gameplaypanel.AnchorMin.Y > 0);
    }

    [Fact]
    public void Nothing_behind_a_full_screen_ad_takes_input_and_the_audio_ad_waits_for_the_interstitial()
    {
        using var game = Player.AtLevel(8).Play().ClosePopUps();
        AdsController.ShowRewarded();
        // The swipe spells a word of the level, so it would land on the board if the ad let input
        // through.
        game.WaitForAd().Swipe(game.Level.PuzzleWords[0].word).CloseAd().Wait(2);
        Assert.Empty(game.WordsOnBoard);

        game.Solve().WaitForFinish().Tap("SIGUIENTE").WaitForAd().Wait(2);
        Assert.Null(game.AudioLogo);

        // Back closes the interstitial here, and only then may the audio logo appear.
        game.Back().WaitForBoard();
        Assert.Null(game.Ad);
        Assert.NotNull(game.AudioLogo);
        Assert.Contains("ce_interstitial_onnext", game.Box.Events);
    }

    /// <summary>On a phone a full-screen ad covers an app that stands still until it closes; so does the game here.</summary>
    [Fact]
    public void The_game_stands_still_under_a_full_screen_ad_and_the_stamp_waits_for_it()
    {
        using var game = Player.AtLevel(54).Play().Solve().MoveOn().WaitForAd();
        // The list counts from 0, so level 54 is entry 53.
        var city = GameDataController.instance.puzzleList[53].puzzleUpperLevel;
        var played = PelkaTimer.Instance.SecondsPast.Value;

        game.Wait(8);
        Assert.NotNull(game.Ad);
        Assert.Equal(played, PelkaTimer.Instance.SecondsPast.Value);
        Assert.Null(StampDates.Of(city));
        Assert.False(LevelManager.instance.IsPlaying);
        Assert.False(SoundManager.instance.IsBgMusicPlaying());

        game.CloseAd().Wait(1.5f);
        // Closing the ad is not enough: the stamp still has no date 1.5 seconds later and gets it
        // by the time the board is there.
        Assert.Null(StampDates.Of(city));
        game.WaitForBoard();
        Assert.NotNull(StampDates.Of(city));
        Assert.True(SoundManager.instance.IsBgMusicPlaying());
        // Had the 8 seconds under the ad been counted, the sum with the 1.5 seconds after it would
        // be over 8.
        Assert.InRange(PelkaTimer.Instance.SecondsPast.Value - played, 2, 8);

        AdsController.ShowRewarded();
        played = PelkaTimer.Instance.SecondsPast.Value;
        game.WatchVideo();
        Assert.Equal(played, PelkaTimer.Instance.SecondsPast.Value);
    }

    [Theory]
    [InlineData("Healthy", true, 20)]
    [InlineData("Healthy", false, 0)]
    [InlineData("Empty", true, 20)]
    public void The_watch_button_pays_only_for_a_whole_video(string primary, bool toTheEnd, int paid)
    {
        using var game = Player.AtLevel(20).WithCoins(10).WithService("PrimaryAds", primary).Play().Wait(46).Tap("watch");

        (toTheEnd ? game.WatchVideo() : game.Wait(4).CloseAd()).Wait(4);

        // The wait of 4 seconds after either ending gives the coins time to arrive, and would also
        // reveal a payment for the video closed early: 10 stays 10, while a whole video makes it
        // 30.
        Assert.Equal(10 + paid, game.Coins);
    }

    /// <summary>The offer of a video made as the shop closes is live again once a video that paid nothing has gone.</summary>
    [Theory]
    [InlineData("Healthy")]
    [InlineData("FailToShow")]
    public void The_video_offer_can_be_taken_again_after_a_video_that_paid_nothing(string ads)
    {
        using var game = Player.AtLevel(20).WithCoins(10).WithService("PrimaryAds", ads).WithService("FallbackAds", ads)
            .Launch().Wait(5).OpenShop().Back();
        var watch = ShopController.instance.VideoPanel.watchButton;
        game.WaitUntil(() => watch.IsReachable && watch.Pressable, "the offer of a video").Wait(0.6f).Tap(watch).Wait(1);
        // With FailToShow on both networks no ad comes up, so there is nothing to close.
        if (ads == "Healthy")
            game.Wait(3).CloseAd();

        game.WaitUntil(() => watch.Pressable, "the offer again", seconds: 10);
        Assert.Equal("¿OTRA VEZ?", watch.Caption.Text);
        Assert.Equal(10, game.Coins);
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
        // The source is set before the request and changed while the video runs. For TestPuzzle
        // followed by InGame the payment must be 20, so 10 becomes 30 and the prize of 50 is left
        // out; TestPuzzle kept to the end pays twice 50.
        shop.rewardedVideoSource = Enum.Parse<RewardedVideoSource>(asked);
        AdsController.ShowRewarded();
        game.WaitUntil(() => game.Ad is { IsVideo: true }, "a video").Wait(1);
        shop.rewardedVideoSource = Enum.Parse<RewardedVideoSource>(atTheEnd);
        game.WatchVideo().Wait(4);

        Assert.Equal(10 + paid, game.Coins);
    }

    [Fact]
    public void A_refusal_in_the_settings_takes_every_ad_away_at_once_and_a_consent_brings_them_back()
    {
        using var game = Player.AtLevel(20).WithSetting("Consent:Required", true).WithPreference("AdConsent", 1)
            .WithRemoteConfig("odeeo_show_freq_and", 1).Play();
        var privacy = SettingsController.instance.SettingsPanel.Extras.Descendants().OfType<PillButton>().First();
        Assert.True(game.SeesBanner);

        game.OpenSettings().Tap(privacy).Wait(0.5f);
        Assert.True(game.Sees("Ahora mismo los tienes aceptados"));
        // Both answers must be offered at the same size, so that neither stands out.
        Assert.Equal(Sight.Pressable("Aceptar")!.Size, Sight.Pressable("Rechazar")!.Size);
        game.Tap("Rechazar").Back().Wait(0.5f);

        var interstitials = new List<bool>();
        AdsController.ShowInterstitialAds(interstitials.Add);
        OdeeoController.ShowAudioAd();
        // The wait stands in the first operand, so a second passes before the banner, the video
        // and the audio logo are looked at.
        Assert.False(game.Wait(1).SeesBanner || AdsController.instance.IsRewardedVideoAvailable() || game.AudioLogo is not null);
        // A refused request is still answered, once and with false, so a caller waiting for its
        // callback can go on.
        Assert.Equal([false], interstitials);
        Assert.False(Outside.Get<IPrimaryAds>().HasUserConsent || Outside.Get<IFallbackAds>().HasUserConsent
            || Outside.Get<IAudioAds>().HasUserConsent);

        game.OpenSettings().Tap(privacy).Wait(0.5f);
        Assert.True(game.Sees("Ahora mismo los tienes rechazados"));
        game.Tap("Aceptar").Back().Wait(1);
        OdeeoController.ShowAudioAd();

        Assert.True(game.Wait(1).SeesBanner && AdsController.instance.IsRewardedVideoAvailable() && game.AudioLogo is not null);
        Assert.True(Outside.Get<IPrimaryAds>().HasUserConsent && Outside.Get<IFallbackAds>().HasUserConsent
            && Outside.Get<IAudioAds>().HasUserConsent);
    }

    /// <summary>Each kind of ad that the first eight levels bring, as the player who answered the first start's form meets it.</summary>
    [Theory]
    [InlineData("Rechazar", new string[0])]
    [InlineData("Aceptar", new[] { "audio", "banner", "interstitial", "video" })]
    public void The_first_levels_bring_ads_only_to_a_player_who_accepted_them(string answer, string[] kinds)
    {
        // No answer is on file, so the launch brings up the consent form, and the tap on it
        // decides the whole run.
        using var game = Player.AtLevel(1).WithSetting("Consent:Required", true).Launch().Tap(answer).Play();
        var seen = new SortedSet<string>();
        Scene.Root.Run(Watch());

        for (var level = 1; level <= 8; level++)
            game.Solve().NextLevel();

        // The game stands still under an interstitial, and so does the watch: its closing is told by an event.
        if (game.Box.Events.Contains("ce_interstitial_onnext"))
            seen.Add("interstitial");
        // The set is sorted by name, so the expected kinds must be listed alphabetically.
        Assert.Equal(kinds, seen);

        IEnumerator<Wait> Watch()
        {
            while (true)
            {
                if (game.SeesBanner)
                    seen.Add("banner");
                if (game.AudioLogo is not null)
                    seen.Add("audio");
                if (AdsController.instance.IsRewardedVideoAvailable())
                    seen.Add("video");
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void The_doubled_section_gift_is_still_on_offer_after_a_video_left_early()
    {
        using var game = Player.AtLevel(9).WithCoins(0).Play().Solve().WaitForFinish();

        game.Tap("RECOGER 40").CloseAd().Tap("RECOGER 40").WatchVideo().Wait(4);

        // The button's 40 is paid once, for the second video. Any payment for the one left early
        // would push the total above 40.
        Assert.Equal(40, game.Coins);
    }
}
