namespace LetrasViajeras.Game;

/// <summary>How many stamps earn each star, and which letter a daily board gives away.</summary>
static class StampRules
{
    /// <summary>The stamps for the first, second and third star on a board of so many words.</summary>
    public static int[] Phases(int words) => [words / 4, words / 2, (3 * words + 3) / 4];

    /// <summary>A letter that tells one of the shortest words from its neighbours in the alphabet.</summary>
    public static (int Word, int Letter) ChooseLetter(List<string> words)
    {
        var length = words.Min(word => word.Length);
        var shortest = words.Where(word => word.Length == length).Order(StringComparer.Create(Device.Culture, ignoreCase: false)).ToList();
        if (shortest.Count < 3)
            return (words.IndexOf(shortest[0]), Chance.Between(0, length));

        var last = shortest.Count - 1;
        for (var letter = 0; letter < length; letter++)
        {
            foreach (var i in (int[])[0, last, .. Enumerable.Range(1, last - 1)])
            {
                if (Differs(i, i - 1, letter) && Differs(i, i + 1, letter))
                    return (words.IndexOf(shortest[i]), letter);
            }
        }

        Log.Error("No letter tells the shortest words apart");
        return (0, Chance.Between(0, words[0].Length));

        bool Differs(int word, int other, int letter) => shortest.ElementAtOrDefault(other)?[letter] != shortest[word][letter];
    }
}
