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

        var played = Enumerable.Range(0, 12).Where(highest =>
        {
            OdeeoController.ForceCloseAudioAd();
            GameDataController.instance.highestPuzzleIndex = highest;
            OdeeoController.ShowAudioAd();
            return OdeeoController.IsRunning;
        });

        Assert.Equal(levels, played.ToList());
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
