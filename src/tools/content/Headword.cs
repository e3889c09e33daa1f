namespace LetrasViajeras.Tools;

/// <summary>How well known a word is. Only the first three kinds become answers.</summary>
enum Familiarity { Child = 1, Everyday, Known, Rare, NeverAnAnswer }

/// <summary>An inflected form of a headword; <paramref name="Kind"/> is a key of <see cref="Headword.FormKinds"/>.</summary>
readonly record struct Form(string Kind, string Word);

/// <summary>One line of the dictionary's source: headword, word class, familiarity, forms and definition.</summary>
sealed record Headword(string Word, Familiarity Familiarity, List<Form> Forms, string Definition)
{
    public const int ShortestKey = 2;
    public const int LongestKey = 7;

    /// <summary>How the dictionary introduces each kind of form.</summary>
    public static readonly Dictionary<string, string> FormKinds = new()
    {
        ["pl"] = "Plural de",
        ["f"] = "Femenino de",
        ["fpl"] = "Femenino plural de",
        ["conj"] = "Forma del verbo",
        ["ger"] = "Gerundio de",
        ["part"] = "Participio de",
        ["pron"] = "Forma con pronombre de",
        ["dim"] = "Diminutivo de",
        ["sup"] = "Superlativo de",
        ["apoc"] = "Forma corta de",
    };

    static readonly string[] Classes = ["m", "f", "mf", "adj", "v", "adv", "pron", "prep", "conj", "art", "interj", "num"];

    public static Headword Parse(SourceLine line)
    {
        if (line.Fields is not [var word, var wordClass, var level, var forms, var definition])
            throw line.Error($"expected 5 tab-separated fields, found {line.Fields.Length}");
        if (!IsSpanishWord(word))
            throw line.Error($"\"{word}\" is not a word in lower-case Spanish letters");
        if (!Classes.Contains(wordClass))
            throw line.Error($"unknown word class \"{wordClass}\"");
        if (!definition.EndsWith('.'))
            throw line.Error("the definition must be a sentence that ends with a full stop");

        var familiarity = level switch
        {
            "1" or "2" or "3" or "4" => (Familiarity)(level[0] - '0'),
            "x" => Familiarity.NeverAnAnswer,
            _ => throw line.Error($"the level must be 1, 2, 3, 4 or x, not \"{level}\""),
        };
        var groups = forms.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return new(word, familiarity, [.. groups.SelectMany(group => ParseForms(group, line))], definition);
    }

    static IEnumerable<Form> ParseForms(string group, SourceLine line)
    {
        if (group.Split(':') is not [var kind, var list] || !FormKinds.ContainsKey(kind))
            throw line.Error($"\"{group}\" is not a known kind of form, a colon and a list");
        return list.Split(',').Select(form => IsSpanishWord(form) && form.Length <= LongestKey
            ? new Form(kind, form)
            : throw line.Error($"the form \"{form}\" is not {ShortestKey} to {LongestKey} lower-case Spanish letters"));
    }

    static bool IsSpanishWord(string word) =>
        word.Length >= ShortestKey && word.All(letter => char.IsAsciiLetterLower(letter) || "áéíóúüñ".Contains(letter));
}
