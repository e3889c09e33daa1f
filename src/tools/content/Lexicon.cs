using System.Text.Encodings.Web;
using System.Text.Json;

namespace LetrasViajeras.Tools;

/// <summary>The dictionary's source, read: every accepted word with its definition, and the words fit to be answers.</summary>
sealed class Lexicon
{
    const int ShortestAnswer = 3;

    static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public readonly List<DictonaryItem> Items = [];
    public readonly List<Answer> Answers = [];

    /// <summary>Spellings with a coarse sense, which no wheel should read out either.</summary>
    public readonly HashSet<string> Coarse = [];
    public readonly int HeadwordCount;

    /// <param name="extraOnly">Forms that are accepted but would make poor answers, though their headword is a good one.</param>
    public Lexicon(IReadOnlyCollection<Headword> headwords, IReadOnlySet<string> extraOnly)
    {
        HeadwordCount = headwords.Count;
        var spellings = headwords
            .SelectMany(head => head.Forms.Select(form => new Reading(form.Word, head, form.Kind)).Prepend(new(head.Word, head)))
            .Where(reading => reading.Word.Length <= Headword.LongestKey)
            .GroupBy(reading => reading.Word.ToUpper(Letters.Spanish))
            .OrderBy(spelling => spelling.Key, StringComparer.Ordinal);

        foreach (var spelling in spellings)
        {
            var best = spelling.MinBy(reading => (reading.Rank, reading.Head.Familiarity))!;
            var own = spelling.FirstOrDefault(reading => reading.Kind is null);
            var alsoMeans = own is null || own == best ? "" : $"<br>Con otro sentido: {own.Text}";
            Items.Add(new(spelling.Key, best.Text + alsoMeans));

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
    }

    public static Lexicon Read(string sources)
    {
        var headwords = new Dictionary<string, Headword>();
        var files = Directory.GetFiles(Path.Combine(sources, "dictionary"), "*.tsv").Order(StringComparer.Ordinal);
        foreach (var line in files.SelectMany(SourceLine.ReadAll))
        {
            var headword = Headword.Parse(line);
            if (!headwords.TryAdd(headword.Word, headword))
                throw line.Error($"\"{headword.Word}\" already has a line");
        }
        var extraOnly = SourceLine.ReadAll(Path.Combine(sources, "extra-only.txt")).Select(line => line.Fields[0]);
        return new(headwords.Values, extraOnly.ToHashSet());
    }

    /// <summary>The dictionary file, one item a line so that it diffs.</summary>
    public string ToJson() =>
        "{\"items\":[\n" + string.Join(",\n", Items.Select(item => JsonSerializer.Serialize(item, Json))) + "\n]}\n";

    /// <summary>One way to understand a spelling: as a headword (no <paramref name="Kind"/>) or as a form of one.</summary>
    sealed record Reading(string Word, Headword Head, string? Kind = null)
    {
        public bool IsPlural => Kind is "pl" or "fpl";
        public bool IsFeminine => Kind is "f" or "fpl";

        bool IsPlain => Kind is null || IsPlural || IsFeminine;

        public bool CanBeAnswer => IsPlain && Head.Familiarity <= Familiarity.Known;

        /// <summary>One coarse sense spoils the word, however innocent the others are.</summary>
        public bool ForbidsAnswer => IsPlain && Head.Familiarity == Familiarity.NeverAnAnswer;

        /// <summary>The lowest is shown: an answer's sense before any other, and a common verb before a rare noun.</summary>
        public int Rank => (CanBeAnswer ? 0 : Head.Familiarity == Familiarity.Rare ? 4 : 2) + (Kind is null ? 0 : 1);

        public string Text =>
            Kind is null ? Head.Definition : $"{Headword.FormKinds[Kind]} <b>{Head.Word}</b>.<br>{Head.Definition}";
    }
}
