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

    // The multi hint saves its letters only once it has given them all, and is charged after: a crash in between takes
    // back both, and the coins on the letters that it had given lie on the board again, to be paid with the word.
    [Fact]
    public void A_bonus_word_whose_hint_letters_a_crash_took_back_is_owed_every_coin()
    {
        // Level 56 has a bonus word that crosses nothing.
        using var game = Player.AtLevel(56).WithCoins(1000).Play();
        var bonus = game.Level.PuzzleWords.Single(word => word.isBonusWord);
        var audit = new Audit(game);

        game.Tap("stars").WaitUntil(() => Board.CellsOf(bonus).Any(cell => cell.IsLetterShown), "a hint letter on the bonus word");
        audit.Look();
        audit.Leaving();
        game.Box.Crash();
        audit.Crashed();
        game.Launch();
        audit.Restarted();
        game.Play();
        Assert.DoesNotContain(Board.CellsOf(bonus), cell => cell.IsLetterShown);

        game.Swipe(bonus.word).Wait(2);
        audit.Look();
        Assert.Equal(1000 + bonus.word.Length, game.Coins);
    }
}
