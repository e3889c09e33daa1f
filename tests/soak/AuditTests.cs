namespace LetrasViajeras.Tests;

public class AuditTests
{
    static LevelManager Board => LevelManager.instance;

    // The hint that completes the last word ends the level in the same frame, which forgets the hints before the audit
    // looks: it must still know that the letter took its coin away unpaid.
    [Fact]
    public void A_bonus_word_that_the_last_hint_completes_is_owed_only_the_coins_of_its_traced_letters()
    {
        // No built-in bonus word is crossed, so one is marked before the board is laid.
        using var game = Player.AtLevel(21).WithCoins(1000).Play();
        Board.OpenLevel();
        var bonus = game.Level.PuzzleWords[0];
        bonus.isBonusWord = true;
        var others = game.Level.PuzzleWords.Skip(1).ToList();
        var traced = bonus.Cells().Intersect(others.SelectMany(word => word.Cells())).Count();
        var audit = new Audit(game.WaitForBoard());

        foreach (var word in others)
            game.Swipe(word.word);
        while (Board.IsPlaying)
            game.Tap("bulb").Wait(1);
        audit.Look();
        game.Restart();
        audit.Restarted();

        Assert.Equal(1000 + traced - 40 * (bonus.word.Length - traced), game.Coins);
    }
}
