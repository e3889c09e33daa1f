namespace LetrasViajeras.Tools;

/// <summary>A letter set that some answer uses up, with all the answers it spells.</summary>
sealed record Wheel(string SortedLetters, Answer[] Answers)
{
    public static List<Wheel> AllOf(List<Answer> answers)
    {
        var byLetters = answers.ToLookup(answer => Letters.Sorted(answer.Word));
        return [.. byLetters.Select(set => new Wheel(set.Key, [.. Subsets(set.Key).SelectMany(subset => byLetters[subset])]))];
    }

    /// <summary>An order that gives no answer away, read from any letter in either direction, and reads no coarse word.</summary>
    public string Scrambled(Random random, IReadOnlySet<string> coarse)
    {
        var whole = Answers.Where(answer => answer.Word.Length == SortedLetters.Length).Select(answer => answer.Word).ToList();
        // Some small wheels spell a word round the circle in every order; those at least do not start it at the top.
        return Enumerable.Range(0, 50)
            .Select(_ => Letters.Shuffled(SortedLetters, random))
            .MinBy(order =>
                whole.Contains(order) ? 3 : coarse.Contains(order) ? 2 : whole.Any(word => ReadsAround(order, word)) ? 1 : 0)!;
    }

    static bool ReadsAround(string order, string word) =>
        (order + order).Contains(word) || (order + order).Contains(string.Concat(word.Reverse()));

    static IEnumerable<string> Subsets(string letters) =>
        Enumerable.Range(1, (1 << letters.Length) - 1)
            .Select(mask => string.Concat(letters.Where((_, position) => (mask >> position & 1) == 1)))
            .Distinct();
}
