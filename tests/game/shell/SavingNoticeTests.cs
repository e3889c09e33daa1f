namespace LetrasViajeras.Tests;

/// <summary>A disk that refuses the save, full or made read-only while the game runs.</summary>
public class SavingNoticeTests
{
    static Exception Refusal(bool readOnly, string path) => readOnly
        ? new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
        : new IOException("No space left on device", 28);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_the_save_cannot_be_written_the_player_is_told_and_saving_resumes_by_itself(bool readOnly)
    {
        using var game = Player.AtLevel(5).WithCoins(100).Play();
        var notice = Scene.Find<SavingNotice>()!;
        Assert.Equal(0, notice.Card.Scale);

        Files.Refusal = path => Refusal(readOnly, path);
        ShopController.SaveCredit(50);
        game.Box.WaitForBackground(() => notice.IsShown);
        game.Wait(3);
        Assert.True(notice.Card.IsVisible && notice.Card.Scale == 1 && Preferences.Failure is not null);
        Assert.Contains(Texts.Get("save_failed"), notice.Card.Descendants().OfType<Label>().Select(label => label.Text));

        Files.Refusal = null;
        game.Box.WaitForBackground(() => Preferences.IsSaved && !notice.IsShown);
        game.Wait(1);
        Assert.Equal(0, notice.Card.Scale);
        Assert.Equal(150, game.Restart().Coins);
    }

    [Fact]
    public void A_quit_while_the_save_cannot_be_written_says_so_and_keeps_the_last_save()
    {
        using var game = Player.AtLevel(5).WithCoins(100).Play();
        Files.Refusal = path => Refusal(false, path);
        ShopController.SaveCredit(50);
        game.Quit();

        Assert.Equal("No space left on device", Preferences.Failure);
        Assert.Equal(100, game.Launch().Coins);
        Assert.Null(Preferences.Failure);
    }
}
