/*
 * Follows the player from the splash through menu, level, records and dictionary, and checks the
 * screens, texts, sounds and coins met on the way. The first test boots a Sandbox and steps it
 * frame by frame, while the played ones launch a Player at a chosen level and chain presses with
 * the waits their animations need. CitiesFinished and ReadTable are also called directly, without
 * a game.
 */
namespace LetrasViajeras.Tests;

public class ShellTests
{
    [Fact]
    public async Task The_main_scene_takes_over_once_the_splash_plane_has_landed_with_the_loading_bar_full()
    {
        // With the built-in data at hand, only the splash can keep the main scene waiting.
        await Task.WhenAll(BuiltIn.All);
        using var box = new Sandbox().Boot();
        GameApp.Start();
        var splash = Scene.Find<SplashAnimationController>()!;
        var bar = Scene.Root.Children.OfType<SplashView>().Single().Progress;

        var (frames, lastBar) = (0, 0f);
        for (; Scene.Find<GameManager>() is null; frames++)
        {
            // Read before the step, so it keeps the value from the last frame before the main
            // scene appeared.
            lastBar = bar.Value;
            box.Step();
        }

        Assert.True(splash.HasLanded);
        Assert.InRange(frames * box.FrameSeconds, 2.5f, 2.7f);
        Assert.Equal(1, lastBar);
        Assert.Equal(["bgmusic", "moveword", "flyby"], box.Sounds.Take(3));
    }

    [Fact]
    public void The_back_key_leads_from_the_level_to_the_menu_and_to_the_exit_prompt()
    {
        using var game = Player.AtLevel(5).Launch();
        Assert.Same(GameManager.instance.WellcomeScreen.PlayButtonInMainScreen, Input.TargetAt(new(540, 700)));
        game.Play();

        // Select is lazy: the four presses happen when ToList runs in the assertion below, which
        // must therefore come before the check on QuitRequested. A second pass over the sequence
        // would press back four more times.
        var screens = Enumerable.Range(0, 4).Select(_ => $"{game.Back().Wait(0.5f).Screen}");

        Assert.Equal(["WelcomeScreen", "ExitConfirmPopUp", "WelcomeScreen", "ExitConfirmPopUp"], screens.ToList());
        Assert.False(Engine.QuitRequested);
        game.Tap("SALIR");
        Assert.True(Engine.QuitRequested);
    }

    /// <summary>
    /// Zero takes the plural: at level 2 no city is finished, hence "ciudades", while at level 60
    /// one is, hence "ciudad".
    /// </summary>
    [Theory]
    [InlineData(2, "nivel", "ciudades")]
    [InlineData(60, "niveles", "ciudad")]
    public void The_records_count_levels_and_cities_in_the_number_they_show(int level, string levels, string cities)
    {
        using var game = Player.AtLevel(level).Launch();

        game.Tap("trophy").Wait(0.5f);

        Assert.Contains(levels, Sight.Texts);
        Assert.Contains(cities, Sight.Texts);
        Assert.DoesNotContain(Scene.Overlay.OfType<RecordsView>().Single().Descendants(), node => node.Name == "star");
    }

    /// <summary>
    /// Reaching level 53 finishes no city and reaching 54 finishes the first, so a city counts only
    /// once its last level is behind the player.
    /// </summary>
    [Theory]
    [InlineData(53, 0)]
    [InlineData(54, 1)]
    [InlineData(638, 11)]
    [InlineData(1188, 22)]
    public void The_records_count_only_the_cities_finished(int highest, int cities) =>
        Assert.Equal(cities, RecordsView.CitiesFinished(Player.Levels, highest));

    [Fact]
    public void An_information_panel_waits_for_a_built_board_and_leaves_the_back_key_only_its_click_until_it_is_closed()
    {
        using var game = Player.New().Play().Swipe("OÍR").Wait(2.2f).Swipe("RÍO").WaitForFinish();
        var wheel = LevelManager.instance.ControlsPanel.LetterContainer;
        var overBoardInTheMaking = 0;
        // Set running before the next level is asked for, so that it sees the board being built
        // from the first frame.
        Scene.Root.Run(Watch());
        game.Tap("SIGUIENTE").Back().Wait(1);
        Assert.Equal(0, overBoardInTheMaking);
        game.Box.Sounds.Clear();

        Assert.Equal(GameManager.Screens.Gameplayscreen, game.Back().Wait(0.5f).Screen);
        Assert.Equal(["click"], game.Box.Sounds);
        Assert.True(game.Sees("¡BUEN VIAJE!"));

        Assert.Equal(GameManager.Screens.WelcomeScreen, game.Tap("¡ENTENDIDO!").Wait(0.5f).Back().Screen);

        IEnumerator<Wait> Watch()
        {
            while (true)
            {
                // Counts a frame in which the panel is in sight while the wheel is still below
                // full scale; a single one fails the test.
                overBoardInTheMaking += game.Sees("¡BUEN VIAJE!") && wheel.Scale < 1 ? 1 : 0;
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void The_dictionary_lists_what_was_found_and_the_back_key_retraces_the_way_in()
    {
        using var game = Player.AtLevel(400).Play();
        var (word, hidden) = (game.Level.PuzzleWords[0].word, game.Level.PuzzleWords[1].word);

        game.Swipe(word).Wait(2).Tap("book").Wait(0.5f);
        Assert.DoesNotContain(hidden, Sight.Texts);
        Assert.True(game.Tap(word).Sees(DictionaryController.instance.tdkdictionary[word].Split("<br>")[0]));

        Assert.Equal(GameManager.Screens.DictionaryPanelMain, game.Back().Screen);
        Assert.Equal(GameManager.Screens.Gameplayscreen, game.Back().Screen);
        Assert.Equal("La palabra <b>XQ</b> no está registrada en el Diccionario.", DictionaryController.instance.getDefiniton("XQ"));
    }

    [Fact]
    public void A_swipe_along_a_word_opens_its_definition_only_once_it_is_found()
    {
        using var game = Player.AtLevel(400).Play();
        var word = game.Level.PuzzleWords[0];
        // The same points are dragged before and after the word is found on the wheel, so only
        // finding it can change the outcome.
        var along = LevelManager.instance.CellsOf(word).ConvertAll(cell => cell.Middle);

        Assert.Equal(GameManager.Screens.Gameplayscreen, game.Drag(along).Screen);
        Assert.Equal(GameManager.Screens.DictionaryPanelSub, game.Swipe(word.word).Wait(2).Drag(along).Screen);
        Assert.Equal(GameManager.Screens.Gameplayscreen, game.Back().Screen);
    }

    [Fact]
    public void A_theme_plays_on_through_its_city_and_the_menu_theme_comes_back_once()
    {
        using var game = Player.AtLevel(380).Play().Solve().NextLevel().Back().Wait(1).Back().Wait(1).Back();

        // The filter keeps the menu theme and names that begin with a capital, as the city's does.
        // A theme started afresh on the second level, or by the way through the exit prompt, would
        // show up as a repeat.
        Assert.Equal(["bgmusic", "SAN FRANCISCO", "bgmusic"], game.Box.Sounds.Where(name => name == "bgmusic" || char.IsUpper(name[0])));
    }

    [Fact]
    public void Of_two_texts_with_one_key_the_first_is_used() => Assert.Equal(
        new Dictionary<string, string> { ["a"] = "uno", ["b"] = "tres" },
        LocalizationController.ReadTable("""{"items":[{"key":"a","value":"uno"},{"key":"a","value":"dos"},{"key":"b","value":"tres"}]}"""));

    [Fact]
    public void A_coin_reward_is_saved_at_once_and_counted_up_as_its_coins_land()
    {
        using var game = Player.AtLevel(5).Play();

        ShopController.instance.AnimateCoin(20);
        // The purse holds the reward at once (200 + 20), while the counter shows 200 until the
        // coins land.
        Assert.Equal(("200", 220), (game.CoinsShown, game.Coins));
        Assert.Equal("220", game.Wait(1.5f).CoinsShown);
        ShopController.instance.AnimateCoin(7);
        ShopController.instance.AnimateCoin(3);
        // Two rewards in flight together add up: 220 + 7 + 3.
        Assert.Equal(("230", 230), (game.Wait(2).CoinsShown, game.Coins));
        ShopController.instance.AnimateCoin(50);
        // The restart cuts the flight short, and the 50 coins are there all the same.
        Assert.Equal(280, game.Restart().Coins);
    }
}
