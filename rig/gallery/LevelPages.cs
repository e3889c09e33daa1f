/*
 * Follows a player from the splash through boards, verdicts, hints and gifts, with pictures along
 * the way. Pages pick a level that has the wanted feature, and WithoutPreference forgets that an
 * introduction was seen so that it opens again. Most steps are timed to catch an animation, so
 * changing a wait changes the picture. Where a page needs two games, the first is disposed before
 * the second starts. Words come from the loaded level where possible, but FirstLevel spells out
 * its two.
 */
namespace LetrasViajeras.Rig;

/// <summary>The main road: from the splash through a level to the next.</summary>
static class LevelPages
{
    [GalleryPage]
    static void Splash(Gallery gallery)
    {
        using var box = new Sandbox().Boot();
        GameApp.Start();
        // GameApp.Start is called directly on a booted sandbox, with no Player to move the game
        // on, so the splash is still up after this wait.
        box.Wait(2.2f);
        gallery.Shoot("splash");
    }

    [GalleryPage]
    static void FirstLevel(Gallery gallery)
    {
        using var game = Player.New().Play().Wait(0.6f);
        gallery.Shoot("tutorial-first-word");
        // The tutorial asks for its words in this order. The accents matter, since PathOf looks
        // for a button with exactly that letter and throws if there is none.
        game.Swipe("OÍR").Wait(2.2f);
        gallery.Shoot("tutorial-second-word");
        game.Swipe("RÍO").WaitForFinish().Tap("SIGUIENTE").Wait(1);
        gallery.Shoot("info-second-level");
    }

    [GalleryPage]
    static void Welcome(Gallery gallery)
    {
        using var game = Player.AtLevel(60).Launch().ClosePopUps().Wait(3);
        gallery.Shoot("welcome");
        // Pop-ups are closed beforehand, or Back could close one of them instead of asking about
        // leaving.
        game.Back().Wait(0.5f);
        gallery.Shoot("exit-prompt");
    }

    [GalleryPage]
    static void Board(Gallery gallery)
    {
        using var game = Player.AtLevel(330).WithCoins(1240).WithoutPreference("isFirstTimeExtraWord").Play();
        // Copied in the puzzle's order before anything is traced, so words[0] and words[1] mean
        // the same words all through the page.
        var words = game.Level.PuzzleWords.ConvertAll(word => word.word);
        game.Swipe(game.ExtraWords[0]).Wait(1);
        gallery.Shoot("info-extra-word");
        // The finger follows the first three letters of words[0] and then goes to a point of its
        // own, without lifting, so the picture shows a trace under way. The word must have at
        // least three letters.
        game.ClosePopUps().Swipe(game.ExtraWords[1]).Swipe(words[1]).Tap("bulb").Wait(2).Hold([.. game.PathOf(words[0])[..3], new(540, 600)]);
        gallery.Shoot("board");
        game.Swipe(words.MaxBy(word => word.Length)!).Wait(0.75f);
        gallery.Shoot("board-praise");
        game.Wait(2).Tap("bag").Wait(0.6f);
        gallery.Shoot("board-extra-words");
        game.Tap(LevelManager.instance.Hud.extraWordPanel).Wait(0.6f).Tap("book").Wait(0.5f);
        gallery.Shoot("dictionary-list");
        game.Tap(words[1]);
        gallery.Shoot("dictionary-definition");
        game.Tap("close").Wait(0.5f);
        // SkipLast holds back the last unfound word: with four left, three are traced. The level
        // therefore stays open for the picture of the board waiting for its last word.
        foreach (var word in game.Level.PuzzleWords.Where(word => !word.isFound).SkipLast(1))
            game.Swipe(word.word);
        game.Wait(4.5f);
        gallery.Shoot("board-last-word");
        game.Solve().WaitForFinish().Wait(2.9f);
        gallery.Shoot("finish");
    }

    /// <summary>Each verdict on a traced word, caught in the middle of its animation.</summary>
    [GalleryPage]
    static void Verdicts(Gallery gallery)
    {
        using var game = Player.AtLevel(400).Play();
        // The same two words are traced twice, first to be accepted and then to be refused as
        // repeats, so the order of these steps cannot be changed.
        var (word, extra) = (game.Level.PuzzleWords[0].word, game.ExtraWords[0]);
        game.Swipe(word).Wait(0.5f);
        gallery.Shoot("verdict-new-word");
        game.Wait(2).Swipe(word).Wait(0.3f);
        gallery.Shoot("verdict-found-again");
        // Nonsense is two letters of the wheel that the dictionary lacks, so it is neither a level
        // word nor an extra one.
        game.Wait(1).Swipe(game.Nonsense).Wait(0.05f);
        gallery.Shoot("verdict-wrong-word");
        game.Wait(1).Swipe(extra).Wait(0.45f);
        gallery.Shoot("verdict-extra-word");
        game.Wait(2).Swipe(extra).Wait(0.15f);
        gallery.Shoot("verdict-extra-word-again");
    }

    [GalleryPage]
    static void Introductions(Gallery gallery)
    {
        // FindIndex counts from 0 and levels from 1: a first match at index 11 is level 12.
        var firstWithBonus = Player.Levels.FindIndex(puzzle => puzzle.PuzzleWords.Exists(word => word.isBonusWord)) + 1;
        using (var game = Player.AtLevel(firstWithBonus).WithoutPreference("isFirstTimeBonusWord").Play())
        {
            gallery.Shoot("info-bonus-word");
            game.ClosePopUps();
            gallery.Shoot("board-bonus-word");
        }

        using (Player.AtLevel(4).WithoutPreference("isFirstTimeDictionaryInformPnael").Play().Wait(2.3f))
            gallery.Shoot("dictionary-tutorial");
    }

    [GalleryPage]
    static void Boosters(Gallery gallery)
    {
        using (var game = Player.AtLevel(10).WithoutPreference("ShowPickUpHint").Play())
        {
            gallery.Shoot("booster-pickup-tutorial");
            game.Tap("target").Wait(1.6f);
            gallery.Shoot("booster-pickup-tutorial-choose");
            // Using the booster once ends its tutorial, so the second tap on the target shows the
            // plain way of choosing a cell.
            game.Tap(LevelManager.instance.FindAllAvailableCellForPickUpBooster()[0]).Wait(1).Tap("target").Wait(0.5f);
            gallery.Shoot("booster-pickup");
            // Cancelling leaves the choice of a cell first. At level 10 the stars booster is still
            // locked; the game below opens at level 37 to use it.
            game.Tap("CANCELAR").Tap("stars").Wait(0.5f);
            gallery.Shoot("booster-locked");
            // Waiting for the scale rather than for a time catches the button near the top of its
            // beat.
            game.WaitUntil(() => RandomHintController.instance.RandomHintButton.Scale > 1.15f, "the hint button to beat");
            gallery.Shoot("board-hint-pulse");
            // The watch button takes long to appear, hence the limit of 60 seconds.
            game.WaitUntil(() => WatchButtonController.instance.showWathcButtonInGame, "the watch button", seconds: 60).Wait(3);
            gallery.Shoot("board-watch-button");
        }

        using (var game = Player.AtLevel(37).WithoutPreference("ShowMultiHint").Play())
        {
            gallery.Shoot("booster-multi-tutorial");
            game.Tap("stars").Wait(0.65f);
            gallery.Shoot("booster-multi-reveal");
        }
    }

    [GalleryPage]
    static void SectionGift(Gallery gallery)
    {
        // Waits for the box itself, not for the finish: WaitForFinish returns only once a button
        // can be pressed, which is too late for the closed box.
        using var game = Player.AtLevel(9).Play().Solve().WaitUntil(() => Sight.Visible<SectionGiftBox>().Any()).Wait(1.1f);
        gallery.Shoot("section-gift-box");
        game.WaitForFinish().Wait(1);
        gallery.Shoot("section-gift");
        game.Tap("RECOGER 20").Wait(0.6f);
        gallery.Shoot("section-gift-collected");
        game.Wait(0.5f).ClosePopUps().Wait(0.3f);
        gallery.Shoot("section-title");
    }
}
