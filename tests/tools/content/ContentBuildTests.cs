/*
 * Feeds small dictionaries, written into a temporary desk, to the content build and checks the
 * definitions, answers and error messages that come out. WithSources lays down the source files; a
 * test may then overwrite one of them before it calls Lexicon.Read or runs the build-content
 * command. Sources must be complete before that call, because the lexicon is built from what lies
 * on disk. The accent test needs no desk, and the test of repeatable levels reads the shipped
 * sources instead.
 */
using LetrasViajeras.Tools;

namespace LetrasViajeras.Tests;

public class ContentBuildTests
{
    /// <summary>
    /// Read from the real content folder and never written to here; the tests that need other
    /// sources write them to their own desk.
    /// </summary>
    static readonly string ShippedSources = new ContentFolder(ContentFolder.DefaultRoot()).Sources;

    [Fact]
    public void Forms_are_explained_by_their_headword_and_only_plain_familiar_words_become_answers()
    {
        // Tab-separated columns are headword, word class, level, forms and definition. Forms are
        // written kind:list, with commas inside a list and spaces between kinds, as in "f:niña
        // pl:niños".
        using var desk = WithSources(
            "casa\tf\t1\tpl:casas\tVivienda.",
            "casar\tv\t2\tconj:casa,casas,casé,case\tUnir.",
            "case\tm\t4\t\tCosa rara.",
            "entender\tv\t1\tconj:entendí\tComprender.",
            "niño\tm\t1\tf:niña pl:niños\tPersona pequeña.",
            "pollo\tm\t1\tf:polla\tAve.",
            "polla\tf\tx\t\tGallina joven.",
            "yo\tpron\t1\t\tQuien habla.");
        // Keeps NIÑOS in the dictionary but out of the answers; without this line it would be a
        // plural like CASAS, which does become an answer.
        File.WriteAllText(Path.Combine(desk.Content.Sources, "extra-only.txt"), "niños\n");

        var lexicon = Lexicon.Read(desk.Content.Sources);
        // Goes through the JSON and its parser, so the assertions see the definitions as a reader
        // of the built dictionary gets them.
        var table = TDKSozluk.Parse(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(lexicon.ToJson()))).ToTable();

        Assert.Equal("Vivienda.<br>Con otro sentido: Forma del verbo <b>casar</b>.<br>Unir.", table["CASA"]);
        Assert.Equal("Plural de <b>casa</b>.<br>Vivienda.<br>Con otro sentido: Forma del verbo <b>casar</b>.<br>Unir.", table["CASAS"]);
        Assert.Equal("Forma del verbo <b>entender</b>.<br>Comprender.", table["ENTENDÍ"]);
        // The level outweighs being a headword: the verb casar, level 2, comes before the noun
        // case, level 4, although the noun is spelled exactly like the key.
        Assert.Equal("Forma del verbo <b>casar</b>.<br>Unir.<br>Con otro sentido: Cosa rara.", table["CASE"]);
        // Except leaves the expected words that the table lacks, so an empty result means all four
        // are explained, even though none of them is an answer.
        Assert.Empty(new[] { "CASÉ", "NIÑOS", "POLLA", "YO" }.Except(table.Keys));
        // The eight letters of ENTENDER are too many for a key, yet its seven-letter form ENTENDÍ
        // is kept and explained through it.
        Assert.DoesNotContain("ENTENDER", table.Keys);
        Assert.Equal(["CASA", "CASAR", "CASAS", "NIÑA", "NIÑO", "POLLO"], lexicon.Answers.Select(answer => answer.Word));
    }

    /// <summary>
    /// Some rows are wrong only beside the fixed lines of the test: "mar" repeats the first line,
    /// and the adjective "fugado" meets the participle of fugar. An intransitive verb (vi) may list
    /// "fugado" alone, but "orado,orada" is refused because the feminine implies an object.
    /// </summary>
    [Theory]
    [InlineData("sol\tm\t1\tAstro.", "expected 5")]
    [InlineData("s0l\tm\t1\t\tAstro.", "not a word")]
    [InlineData("sol\tnoun\t1\t\tAstro.", "word class")]
    [InlineData("sol\tm\t5\t\tAstro.", "level")]
    [InlineData("sol\tm\t1\tplural:soles\tAstro.", "kind of form")]
    [InlineData("sol\tm\t1\tdim:solecitos\tAstro.", "solecitos")]
    [InlineData("sol\tm\t1\t\t", "definition")]
    [InlineData("mar\tm\t1\t\tOtra vez.", "already has a line")]
    [InlineData("molar\tm\t3\tpl:molares conj:mola\tDiente.", "not a verb")]
    [InlineData("orar\tvi\t3\tpart:orado,orada\tRezar.", "takes no object")]
    [InlineData("ver\tv\t1\tpart:visto,vida,vidas\tMirar.", "\"vida\" has no \"vido\"")]
    [InlineData("dar\tv\t1\tpart:dado,dada\tEntregar.", "the participle \"dado\" has \"dada\" but not \"dados\"")]
    [InlineData("fugado\tadj\t4\tpl:fugados\tHuido.", "so it has the form \"fugada\"")]
    [InlineData("errar\tv\t3\tconj:yerro,erre\tFallar.", "\"erre\" is the name of a letter")]
    [InlineData("qu\tf\tx\t\tNombre de la letra q.", "which is cu")]
    [InlineData("ge\tf\tx\t\tNombre de la letra G.", "lower case")]
    [InlineData("señor\tm\t1\tf:señora\tHombre adulto.", "\"hombre o mujer\"")]
    [InlineData("tío\tm\t1\tfpl:tías\tHermano del padre.", "\"hermano o hermana\"")]
    public void A_bad_source_line_is_named_and_nothing_is_overwritten(string line, string problem)
    {
        // The bad line comes third, after a good line and an empty one, so the expected "a.tsv:3"
        // also proves that empty lines are counted.
        using var desk = WithSources("mar\tm\t1\t\tAgua salada.", "", line, "fugar\tvi\t4\tpart:fugado\tEscapar.");
        // Taken before the run and compared afterwards, to show that a failed build leaves the
        // existing dictionary as it was.
        var before = File.ReadAllText(desk.Content.DictionaryPath);

        var (exitCode, _, errors) = desk.Run("build-content");

        Assert.Equal(1, exitCode);
        Assert.Contains("a.tsv:3: ", errors);
        Assert.Contains(problem, errors);
        Assert.Equal(before, File.ReadAllText(desk.Content.DictionaryPath));
    }

    [Fact]
    public void A_source_that_is_not_UTF8_is_named_with_the_line_of_its_first_bad_byte()
    {
        using var desk = WithSources();
        var source = Path.Combine(desk.Content.Sources, "dictionary", "a.tsv");
        File.WriteAllBytes(source, System.Text.Encoding.Latin1.GetBytes("mar\tm\t1\t\tAgua.\n\nazúcar\tm\t1\t\tDulce.\n"));

        var (exitCode, _, errors) = desk.Run("build-content");

        Assert.Equal(1, exitCode);
        Assert.Contains("a.tsv:3: not UTF-8", errors);
    }

    [Fact]
    public void A_spelling_of_two_headwords_names_each_common_one_and_the_expected_one_first()
    {
        using var desk = WithSources(
            "crear\tv\t1\tconj:creo,crea\tHacer.",
            "creer\tv\t1\tconj:creo,cree\tTener por cierto.",
            "creo\tm\t4\t\tCosa rara.",
            "ser\tvi\t1\tconj:eres part:sido\tExistir.",
            "ser\tm\t1\tpl:seres\tCriatura viva.",
            "guiar\tv\t2\tconj:guié,guíe\tMostrar el camino.",
            "sal\tf\t1\tpl:sales\tCondimento.",
            "salir\tv\t1\tconj:sales\tIrse.",
            "salar\tv\t4\tconj:sales\tEchar sal.",
            "ir\tvi\t1\tconj:ve pron:vete\tMoverse.",
            "ver\tv\t1\tconj:ve pron:vela,vete\tMirar.",
            "vela\tf\t1\tpl:velas\tCirio.");
        // A line gives a spelling and then its headwords in the order wanted. Creer and crear are
        // both level 1, so the level cannot put creer first, although crear stands first in the
        // source.
        File.WriteAllText(Path.Combine(desk.Content.Sources, "readings.tsv"), "creo\tcreer crear creo\n");

        var lexicon = Lexicon.Read(desk.Content.Sources);
        var table = lexicon.Items.ToDictionary(item => item.key, item => item.value);

        Assert.Equal(
            "Forma del verbo <b>creer</b>.<br>Tener por cierto.<br>Con otro sentido: Forma del verbo <b>crear</b>.<br>Hacer."
            + "<br>Y también: Cosa rara.",
            table["CREO"]);
        // The pronoun form of ver is left out beside the noun vela. VETE has nothing but pronoun
        // forms, so there both verbs are named.
        Assert.Equal("Cirio.", table["VELA"]);
        Assert.Equal("Forma con pronombre de <b>ir</b>.<br>Moverse.<br>Con otro sentido: Forma con pronombre de <b>ver</b>.<br>Mirar.", table["VETE"]);
        // A form belongs to the line that lists it: eres stands under the verb ser, so the noun
        // ser is not mentioned, while the key SER itself gets both.
        Assert.Equal("Forma del verbo <b>ser</b>.<br>Existir.", table["ERES"]);
        Assert.Equal("Existir.<br>Con otro sentido: Criatura viva.", table["SER"]);
        // Sal and salir, both level 1, are named; salar, level 4, lists the same form and is not.
        Assert.Equal("Plural de <b>sal</b>.<br>Condimento.<br>Con otro sentido: Forma del verbo <b>salir</b>.<br>Irse.", table["SALES"]);
        // No source line contains guie. It is derived from guié, a single syllable, and explained
        // alike, but it does not become an answer.
        Assert.Equal(table["GUIÉ"], table["GUIE"]);
        Assert.DoesNotContain("GUIE", lexicon.Answers.Select(answer => answer.Word));

        // Replaces the earlier readings. Only creer lists cree, so naming crear for it must be
        // refused.
        File.WriteAllText(Path.Combine(desk.Content.Sources, "readings.tsv"), "cree\tcrear creer\n");
        Assert.Contains("\"crear\" has no form \"cree\"", Assert.Throws<InputException>(() => Lexicon.Read(desk.Content.Sources)).Message);
    }

    [Fact]
    public void A_regraded_answer_names_its_readings_and_weighs_in_the_levels_as_it_was_dealt()
    {
        using var desk = WithSources("mata\tf\t2\tpl:matas\tArbusto.", "matar\tv\t2\tconj:mata,mato\tQuitar la vida.");
        var dealt = Path.Combine(desk.Content.Sources, "dealt.tsv");
        // Moves matar from its source level 2 to 3, which turns Everyday into Known for MATAR
        // alone; MATA and MATAS keep level 2.
        File.WriteAllText(dealt, "matar\t3\n");

        var lexicon = Lexicon.Read(desk.Content.Sources);

        Assert.Equal(
            "Arbusto.<br>Con otro sentido: Forma del verbo <b>matar</b>.<br>Quitar la vida.",
            lexicon.Items.Single(item => item.key == "MATA").value);
        Assert.Equal(
            [("MATA", Familiarity.Everyday), ("MATAR", Familiarity.Known), ("MATAS", Familiarity.Everyday)],
            lexicon.Answers.Select(answer => (answer.Word, answer.Familiarity)));

        // In turn: mato is a mere verb form and no answer, level 2 changes nothing, level 4 is not
        // accepted here although the dictionary accepts it, and a second line for one word is
        // reported at the second line.
        foreach (var (pin, problem) in new[]
        {
            ("mato\t3", "\"mato\" is not an answer"),
            ("matar\t2", "\"matar\" is of level 2 already"),
            ("matar\t4", "dealt.tsv:1: expected an answer and the level"),
            ("matar\t3\nmatar\t1", "dealt.tsv:2: \"matar\" already has a line"),
        })
        {
            File.WriteAllText(dealt, pin);
            Assert.Contains(problem, Assert.Throws<InputException>(() => Lexicon.Read(desk.Content.Sources)).Message);
        }
    }

    /// <summary>
    /// Null means that there is no unaccented twin. Río, guíe, aún and reír have two syllables,
    /// quién and té keep an accent that tells them from quien and te, and truco has none to lose.
    /// </summary>
    [Theory]
    [InlineData("guié", "guie")]
    [InlineData("rió", "rio")]
    [InlineData("huís", "huis")]
    [InlineData("criáis", "criais")]
    [InlineData("guión", "guion")]
    [InlineData("quién", null)]
    [InlineData("río", null)]
    [InlineData("guíe", null)]
    [InlineData("aún", null)]
    [InlineData("reír", null)]
    [InlineData("té", null)]
    [InlineData("truco", null)]
    public void Only_a_word_of_one_syllable_loses_its_accent(string word, string? plain) =>
        Assert.Equal(plain, Accents.WithoutAccent(word));

    /// <summary>
    /// A wrong number of sections is reported at the line of the city, a wrong id or colour at the
    /// line of the section. The first section of ROME must be rome1, so rome2 in that place is an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("city\tROME\tROMA\nsection\trome1\tFORO\t#112233", "journey.tsv:1: a city needs exactly 6 sections")]
    [InlineData("city\tROME\tROMA\nsection\trome2\tFORO\t#112233", "journey.tsv:2: the id")]
    [InlineData("city\tROME\tROMA\nsection\trome1\tFORO\tred", "journey.tsv:2: \"red\"")]
    [InlineData("section\trome1\tFORO\t#112233", "journey.tsv:1: expected")]
    public void A_bad_journey_line_is_named(string journey, string problem)
    {
        using var desk = WithSources("mar\tm\t1\t\tAgua salada.");
        File.WriteAllText(Path.Combine(desk.Content.Sources, "journey.tsv"), journey);

        Assert.Contains(problem, desk.Run("build-content").Errors);
    }

    [Fact]
    public void The_same_sources_give_the_same_levels()
    {
        using var desk = new Desk();
        var answers = Lexicon.Read(ShippedSources).Answers;
        var journey = Journey.Read(Path.Combine(ShippedSources, "journey.tsv"));

        // Both runs share the same answers and journey but use a new builder each, so a choice
        // that varies from run to run shows up as a difference.
        Assert.Equal(FirstLevels(), FirstLevels());

        List<string> FirstLevels()
        {
            var builder = new CatalogueBuilder(answers, journey, new(desk.Workshop));
            // Build hands out its work in steps; RunToEnd carries them out, and Take stops after
            // twenty to keep the test short. Regular has to be read after that.
            builder.Build().Take(20).RunToEnd();
            return builder.Regular.ConvertAll(Catalogue.ToLine);
        }
    }

    static Desk WithSources(params string[] lines)
    {
        var desk = new Desk();
        // Creates the parent folders too, so it must come before the files that are written
        // straight into Sources.
        var folder = Directory.CreateDirectory(Path.Combine(desk.Content.Sources, "dictionary"));
        File.WriteAllText(Path.Combine(folder.FullName, "a.tsv"), string.Join('\n', lines));
        File.WriteAllText(Path.Combine(desk.Content.Sources, "extra-only.txt"), "");
        File.WriteAllText(Path.Combine(desk.Content.Sources, "readings.tsv"), "");
        return desk;
    }
}
