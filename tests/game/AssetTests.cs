/*
 * Checks that the art, sounds and texts the game refers to exist, and that the game carries on
 * when one is missing or broken. Named collects literal names by searching the game's source with
 * regular expressions, and the puzzle lists supply the names built from catalogue data. Other
 * tests show a missing or damaged background and then solve the level to prove that play
 * continues. The last one measures rendered backgrounds against the sections marked as dark.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace LetrasViajeras.Tests;

public class AssetTests
{
    [Fact]
    public void Every_picture_sound_and_text_that_the_game_or_the_catalogues_name_exists()
    {
        using var game = Player.AtLevel(60).Launch();
        var puzzles = Player.Levels.Concat(GameDataController.instance.DailyPuzzleList).ToList();
        // Drops the last character of the section name to get the city, as "atlantis1" would give
        // "atlantis". This holds only while sections end in a single character.
        var cities = puzzles.Select(puzzle => puzzle.puzzleLevel[..^1]).Distinct().ToList();

        string[] pictures =
        [
            .. Named("\"(Art/[\\w/-]+)\""),
            .. Named("(?:Icons.Of|Buttons.Round|Buttons.Glyph|BoosterButton)\\(\"([\\w-]+)\"").Select(icon => $"Art/icons/{icon}"),
            .. puzzles.Select(puzzle => $"Prefabs/{puzzle.puzzleLevel}"),
            .. cities.SelectMany(city => new[] { $"Art/banners/{city}", $"Art/stamps/{city}" }),
        ];
        string[] sounds =
        [
            .. Named("\\b(?:PlaySoundFx|PlaySoundFxCR|Clip)\\(\"(\\w+)\""),
            .. puzzles.Select(puzzle => $"bgmusics/{SoundManager.ThemeOf(puzzle.puzzleUpperLevel)}"),
        ];

        // Loading is not enough: a picture that rasterises to nothing but zero channels, and so
        // draws nothing, fails too.
        Assert.All(pictures.Distinct(), path => Assert.Contains(Offscreen.Rasterise(Artwork.Load(path)!, 16), channel => channel != 0));
        Assert.All(sounds.Distinct(), name => Assert.NotNull(Sound.Load($"Sounds/{name}")));
        Assert.All(Named("\\bTexts.Get\\(\"(\\w+)\"\\)"), key => Assert.NotEqual(LocalizationController.MissingText, Texts.Get(key)));

        // Names put together at run time are asked for when the main scene builds its views.
        Assert.DoesNotContain(game.Box.LogEntries, entry => entry.Level == LogLevel.Error || entry.Message.StartsWith("There is no sound"));
        Assert.DoesNotContain(Scene.Stage.Descendants().OfType<Label>(), label => label.Text.Contains(LocalizationController.MissingText));
    }

    [Fact]
    public void A_missing_picture_or_sound_is_logged_and_the_game_goes_on()
    {
        using var game = Player.AtLevel(5).Play();

        LevelManager.instance.gamePlayBG.Show("atlantis1");
        SoundManager.instance.PlayCityTheme("ATLANTIS");
        HeadlessHost.Draw().Dispose();

        // One entry for the picture and one for the theme, so a miss logged again while the frame
        // is drawn would break the count.
        Assert.Equal(2, game.Box.LogEntries.Count(entry => entry.Level != LogLevel.Info && entry.Message.Contains("atlantis", StringComparison.OrdinalIgnoreCase)));
        Assert.Equal("6", game.Solve().NextLevel().Level.name);
    }

    /// <summary>
    /// The first drawing is well-formed but fills with a variable that is not defined; the second
    /// breaks off inside a tag and cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("atlantis2", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 9 16\"><rect fill=\"var(--nowhere)\" width=\"9\" height=\"16\"/></svg>")]
    [InlineData("atlantis3", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 9 16\"><rect fill=")]
    public void A_background_that_cannot_be_drawn_is_logged_and_the_one_before_stays(string section, string drawing)
    {
        using var game = Player.AtLevel(5).Play();
        var corner = new Vector2(20, Screen.Height - 20);
        Color before;
        using (var frame = HeadlessHost.Draw())
            before = frame.ColorAt(corner);
        // The drawing goes into the content folder the game reads from, so it has to be deleted
        // even when an assertion fails. Its names differ from the "atlantis1" of the test above,
        // which needs that picture to be missing.
        var file = Path.Combine(Content.Folder, "Prefabs", $"{section}.svg");
        File.WriteAllText(file, drawing);
        try
        {
            LevelManager.instance.gamePlayBG.Show(section);
            using var frame = HeadlessHost.Draw();

            Assert.Equal(before, frame.ColorAt(corner));
            Assert.Single(game.Box.LogEntries, entry => entry.Level == LogLevel.Error && entry.Message.Contains(section));
        }
        finally
        {
            File.Delete(file);
        }
        Assert.Equal("6", game.Solve().NextLevel().Level.name);
    }

    [Fact]
    public void The_dark_sections_are_the_lightest_behind_the_board()
    {
        using var box = new Sandbox().Boot();
        var background = Scene.Root.Add(new SectionBackground());
        var sections = Player.Levels.DistinctBy(puzzle => puzzle.puzzleLevel).ToList();
        var lightness = sections.ToDictionary(puzzle => puzzle.puzzleLevel, puzzle =>
        {
            background.Show(puzzle.puzzleLevel);
            using var frame = HeadlessHost.Draw(scale: 0.1f);
            // Takes 24 by 20 points, 480 in all, with x from 43 to 1032 and y from 960 to 1720.
            var behindBoard = from x in Enumerable.Range(1, 24) from y in Enumerable.Range(0, 20) select frame.ColorAt(new(x * 43, 960 + y * 40));
            // The weights are those of relative luminance and add up to 1, with green counting
            // most.
            return behindBoard.Average(color => 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B);
        });

        var dark = sections.Where(puzzle => puzzle.IsDark()).Select(puzzle => puzzle.puzzleLevel).Order();
        // Takes as many of the lightest sections as are marked dark. Both sides are sorted by name
        // because only membership matters, not the ranking within the group.
        Assert.Equal(dark, lightness.OrderByDescending(pair => pair.Value).Take(dark.Count()).Select(pair => pair.Key).Order());
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the search needs the source tree to
    /// be where it was at build time. The first group of the pattern must capture the name.
    /// </summary>
    static List<string> Named(string pattern, [CallerFilePath] string thisFile = "")
    {
        var sources = Directory.EnumerateFiles(Path.Combine(Path.GetDirectoryName(thisFile)!, "../../src/game"), "*.cs", SearchOption.AllDirectories);
        var names = sources.SelectMany(file => Regex.Matches(File.ReadAllText(file), pattern)).Select(match => match.Groups[1].Value).ToList();
        // A pattern that no longer matches anything would otherwise let the checks over its names
        // pass without testing one.
        Assert.NotEmpty(names);
        return names;
    }
}
