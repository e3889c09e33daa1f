/*
 * Checks at which levels the audio ad plays, whether the player's consent lets it start, and how
 * its logo behaves while it plays. The tests call OdeeoController directly and then read IsRunning
 * or the logo on screen, so they need not play up to a level where the ad is due.
 */
namespace LetrasViajeras.Tests;

/// <summary>When the audio ad is due, and how it plays.</summary>
public sealed class AudioAdTests
{
    [Theory]
    [InlineData("Healthy", null, new[] { 5, 8, 11 })]
    [InlineData("Healthy", 1, new[] { 5, 6, 7, 8, 9, 10, 11 })]
    [InlineData("Healthy", 0, new[] { 5 })]
    [InlineData("Empty", null, new int[0])]
    [InlineData("Fail", null, new int[0])]
    public void It_plays_from_its_first_level_at_its_frequency(string network, int? every, int[] levels)
    {
        using var game = Player.AtLevel(20).WithService("AudioAds", network);
        (every is null ? game : game.WithRemoteConfig("odeeo_show_freq_and", every)).Play();

        // The query is lazy, so the ads play when ToList runs it below, once for each index.
        // Closing the previous ad first keeps it from being taken for a new one. By default the ad
        // comes at 5 and then after each 3 levels; a frequency of 0 leaves just the one at 5.
        var played = Enumerable.Range(0, 12).Where(highest =>
        {
            OdeeoController.ForceCloseAudioAd();
            GameDataController.instance.highestPuzzleIndex = highest;
            OdeeoController.ShowAudioAd();
            return OdeeoController.IsRunning;
        });

        Assert.Equal(levels, played.ToList());
    }

    /// <summary>An answer on file is given as a number, 1 for an acceptance and 0 for a refusal.</summary>
    [Theory]
    [InlineData("Healthy", 1, true)]
    [InlineData("Healthy", 0, false)]
    [InlineData("Fail", 0, false)]
    [InlineData("Fail", null, true)]
    public void It_starts_and_plays_only_while_the_players_answer_allows_ads(string consent, int? onFile, bool plays)
    {
        using var game = Player.AtLevel(6).WithSetting("Consent:Required", true).WithService("Consent", consent);
        if (onFile is { } answer)
            game.WithPreference("AdConsent", answer);
        game.Play();

        OdeeoController.ShowAudioAd();

        Assert.Equal(plays, game.Wait(1).AudioLogo is not null);
        Assert.Equal(plays, game.Box.LogLines.Any(line => line.Contains("OdeeoInitialize() CALLED")));
        // If the consent service fails with no answer on file, the ad plays but the network is not
        // told of a consent.
        Assert.Equal(plays && onFile == 1, Outside.Get<IAudioAds>().HasUserConsent);
    }

    [Fact]
    public void It_rests_with_the_game_can_be_muted_after_ten_seconds_and_ends_by_itself()
    {
        using var game = Player.AtLevel(6).Play();
        OdeeoController.ShowAudioAd();
        var logo = game.Wait(1).AudioLogo!;

        Engine.Pause();
        Assert.False(logo.IsAudible);
        Engine.Resume();
        Assert.True(logo.IsAudible);

        // This makes 9.8 seconds, so the corner must not react yet; two more pass the ten.
        game.Wait(8.8f);
        Assert.False(logo.Corner.IsReachable);
        game.Wait(2);
        Assert.True(logo.IsAudible);
        game.TapAt(logo.Corner.Middle);
        Assert.False(logo.IsAudible);

        Assert.Null(game.Wait(5).AudioLogo);
        Assert.False(OdeeoController.IsRunning);
    }
}
