/*
 * Traces words on a live board and checks how each is judged: as a board word, an extra word, a
 * repeat or nonsense, with its sounds, counts, praise and coins. Player swipes the letters,
 * LevelManager holds the board, the display and the wheel, and the tests read those directly. Some
 * use a watcher that looks at the scene in each frame, others restart the game or change the board
 * midway. Two tests trace words inside a lazy Select, so nothing is swiped until ToList runs.
 */
namespace LetrasViajeras.Tests;

public class JudgeTests
{
    static LevelManager Board => LevelManager.instance;

    [Fact]
    public void Each_verdict_has_its_own_sound_and_only_new_words_count()
    {
        using var game = Player.AtLevel(400).Play();
        var (word, extra) = (game.Level.PuzzleWords[0].word, game.ExtraWords[0]);

        // The order matters: a word and an extra word are each traced twice in a row, so that the
        // second trace is a repeat. Then come nonsense and a single letter.
        var heard = new[] { word, word, extra, extra, game.Nonsense, word[..1] }.Select(traced =>
        {
            game.Box.Sounds.Clear();
            game.Swipe(traced).Wait(2);
            Assert.False(Board.ControlsPanel.CollectedStringPanel.Active);
            // The sound of collecting a letter depends on the trace, not on the verdict, so it is
            // left out.
            return string.Join(' ', game.Box.Sounds.Where(sound => sound != "collectLetter"));
        });

        // ToList performs the swipes here, once. The two assertions below depend on that, and
        // listing heard again would trace it all a second time.
        Assert.Equal(["correctWord wordsGotoPuzzle", "correctWordButFound", "", "", "wrongWord", ""], heard.ToList());
        Assert.Equal([word], game.WordsOnBoard);
        Assert.Equal("1", Board.Hud.WordBagCount.Text);
    }

    [Fact]
    public void The_first_extra_word_after_the_first_level_is_explained_and_brings_the_bag()
    {
        using var game = Player.AtLevel(400).WithoutPreference("isFirstTimeExtraWord").Play();
        Assert.Null(Sight.Pressable("bag"));

        // The back key must leave the explanation open; only its own button closes it.
        game.Swipe(game.ExtraWords[0]).Wait(0.5f).Back();
        Assert.True(game.Sees("¡PALABRA EXTRA!"));

        game.Tap("¡ENTENDIDO!").Wait(0.5f).Swipe(game.ExtraWords[1]).Wait(1);
        Assert.False(game.Sees("¡PALABRA EXTRA!"));
        Assert.NotNull(Sight.Pressable("bag"));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "2")]
    public void The_word_bag_counts_the_extra_words_again_after_a_restart_and_none_is_blank(int extras, string shown)
    {
        using var game = Player.AtLevel(400).Play();
        game.ExtraWords[..extras].ForEach(word => game.Swipe(word));

        // A board word is found in both cases, so the board without extra words also has progress
        // to resume.
        game.Swipe(game.Level.PuzzleWords[0].word).Wait(2).Restart().Play();

        Assert.Equal(shown, Board.Hud.WordBagCount.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_praise_stands_clear_of_the_flying_letters_the_bubble_the_star_bar_and_the_buttons_beside_it(bool daily)
    {
        // A long name, wider than the shorter praises; a daily board, whose top row holds the stamps and the stars.
        using var game = daily ? Player.AtLevel(20).On(new(2025, 9, 18, 10, 0, 0)).PlayDaily() : Player.AtLevel(271).Play();
        var praise = Board.Hud.CelebrationPanel;
        // praised counts the frames in which the praise was active. Without it, an empty crossed
        // could simply mean that no praise ever came.
        var (praised, crossed) = (0, new List<string>());
        Scene.Root.Run(Watch());

        // The discard is there because a conditional expression cannot stand alone as a statement.
        _ = daily ? game.Solve().WaitUntil(() => game.DailyPanel.IsOpen) : game.Solve().WaitForFinish();
        Assert.True(praised > 0);
        Assert.Empty(crossed);

        // At full scale the praise has its largest extent. The loop then tries the whole list of
        // texts, not only those that happened to appear during play.
        praise.Scale = 1;
        foreach (var text in Texts.Get("celeb_texts").Split(','))
        {
            Board.Hud.ShowPraise(text);
            Assert.False(Overlap(praise, Board.SettingsButton) || Overlap(praise, Board.ShopButton), text);
        }

        IEnumerator<Wait> Watch()
        {
            while (true)
            {
                if (praise.ActiveInScene)
                {
                    praised++;
                    // The level name must be hidden while praise is active, so being visible
                    // counts against it even without touching.
                    if (Board.Hud.LevelNameText.IsVisible)
                        crossed.Add(Board.Hud.LevelNameText.Text);
                    if (Board.ControlsPanel.ShuffleButtonCentered is { IsVisible: true } shuffle && Overlap(praise, shuffle))
                        crossed.Add("the shuffle icon");
                    var (slider, bubble) = (game.StampSlider, Board.ControlsPanel.CollectedStringPanel);
                    if (slider.IsVisible && Overlap(praise, slider))
                        crossed.Add("the star bar");
                    if (bubble.IsVisible && Overlap(praise, bubble))
                        crossed.Add("the bubble");
                    // Letters of the wheel count only while the praise is more than faintly
                    // visible, with alpha above 0.3.
                    crossed.AddRange(Board.ControlsPanel.LetterContainer.Descendants().OfType<Label>()
                        .Where(letter => praise.Alpha > 0.3f && Overlap(praise, letter, letter.TextSize)).Select(letter => $"the wheel's {letter.Text}"));
                    // BoardCell is itself a LetterTile, so the cells of the board are taken out to
                    // leave the tiles that fly.
                    var flying = Layers.gameplaypanel.Descendants().OfType<LetterTile>().Where(letter => letter is not BoardCell);
                    crossed.AddRange(flying.Where(letter => Overlap(praise, letter)).Select(letter => letter.Letter.Text));
                }
                yield return Wait.Frame;
            }
        }

        // A letter of the wheel counts by its glyph, not by the round button around it.
        static bool Overlap(Node a, Node b, Vector2? bSize = null)
        {
            var ((aLow, aHigh), (bLow, bHigh)) = (Corners(a, a.Size), Corners(b, bSize ?? b.Size));
            // Strict comparisons let edges touch: boxes from 0 to 10 and from 10 to 20 do not
            // overlap.
            return aLow.X < bHigh.X && bLow.X < aHigh.X && aLow.Y < bHigh.Y && bLow.Y < aHigh.Y;
        }

        static (Vector2 Low, Vector2 High) Corners(Node node, Vector2 size)
        {
            // Takes two opposite corners around the node's centre to world space. Min and Max then
            // sort them, since a transform may have swapped low and high.
            var middle = node.LocalCentre;
            var (one, other) = (node.ToWorld(middle - size / 2), node.ToWorld(middle + size / 2));
            return (Vector2.Min(one, other), Vector2.Max(one, other));
        }
    }

    [Fact]
    public void The_first_board_with_a_bonus_word_explains_it_once()
    {
        var index = Player.Levels.FindIndex(puzzle => puzzle.PuzzleWords.Exists(word => word.isBonusWord));
        using var game = Player.AtLevel(index + 1).WithoutPreference("isFirstTimeBonusWord").Launch().Tap("JUGAR").Wait(2);
        Assert.True(game.Sees("PALABRA CON PREMIO"));

        game.Tap("¡ENTENDIDO!").Wait(0.5f).Restart().Play();
        Assert.False(game.Sees("PALABRA CON PREMIO"));
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(0f)]
    [InlineData(1.3f)]
    public void A_bonus_word_pays_a_coin_a_letter_once_whenever_the_game_is_closed(float secondsBeforeClosing)
    {
        // FindIndex counts from zero, so index + 1 is the level to start.
        var index = Player.Levels.FindIndex(puzzle => puzzle.PuzzleWords.Exists(word => word.isBonusWord));
        using var game = Player.AtLevel(index + 1).Play();
        var bonus = game.Level.PuzzleWords.First(word => word.isBonusWord).word;

        // The word is traced again after the restart, so a payment that was lost shows as too few
        // coins and a repeated one as too many. A bonus word of five letters must end at 205.
        game.Swipe(bonus).Wait(secondsBeforeClosing).Restart().Play().Swipe(bonus).Wait(3);

        Assert.Equal(200 + bonus.Length, game.Coins);
        Assert.DoesNotContain(Board.GridCellObjects.Cast<BoardCell>(), cell => cell.Find(BoardCell.Coin) is not null);
    }

    [Fact]
    public void A_word_that_crosses_a_bonus_word_leaves_its_coin_to_be_paid_once()
    {
        // No built-in bonus word is crossed, so one is marked before the board is laid.
        using var game = Player.AtLevel(21).Play();
        // Opens the level again; with no wait before the mark is set, the mark is there when the
        // board is laid during WaitForBoard.
        Board.OpenLevel();
        var bonus = game.Level.PuzzleWords[0];
        bonus.isBonusWord = true;
        var crossing = game.Level.PuzzleWords.Skip(1).First(word => word.Cells().Intersect(bonus.Cells()).Any());

        // The crossing word goes first, so the shared letter is already shown when the bonus word
        // is traced, and its coin must still be paid.
        game.WaitForBoard().Swipe(crossing.word).Swipe(bonus.word).Wait(3).Back();

        Assert.Equal(200 + bonus.word.Length, game.Coins);
    }

    [Fact]
    public void The_last_word_is_marked_after_three_seconds()
    {
        using var game = Player.AtLevel(20).Play();
        foreach (var word in game.Level.PuzzleWords.Skip(1))
            game.Swipe(word.word);
        var cells = Board.CellsOf(game.Level.PuzzleWords[0]);

        game.Wait(3);
        Assert.DoesNotContain(cells, cell => cell.Find(BoardCell.Highlight) is not null);
        game.Wait(1);
        // Exactly one of the two must hold for a cell: its letter is shown, through a word that
        // crosses here, or it is highlighted.
        Assert.All(cells, cell => Assert.NotEqual(cell.IsLetterShown, cell.Find(BoardCell.Highlight) is not null));
    }

    [Fact]
    public void Every_fourth_ordinary_word_is_praised_and_so_is_one_that_uses_the_whole_wheel()
    {
        using var game = Player.AtLevel(1100).Play();
        // Sorted by length, so the first four are short words and the last is the longest, the one
        // that uses the whole wheel.
        var byLength = game.Level.PuzzleWords.Where(word => !word.isBonusWord).Select(word => word.word).OrderBy(word => word.Length).ToList();

        var praised = byLength[..4].Append(byLength[^1]).Select(word =>
        {
            // The wait before the swipe lets earlier praise disappear; the one after it gives new
            // praise time to show.
            game.Wait(1.5f).Swipe(word).Wait(0.8f);
            return Board.Hud.CelebrationPanel.IsVisible;
        });

        Assert.Equal([false, false, false, true, true], praised.ToList());
    }

    [Fact]
    public void A_word_released_after_the_level_has_ended_is_neither_counted_nor_saved()
    {
        using var game = Player.AtLevel(400).Play();
        var extra = game.ExtraWords[0];

        // Traces the word but keeps the finger down, so the release can come after the level has
        // ended.
        game.Hold(game.PathOf(extra));
        Board.GameoverDebug();
        // Allows a second for each board word and half a second more: with ten words, 10.5
        // seconds.
        game.Wait(game.Level.PuzzleWords.Count + 0.5f);
        Input.Release(game.PathOf(extra)[^1]);
        game.Wait(1);

        Assert.Equal((Snapshot.NoPuzzle, 0), (Snapshot.ReadIndex(LevelManager.PuzzleType.RegularPuzzle), Board.foundExtraWords.Count));
        Assert.Equal("401", game.Restart().Play().Level.name);
    }

    [Fact]
    public void Letters_in_flight_never_land_on_another_board()
    {
        using var game = Player.AtLevel(20).Play();
        // 0.3 seconds is short enough for the letters to be still in the air when the board
        // changes.
        game.Swipe(game.Level.PuzzleWords[0].word).Wait(0.3f);

        // Index 18 is level 19, a different board from the level 20 on which the word was traced.
        GameDataController.instance.currentPuzzleIndex = 18;
        Board.OpenLevel();

        // The two seconds after the board is ready give a stray letter time to land and be
        // counted.
        Assert.Equal(0, game.WaitForBoard().Wait(2).LettersOnBoard);
    }
}
