namespace LetrasViajeras.Tools;

/// <summary>How well known a word is. Only the first three kinds become answers.</summary>
enum Familiarity { Child = 1, Everyday, Known, Rare, NeverAnAnswer }

/// <summary>An inflected form of a headword; <paramref name="Kind"/> is a key of <see cref="Headword.FormKinds"/>.</summary>
readonly record struct Form(string Kind, string Word);

/// <summary>One line of the dictionary's source: headword, word class, familiarity, forms and definition.</summary>
sealed record Headword(string Word, string Class, Familiarity Familiarity, List<Form> Forms, string Definition)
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

    /// <summary>The names of the letters, as a letter's own line spells them: the R has a soft name and a strong one.</summary>
    public static readonly Dictionary<string, string[]> LetterNames =
        ("a:a;b:be;c:ce;d:de;e:e;f:efe;g:ge;h:hache;i:i;j:jota;k:ka;l:ele;m:eme;n:ene;ñ:eñe;o:o;p:pe;q:cu;r:erre,ere;s:ese;"
            + "t:te;u:u;v:uve;w:uve doble;x:equis;y:ye;z:zeta")
            .Split(';').ToDictionary(letter => letter[..1], letter => letter[2..].Split(','));

    const string LetterDefinition = "Nombre de la letra ";

    static readonly string[] Classes = ["m", "f", "mf", "adj", "v", "vi", "adv", "pron", "prep", "conj", "art", "interj", "num"];

    /// <summary>The kinds of form that only a verb has.</summary>
    static readonly string[] VerbKinds = ["conj", "ger", "part", "pron"];

    /// <summary>Words that name only a man, each with the word for a woman: a feminine form reads its headword's definition.</summary>
    static readonly Dictionary<string, string> MaleOnly = new()
    {
        ["hombre"] = "mujer",
        ["varón"] = "mujer",
        ["padre"] = "madre",
        ["hermano"] = "hermana",
        ["hijo"] = "hija",
        ["muchacho"] = "muchacha",
    };

    static readonly HashSet<string> SpelledLetterNames =
        [.. LetterNames.Values.SelectMany(names => names).Where(name => name.Length >= ShortestKey)];

    public bool IsVerb => Class is "v" or "vi";

    /// <summary>
    /// A verb of class <c>vi</c> takes no object, so its participle agrees with nothing and nothing is ever "orada" or
    /// "tosidas". One that is used as an adjective (ALUDIDA, VIAJADA) has an adjective line of its own.
    /// </summary>
    public bool TakesNoObject => Class == "vi";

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
        var headword = new Headword(word, wordClass, familiarity, [.. groups.SelectMany(group => ParseForms(group, line))], definition);
        headword.Check(line);
        return headword;
    }

    /// <summary>Refuses the forms that no Spanish reader would accept from this line.</summary>
    void Check(SourceLine line)
    {
        if (!IsVerb && Forms.FirstOrDefault(form => VerbKinds.Contains(form.Kind)) is { Word: not null } verbForm)
            throw line.Error($"\"{Word}\" is not a verb, so it has no {verbForm.Kind} form \"{verbForm.Word}\"; give the verb a line of its own");

        var participles = Forms.Where(form => form.Kind == "part").Select(form => form.Word).ToList();
        foreach (var participle in participles.Where(participle => !participle.EndsWith('o')))
        {
            if (TakesNoObject)
                throw line.Error($"\"{Word}\" takes no object, so its participle has no form \"{participle}\"");
            var masculine = Masculine(participle);
            if (!participles.Contains(masculine))
                throw line.Error($"the participle \"{participle}\" has no \"{masculine}\" beside it");
            // A participle that agrees with its noun does so in all its forms: VISTA, and so VISTOS and VISTAS.
            if (Inflections(masculine).FirstOrDefault(form => !participles.Contains(form)) is { } missing)
                throw line.Error($"the participle \"{masculine}\" has \"{participle}\" but not \"{missing}\"");
        }

        // SEÑORA must not read "Femenino de señor. Hombre adulto."
        var opening = Definition.Split([' ', ',', '.'])[0].ToLower(Letters.Spanish);
        if (Forms.Any(form => form.Kind is "f" or "fpl") && MaleOnly.TryGetValue(opening, out var woman)
            && !Definition.Contains($" o {woman}", StringComparison.Ordinal))
            throw line.Error($"\"{Word}\" has a feminine form, which would read \"{opening}\": define both, as \"{opening} o {woman}\"");

        if (Forms.FirstOrDefault(form => SpelledLetterNames.Contains(form.Word)) is { Word: not null } named)
            throw line.Error($"the form \"{named.Word}\" is the name of a letter");
        if (Definition.StartsWith(LetterDefinition, StringComparison.OrdinalIgnoreCase))
        {
            var letter = Definition[LetterDefinition.Length..].Split([' ', ',', '.'])[0];
            if (Definition[..LetterDefinition.Length] != LetterDefinition || !LetterNames.TryGetValue(letter, out var names))
                throw line.Error($"a letter's name is defined as \"{LetterDefinition}\" and the letter in lower case");
            if (!names.Contains(Word))
                throw line.Error($"\"{Word}\" is not the name of the letter {letter}, which is {string.Join(" or ", names)}");
        }
    }

    /// <summary>Refuses an adjective made of a participle that lacks some of its forms, as ALUDIDO without ALUDIDA.</summary>
    public void CheckAsParticiple(SourceLine line)
    {
        var forms = Forms.Where(form => form.Kind is "pl" or "f" or "fpl").Select(form => form.Word).ToList();
        if (Inflections(Word).FirstOrDefault(form => !forms.Contains(form)) is { } missing)
            throw line.Error($"\"{Word}\" is a participle used as an adjective, so it has the form \"{missing}\" as well");
    }

    /// <summary>The feminine and the plurals of a masculine participle, those short enough to be keys.</summary>
    static IEnumerable<string> Inflections(string masculine) =>
        new[] { "a", "os", "as" }.Select(ending => masculine[..^1] + ending).Where(form => form.Length <= LongestKey);

    /// <summary>The masculine singular of a participle: <c>vistas</c> gives <c>visto</c>.</summary>
    static string Masculine(string participle) => participle switch
    {
        [.. var stem, 'a' or 'o', 's'] => stem + "o",
        [.. var stem, 'a'] => stem + "o",
        _ => participle,
    };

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
