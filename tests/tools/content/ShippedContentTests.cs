/*
 * Checks the shipped catalogues, journey and dictionary against the rules of the game and against
 * the sources they are built from. The catalogues are loaded once into static lists that the tests
 * share, so a test must not alter a puzzle in them. All holds the regular levels followed by the
 * daily ones, and the level bands count positions in that joined list. Tests of wording read the
 * built dictionary, while the test of freshness builds the lexicon again from its sources and
 * compares the two.
 */
using LetrasViajeras.Tools;

namespace LetrasViajeras.Tests;

/// <summary>The rules of the built-in catalogues and dictionary, checked on the files that ship.</summary>
public class ShippedContentTests
{
    /// <summary>
    /// Static fields are set in the order they are written: Workshop needs Content, the lists need
    /// Workshop, and All needs both lists. Moving one above what it uses would hand it a null.
    /// </summary>
    static readonly ContentFolder Content = new(ContentFolder.DefaultRoot());
    static readonly Workshop Workshop = new(Content, new(Path.GetTempPath()));
    static readonly List<Puzzle> Levels = Workshop.Regular.Records;
    static readonly List<Puzzle> Daily = Workshop.Daily.Records;
    static readonly List<Puzzle> All = [.. Levels, .. Daily];

    [Fact]
    public void Both_catalogues_pass_every_check()
    {
        // RunAllTests hands out its checks in steps, so they have to be run to the end before
        // FailedChecks means anything. The result text serves as the failure message.
        var tester = new PuzzleTester(Workshop);
        foreach (var catalogue in new[] { Levels, Daily })
        {
            tester.RunAllTests(catalogue).RunToEnd();
            Assert.True(tester.FailedChecks == 0, tester.result);
        }
    }

    [Fact]
    public void The_journey_starts_with_the_tutorial_level_and_visits_22_cities()
    {
        // The tutorial wheel spells its own answer, OÍR. The wheel test below skips this first
        // level for that reason.
        Assert.Equal("OÍR", Levels[0].LettersInPuzzle);
        Assert.Equal(["OÍR", "RÍO"], Levels[0].Words());
        // The level bands further down depend on these counts: 1188 regular levels put the first
        // daily puzzle at position 1189, and 1188 + 366 gives the last position, 1554.
        Assert.Equal((1188, 366), (Levels.Count, Daily.Count));
        // Distinct keeps the order of first appearance, so the string fixes the route as well as
        // the names.
        Assert.Equal(
            "ISTANBUL,MOSCOW,SAN FRANCISCO,PARIS,LONDON,TOKYO,BARCELONA,NEW YORK,GIZA,AGRA,ROME,CAPE TOWN,COPENHAGEN,HANOI,"
            + "MUNICH,HAVANA,BANGKOK,VIENNA,DUBAI,SEOUL,BUENOS AIRES,MALDIVES",
            string.Join(",", Levels.Select(level => level.puzzleUpperLevel).Distinct()));
    }

    /// <summary>
    /// Columns are the first and last position, then the least and most letters, then the least and
    /// most words. Positions count from 1 and include both ends: 1 to 9 becomes the range 0..9,
    /// which takes indexes 0 to 8.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 3, 4, 2, 4)]
    [InlineData(10, 54, 4, 5, 3, 6)]
    [InlineData(55, 324, 5, 6, 4, 8)]
    [InlineData(325, 1188, 6, 7, 6, 11)]
    [InlineData(1189, 1554, 6, 7, 8, 11)]
    public void Levels_keep_to_their_band(int first, int last, int letters, int mostLetters, int words, int mostWords) =>
        Assert.All(All[(first - 1)..last], level =>
        {
            Assert.InRange(level.LettersInPuzzle.Length, letters, mostLetters);
            // PuzzleWords holds bonus words as well, so they count towards the limits.
            Assert.InRange(level.PuzzleWords.Count, words, mostWords);
        });

    [Fact]
    public void Every_wheel_is_new_is_used_up_by_an_answer_and_does_not_give_it_away()
    {
        // Sorting the letters makes anagrams equal: wheels OÍR and RÍO would count as the same
        // wheel and fail.
        Assert.Distinct(All.Select(level => Letters.Sorted(level.LettersInPuzzle)));
        // At least one answer must be as long as the wheel, so that no letter is there for
        // nothing.
        Assert.All(All, level => Assert.Contains(level.Words(), word => word.Length == level.LettersInPuzzle.Length));
        Assert.All(All.Skip(1), level => Assert.DoesNotContain(level.LettersInPuzzle, level.Words()));
        // A wheel shows its letters in order, so the order itself must not spell a word from the
        // coarse list.
        Assert.Empty(All.Select(level => level.LettersInPuzzle).Intersect(Lexicon.Read(Content.Sources).Coarse));
    }

    [Fact]
    public void No_answer_comes_again_within_ten_levels()
    {
        // The two catalogues are checked apart, so a daily puzzle may share a word with a regular
        // level.
        Assert.Empty(Repeats(Levels));
        Assert.Empty(Repeats(Daily));

        // Compares each level with the ten after it: the words of index 0 may not return in
        // indexes 1 to 10, but may at 11. Near the end Take simply yields fewer levels.
        static IEnumerable<string> Repeats(List<Puzzle> levels) =>
            levels.SelectMany((level, index) => level.Words().Intersect(levels.Skip(index + 1).Take(10).DistinctWords()));
    }

    [Fact]
    public void Grids_are_cropped_fit_the_board_and_read_only_their_answers() => Assert.All(All, level =>
    {
        // A cell where two words cross appears twice, which does not affect the smallest and
        // largest positions.
        var cells = level.PuzzleWords.SelectMany(word => word.Cells()).ToList();
        // Words must reach both edges: with a rowCount of 5 the used rows run from 0 to 4. A first
        // row above 0 or a last one below 4 would mean an empty border.
        Assert.Equal((0, level.rowCount - 1), (cells.Min(cell => cell.Row), cells.Max(cell => cell.Row)));
        Assert.Equal((0, level.columnCount - 1), (cells.Min(cell => cell.Column), cells.Max(cell => cell.Column)));
        Assert.True(level is { rowCount: <= 9, columnCount: <= 10 });
        Crosswords.AssertReadsOnlyItsWords(level);
    });

    [Fact]
    public void Bonus_words_touch_nothing_and_daily_puzzles_have_none()
    {
        Assert.DoesNotContain(Daily.SelectMany(level => level.PuzzleWords), word => word.isBonusWord);
        // Splits the words of a level into bonus and ordinary ones and compares their cells pair
        // by pair. A difference of at most 1 in both directions includes diagonals, so a bonus
        // cell at (2,3) and another at (3,4) already touch. A lookup gives an empty sequence for a
        // missing key, so a level without bonus words passes.
        Assert.Empty(
            from level in Levels
            let cells = level.PuzzleWords.ToLookup(word => word.isBonusWord, word => word.Cells())
            from bonus in cells[true].SelectMany(word => word)
            from other in cells[false].SelectMany(word => word)
            where Math.Abs(bonus.Row - other.Row) <= 1 && Math.Abs(bonus.Column - other.Column) <= 1
            select level.name);
    }

    [Fact]
    public void The_dictionary_and_the_titles_are_up_to_date_with_their_sources()
    {
        var lexicon = Lexicon.Read(Content.Sources);
        // Compares the whole text, so an edited source fails here until the dictionary is built
        // again. Assert.True is used for its message, which gives the command to run.
        Assert.True(lexicon.ToJson() == File.ReadAllText(Content.DictionaryPath), "Run: letras-viajeras tools build-content");
        Assert.True(lexicon.HeadwordCount >= 5000);
        // Keys are upper case and two to seven letters long, with Spanish accents, Ü and Ñ kept as
        // letters of their own.
        Assert.All(lexicon.Items, item => Assert.Matches("^[A-ZÁÉÍÓÚÜÑ]{2,7}$", item.key));
        // Every word of the levels must still be an answer, so a source edit that removes or
        // demotes a word in use is caught here.
        Assert.Empty(All.DistinctWords().Except(lexicon.Answers.Select(answer => answer.Word)));

        var journey = Journey.Read(Path.Combine(Content.Sources, "journey.tsv"));
        Assert.All(Levels, (level, index) =>
        {
            // Title writes into the puzzle it is given. Working on a copy leaves the shared list
            // intact and keeps the stored title for the comparison.
            var retitled = level.Copy();
            journey.Title(retitled, index);
            // Equal catalogue lines mean that titling again from journey.tsv changed nothing.
            Assert.Equal(Catalogue.ToLine(retitled), Catalogue.ToLine(level));
        });
    }

    /// <summary>A word, its definition or how that begins (…), none when it is not a word, and a verb it also names.</summary>
    [Theory]
    [InlineData("MOLA", "Forma del verbo <b>molar</b>.<br>Gustar mucho…", null)]
    [InlineData("PLACE", "Forma del verbo <b>placer</b>.<br>Agradar…", null)]
    [InlineData("TITULO", "Forma del verbo <b>titular</b>.<br>Poner título.", null)]
    [InlineData("REGULA", "Forma del verbo <b>regular</b>.<br>Ajustar…", null)]
    [InlineData("PAULA", null, null)]
    [InlineData("FUELLO", null, null)]
    [InlineData("CREO", "Forma del verbo <b>creer</b>.…", "crear")]
    [InlineData("CREEMOS", "Forma del verbo <b>creer</b>.…", "crear")]
    [InlineData("SIENTE", "Forma del verbo <b>sentir</b>.…", "sentar")]
    [InlineData("FUE", "Forma del verbo <b>ser</b>.…", "ir")]
    [InlineData("FUERA", "En la parte exterior.<br>Con otro sentido: Forma del verbo <b>ser</b>.…", "ir")]
    [InlineData("FUIMOS", "Forma del verbo <b>ser</b>.…", "ir")]
    [InlineData("VE", "Forma del verbo <b>ver</b>.…", "ir")]
    [InlineData("DI", "Forma del verbo <b>dar</b>.…", "decir")]
    [InlineData("HACES", "Forma del verbo <b>hacer</b>.…", "haz")]
    [InlineData("SALES", "Forma del verbo <b>salir</b>.…", "sal")]
    [InlineData("PARA", "Indica finalidad…", "parar")]
    [InlineData("ERES", "Forma del verbo <b>ser</b>.<br>Existir o tener una cualidad.", null)]
    [InlineData("PUEDO", "Forma del verbo <b>poder</b>.<br>Ser capaz de algo.", null)]
    [InlineData("DEBO", "Forma del verbo <b>deber</b>.<br>Estar obligado.", null)]
    [InlineData("SER", "Existir o tener una cualidad.<br>Con otro sentido: Criatura viva.", null)]
    [InlineData("QU", null, null)]
    [InlineData("ORADA", null, null)]
    [InlineData("TOSIDA", null, null)]
    [InlineData("CROADA", null, null)]
    [InlineData("RUGIDAS", null, null)]
    [InlineData("SIDAS", null, null)]
    [InlineData("SIDOS", null, null)]
    [InlineData("TESTES", "Forma del verbo <b>testar</b>.…", null)]
    [InlineData("GUIE", "Forma del verbo <b>guiar</b>.…", null)]
    [InlineData("GUIO", "Forma del verbo <b>guiar</b>.…", null)]
    [InlineData("GUIÓN", "Texto de una película…", null)]
    [InlineData("PUTO", "Vulgarmente…", null)]
    [InlineData("PÓNTELO", "Forma con pronombre de <b>poner</b>.…", null)]
    [InlineData("DADLE", "Forma con pronombre de <b>dar</b>.…", null)]
    [InlineData("GE", "Nombre de la letra g.", null)]
    [InlineData("KA", "Nombre de la letra k.", null)]
    [InlineData("ERRE", "Nombre de la letra r…", null)]
    [InlineData("GRIAL", "Copa…", null)]
    [InlineData("FEZ", "Gorro…", null)]
    [InlineData("TOFU", "Alimento…", null)]
    [InlineData("CHAU", "Adiós…", null)]
    [InlineData("ALÓ", "Voz con que se contesta al teléfono…", null)]
    [InlineData("SPA", "Centro de baños…", null)]
    [InlineData("SON", "Forma del verbo <b>ser</b>.…", null)]
    [InlineData("MIRA", "Forma del verbo <b>mirar</b>.…", null)]
    [InlineData("VALE", "Forma del verbo <b>valer</b>.…", null)]
    [InlineData("PIENSO", "Forma del verbo <b>pensar</b>.…", null)]
    [InlineData("TRATA", "Forma del verbo <b>tratar</b>.…", null)]
    [InlineData("SALVE", "Forma del verbo <b>salvar</b>.…", null)]
    [InlineData("ESTE", "Señala lo que está cerca de quien habla.…", null)]
    [InlineData("SOBRE", "Encima de…", "sobrar")]
    [InlineData("LAS", "Acompaña a un nombre femenino plural.", null)]
    [InlineData("SEÑORA", "Femenino de <b>señor</b>.<br>Persona adulta.…", null)]
    [InlineData("TÍA", "Femenino de <b>tío</b>.<br>Hermano o hermana del padre o de la madre.", null)]
    [InlineData("VELA", "Cilindro de cera con mecha. También, lona de un barco.", null)]
    [InlineData("TOMATE", "Fruto rojo y jugoso de ensaladas y salsas.", null)]
    [InlineData("BEBÉ", "Niño recién nacido o de pocos meses.", null)]
    [InlineData("HERIDA", "Corte o daño en el cuerpo.<br>Con otro sentido: Femenino de <b>herido</b>.…", "herir")]
    [InlineData("MATA", "Forma del verbo <b>matar</b>.<br>Quitar la vida.<br>Con otro sentido: Planta baja o arbusto.", null)]
    [InlineData("MATAS", "Forma del verbo <b>matar</b>.…", "mata")]
    [InlineData("MATE", "Infusión sudamericana.…", "matar")]
    [InlineData("MATES", "Forma del verbo <b>matar</b>.…", "mate")]
    [InlineData("SUELO", "Superficie sobre la que se pisa.…", "soler")]
    [InlineData("QUEJA", "Expresión de dolor o descontento.…", "quejar")]
    [InlineData("CIEGA", "Femenino de <b>ciego</b>.…", "cegar")]
    [InlineData("ERA", "Forma del verbo <b>ser</b>.<br>Existir o tener una cualidad.<br>Con otro sentido: Periodo…", null)]
    [InlineData("ALUDIDA", "Femenino de <b>aludido</b>.<br>Que se siente mencionado…", null)]
    [InlineData("SURGIDA", "Femenino de <b>surgido</b>.…", null)]
    [InlineData("FUGADA", "Femenino de <b>fugado</b>.<br>Que ha huido…", null)]
    [InlineData("FUGADOS", "Plural de <b>fugado</b>.…", null)]
    [InlineData("ABUSADA", "Femenino de <b>abusado</b>.…", null)]
    [InlineData("VIAJADA", "Femenino de <b>viajado</b>.<br>Dicho de una persona…", null)]
    [InlineData("HABIDA", "Femenino de <b>habido</b>.…", null)]
    [InlineData("ANIDADA", "Femenino de <b>anidado</b>.…", null)]
    [InlineData("EMANADA", "Femenino de <b>emanado</b>.…", null)]
    [InlineData("LLOVIDA", "Femenino de <b>llovido</b>.…", null)]
    [InlineData("AMAS", "Forma del verbo <b>amar</b>.<br>Querer mucho.<br>Con otro sentido: Femenino plural de <b>amo</b>.…", null)]
    [InlineData("CABIDAS", "Plural de <b>cabida</b>.<br>Espacio para contener algo.", null)]
    public void Words_read_as_a_Spanish_reader_means_them(string word, string? definition, string? alsoNames)
    {
        var definitions = Definitions.Value;
        // No definition given means that the word must be absent from the dictionary; the message
        // shows the text found if it is there after all.
        if (definition is null)
        {
            Assert.False(definitions.ContainsKey(word), $"{word} is not a word: {definitions.GetValueOrDefault(word)}");
            return;
        }
        // An ending … asks for the beginning only and is cut off before comparing. Without it the
        // whole text must match, so the row for ERES also proves that no second sense follows.
        if (definition.EndsWith('…'))
            Assert.StartsWith(definition[..^1], definitions[word]);
        else
            Assert.Equal(definition, definitions[word]);
        // The other headword must follow a <br>, as a later reading and not the first. For CREO,
        // creer opens the text and crear has to come after it. A null is no claim that other
        // readings are absent.
        if (alsoNames is not null)
            Assert.Matches($"<br>(Con otro sentido|Y también): (Forma del verbo|Plural de|Participio de) <b>{alsoNames}</b>\\.", definitions[word]);
        // "Con otro sentido" introduces the second reading only; a further one begins with "Y
        // también".
        Assert.DoesNotMatch("Con otro sentido.*Con otro sentido", definitions[word]);
    }

    /// <summary>
    /// Both spellings must be keys of the dictionary, since looking up a missing one throws before
    /// anything is compared.
    /// </summary>
    [Theory]
    [InlineData("GUIE", "GUIÉ")]
    [InlineData("RIO", "RIÓ")]
    [InlineData("LIO", "LIÓ")]
    [InlineData("FRIO", "FRIÓ")]
    [InlineData("HUIS", "HUÍS")]
    [InlineData("CRIAIS", "CRIÁIS")]
    public void A_word_of_one_syllable_reads_alike_with_its_accent_and_without(string plain, string accented) =>
        Assert.Equal(Definitions.Value[accented], Definitions.Value[plain]);

    /// <summary>
    /// Parsed on first use and then shared by the many rows that look up words. The delay also lets
    /// this field stand below the others, as Content is set by the time the function runs.
    /// </summary>
    static readonly Lazy<IReadOnlyDictionary<string, string>> Definitions = new(() =>
    {
        using var file = File.OpenRead(Content.DictionaryPath);
        // The table is built before the file is closed on return.
        return TDKSozluk.Parse(file).ToTable();
    });
}
