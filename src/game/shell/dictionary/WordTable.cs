using System.Collections;
using System.Text;

namespace LetrasViajeras.Game;

/// <summary>
/// Word to definition, for some fifty thousand words, packed into a few arrays: the words' letters side by side, the
/// definitions as UTF-8, and an open-addressed index. As strings the same table held twice the memory, in a hundred thousand
/// objects that every full collection walked; a definition becomes a string only when it is asked for.
/// </summary>
sealed class WordTable : IReadOnlyDictionary<string, string>
{
    readonly char[] letters;
    readonly byte[] definitions;

    // Where each word's letters and definition begin, with one more start closing the last.
    readonly int[] wordStarts, definitionStarts;

    // One more than a word's number in each used slot; the slots are a power of two, at most half of them used.
    readonly int[] slots;

    /// <summary>Walks the items in order; a word that comes again keeps its first definition, and is told. Nothing larger
    /// than the table itself is made on the way, since large arrays stay with the process until a full collection.</summary>
    public WordTable(IReadOnlyList<DictonaryItem> items, Action<string>? onRepeatedKey = null)
    {
        // First the slots index the items, so that a repeated word is found among those before it.
        slots = new int[(int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(2, 2 * items.Count))];
        var (repeated, letterCount, byteCount) = (new List<int>(), 0, 0);
        for (var item = 0; item < items.Count; item++)
        {
            var (word, definition) = items[item];
            var slot = Find(word, number => items[number].key);
            if (slots[slot] != 0)
            {
                onRepeatedKey?.Invoke(word);
                repeated.Add(item);
                continue;
            }
            slots[slot] = item + 1;
            (letterCount, byteCount) = (letterCount + word.Length, byteCount + Encoding.UTF8.GetByteCount(definition));
        }

        var kept = items.Count - repeated.Count;
        (letters, definitions) = (new char[letterCount], new byte[byteCount]);
        (wordStarts, definitionStarts) = (new int[kept + 1], new int[kept + 1]);
        for (int item = 0, number = 0, passed = 0; item < items.Count; item++)
        {
            if (passed < repeated.Count && repeated[passed] == item)
            {
                passed++;
                continue;
            }
            var (word, definition) = items[item];
            word.CopyTo(letters.AsSpan(wordStarts[number]));
            wordStarts[number + 1] = wordStarts[number] + word.Length;
            definitionStarts[number + 1] = definitionStarts[number] + Encoding.UTF8.GetBytes(definition, definitions.AsSpan(definitionStarts[number]));
            number++;
        }

        // An item's word is numbered after those kept before it, which is its place less the repeated items before it.
        for (var slot = 0; repeated.Count > 0 && slot < slots.Length; slot++)
        {
            if (slots[slot] != 0)
                slots[slot] -= ~repeated.BinarySearch(slots[slot] - 1);
        }
    }

    public int Count => wordStarts.Length - 1;

    public string this[string key] => TryGetValue(key, out var definition) ? definition : throw new KeyNotFoundException(key);

    public IEnumerable<string> Keys => Enumerable.Range(0, Count).Select(Word);

    public IEnumerable<string> Values => Enumerable.Range(0, Count).Select(Definition);

    public bool ContainsKey(string key) => slots[Find(key, Letters)] != 0;

    public bool TryGetValue(string key, out string value)
    {
        var number = slots[Find(key, Letters)] - 1;
        value = number < 0 ? "" : Definition(number);
        return number >= 0;
    }

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() =>
        Enumerable.Range(0, Count).Select(number => KeyValuePair.Create(Word(number), Definition(number))).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    string Word(int number) => new(Letters(number));

    ReadOnlySpan<char> Letters(int number) => letters.AsSpan(wordStarts[number], wordStarts[number + 1] - wordStarts[number]);

    string Definition(int number) =>
        Encoding.UTF8.GetString(definitions, definitionStarts[number], definitionStarts[number + 1] - definitionStarts[number]);

    /// <summary>The slot that holds the word, or the empty one where it would go.</summary>
    /// <param name="wordOf">The word that a slot's number stands for.</param>
    int Find(string word, Func<int, ReadOnlySpan<char>> wordOf)
    {
        var mask = slots.Length - 1;
        for (var slot = string.GetHashCode(word.AsSpan(), StringComparison.Ordinal) & mask; ; slot = (slot + 1) & mask)
        {
            if (slots[slot] == 0 || wordOf(slots[slot] - 1).SequenceEqual(word))
                return slot;
        }
    }
}
