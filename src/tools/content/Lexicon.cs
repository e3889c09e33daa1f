using System.Text.Encodings.Web;
using System.Text.Json;

namespace LetrasViajeras.Tools;

/// <summary>The dictionary's source, read: every accepted word with its definition, and the words fit to be answers.</summary>
sealed class Lexicon
{
    const int ShortestAnswer = 3;

    /// <summary>A spelling names at most this many of its headwords.</summary>
    const int MostSenses = 3;

    /// <summary>What comes before the second reading of a spelling, and before the third.</summary>
    static readonly string[] SenseMarks = ["<br>Con otro sentido: ", "<br>Y también: "];

    static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public readonly List<DictonaryItem> Items = [];
    public readonly List<Answer> Answers = [];

    /// <summary>Spellings with a coarse sense, which no wheel should read out either.</summary>
    public readonly HashSet<string> Coarse = [];
    public readonly int HeadwordCount;

    /// <param name="extraOnly">Forms that are accepted but would make poor answers, though their headword is a good one.</param>
    /// <param name="readings">For a spelling shared by headwords, those it names, the one a reader expects first.</param>
    /// <param name="dealt">Answers graded anew since the levels were dealt, with the level they were dealt at.</param>
    public Lexicon(
        IReadOnlyCollection<Headword> headwords,
        IReadOnlySet<string> extraOnly,
        IReadOnlyDictionary<string, string[]>? readings = null,
        IReadOnlyDictionary<string, Familiarity>? dealt = null)
    {
        HeadwordCount = headwords.Count;
        readings ??= new Dictionary<string, string[]>();
        var spellings = headwords
            .SelectMany(head => head.Forms.Select(form => new Reading(form.Word, head, form.Kind)).Prepend(new(head.Word, head)))
            .SelectMany(reading => Accents.WithoutAccent(reading.Word) is { } plain
                ? [reading, reading with { Word = plain, IsSecondSpelling = true }]
                : new[] { reading })
            .Where(reading => reading.Word.Length <= Headword.LongestKey)
            .GroupBy(reading => reading.Word.ToUpper(Letters.Spanish))
            .OrderBy(spelling => spelling.Key, StringComparer.Ordinal)
            .ToList();

        var unused = readings.Keys.ToHashSet();
        foreach (var spelling in spellings)
        {
            var ranked = spelling.OrderBy(reading => (reading.IsSecondSpelling, reading.Rank, reading.Head.Familiarity)).ToList();
            var senses = readings.TryGetValue(spelling.First().Word, out var order) && unused.Remove(spelling.First().Word)
                ? Named(spelling, order)
                : Senses(ranked);
            Items.Add(new(spelling.Key, string.Concat(senses.Select((reading, index) =>
                (index == 0 ? "" : SenseMarks[Math.Min(index, SenseMarks.Length) - 1]) + reading.Text))));

            var best = ranked[0];
            var coarse = spelling.Any(reading => reading.ForbidsAnswer);
            if (coarse)
                Coarse.Add(spelling.Key);
            if (best.CanBeAnswer && spelling.Key.Length >= ShortestAnswer && !extraOnly.Contains(best.Word) && !coarse)
            {
                // GATA may have a line of its own and still belongs with GATO.
                var family = spelling.FirstOrDefault(reading => reading.CanBeAnswer && reading.IsFeminine, best).Head.Word;
                Answers.Add(new(spelling.Key, family, best.Head.Familiarity, best.IsPlural, best.IsFeminine));
            }
        }
        if (unused.Count > 0)
            throw new InputException($"readings.tsv: no headword has the form \"{unused.Order(StringComparer.Ordinal).First()}\"");

        // A regrade names the readings at once, but the levels keep weighing the answer as they did: a word that
        // is met more often would otherwise deal them anew under players who are in the middle of them.
        foreach (var (word, familiarity) in dealt ?? new Dictionary<string, Familiarity>())
        {
            var index = Answers.FindIndex(answer => answer.Word == word.ToUpper(Letters.Spanish));
            if (index < 0)
                throw new InputException($"dealt.tsv: \"{word}\" is not an answer");
            if (Answers[index].Familiarity == familiarity)
                throw new InputException($"dealt.tsv: \"{word}\" is of level {(int)familiarity} already, so it needs no line");
            Answers[index] = Answers[index] with { Familiarity = familiarity };
        }
    }

    /// <summary>The shown reading first, then those of other headwords that a reader may well mean.</summary>
    static IEnumerable<Reading> Senses(List<Reading> ranked)
    {
        var first = ranked[0];
        var others = ranked
            .Where(reading => !ReferenceEquals(reading.Head, first.Head) && !reading.IsSecondSpelling)
            .Where(reading => reading.Kind is null || reading.Head.Familiarity <= Familiarity.Everyday)
            // An order with a pronoun (VELA, "see it") is named only beside another: beside a noun it misleads.
            .Where(reading => reading.Kind != "pron" || first.Kind == "pron")
            .DistinctBy(reading => reading.Head, ReferenceEqualityComparer.Instance);
        return others.Prepend(first).Take(MostSenses);
    }

    /// <summary>The readings of the headwords that the list names, in its order.</summary>
    static IEnumerable<Reading> Named(IGrouping<string, Reading> spelling, string[] order) => order.Select(word =>
        spelling.Where(reading => reading.Head.Word == word).OrderBy(reading => (reading.IsSecondSpelling, reading.Rank)).FirstOrDefault()
        ?? throw new InputException($"readings.tsv: \"{word}\" has no form \"{spelling.First().Word}\""));

    public static Lexicon Read(string sources)
    {
        var headwords = new Dictionary<(string, string), Headword>();
        var adjectives = new List<(SourceLine Line, Headword Headword)>();
        var files = Directory.GetFiles(Path.Combine(sources, "dictionary"), "*.tsv").Order(StringComparer.Ordinal);
        foreach (var line in files.SelectMany(SourceLine.ReadAll))
        {
            // A word of two classes has a line for each, so that the verb's forms never read as the noun.
            var headword = Headword.Parse(line);
            if (!headwords.TryAdd((headword.Word, headword.IsVerb ? "v" : headword.Class), headword))
                throw line.Error($"\"{headword.Word}\" already has a line");
            if (headword.Class == "adj" && headword.Word.EndsWith('o'))
                adjectives.Add((line, headword));
        }
        // A participle used as an adjective agrees in all its forms, whether or not its verb takes an object.
        var participles = headwords.Values
            .SelectMany(head => head.Forms).Where(form => form.Kind == "part").Select(form => form.Word).ToHashSet();
        foreach (var (line, adjective) in adjectives.Where(adjective => participles.Contains(adjective.Headword.Word)))
            adjective.CheckAsParticiple(line);
        var extraOnly = SourceLine.ReadAll(Path.Combine(sources, "extra-only.txt")).Select(line => line.Fields[0]);
        var readings = SourceLine.ReadAll(Path.Combine(sources, "readings.tsv")).ToDictionary(
            line => line.Fields[0],
            line => line.Fields is [_, var heads] ? heads.Split(' ') : throw line.Error("expected a spelling and its headwords"));
        var dealt = Path.Combine(sources, "dealt.tsv");
        return new(headwords.Values, extraOnly.ToHashSet(), readings, File.Exists(dealt) ? ReadDealt(dealt) : null);
    }

    /// <summary>The answers graded anew; one that was no answer then is kept out of the levels in extra-only.txt.</summary>
    static Dictionary<string, Familiarity> ReadDealt(string path)
    {
        var dealt = new Dictionary<string, Familiarity>();
        foreach (var line in SourceLine.ReadAll(path))
        {
            if (line.Fields is not [var word, ['1' or '2' or '3'] level])
                throw line.Error("expected an answer and the level, 1, 2 or 3, that the levels were dealt with");
            if (!dealt.TryAdd(word, (Familiarity)(level[0] - '0')))
                throw line.Error($"\"{word}\" already has a line");
        }
        return dealt;
    }

    /// <summary>The dictionary file, one item a line so that it diffs.</summary>
    public string ToJson() =>
        "{\"items\":[\n" + string.Join(",\n", Items.Select(item => JsonSerializer.Serialize(item, Json))) + "\n]}\n";

    /// <summary>One way to understand a spelling: as a headword (no <paramref name="Kind"/>) or as a form of one.</summary>
    sealed record Reading(string Word, Headword Head, string? Kind = null)
    {
        /// <summary>The unaccented spelling of a word of one syllable, which is understood as the accented one.</summary>
        public bool IsSecondSpelling { get; init; }

        public bool IsPlural => Kind is "pl" or "fpl";
        public bool IsFeminine => Kind is "f" or "fpl";

        bool IsPlain => Kind is null || IsPlural || IsFeminine;

        public bool CanBeAnswer => IsPlain && Head.Familiarity <= Familiarity.Known && !IsSecondSpelling;

        /// <summary>One coarse sense spoils the word, however innocent the others are.</summary>
        public bool ForbidsAnswer => IsPlain && Head.Familiarity == Familiarity.NeverAnAnswer;

        /// <summary>The lowest is shown: an answer's sense before any other, and a common verb before a rare noun.</summary>
        public int Rank => (CanBeAnswer ? 0 : Head.Familiarity == Familiarity.Rare ? 4 : 2) + (Kind is null ? 0 : 1);

        public string Text =>
            Kind is null ? Head.Definition : $"{Headword.FormKinds[Kind]} <b>{Head.Word}</b>.<br>{Head.Definition}";
    }
}
