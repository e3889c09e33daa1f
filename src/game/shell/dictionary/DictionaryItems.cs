using System.Collections;

namespace LetrasViajeras.Game;

/// <summary>
/// The dictionary's items as they are read, in blocks of a few thousand. Fifty thousand items in one array would be a large
/// object, as would each array that a growing list leaves behind, and large objects hold their memory until a full
/// collection.
/// </summary>
sealed class DictionaryItems : ICollection<DictonaryItem>, IReadOnlyList<DictonaryItem>
{
    // 64 KB of items, under the size at which an array counts as large.
    const int BlockLength = 4096;

    readonly List<DictonaryItem[]> blocks = [];

    public int Count { get; private set; }

    public bool IsReadOnly => false;

    public DictonaryItem this[int index] =>
        (uint)index < (uint)Count ? blocks[index / BlockLength][index % BlockLength] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(DictonaryItem item)
    {
        if (Count % BlockLength == 0)
            blocks.Add(new DictonaryItem[BlockLength]);
        blocks[^1][Count++ % BlockLength] = item;
    }

    public void Clear()
    {
        blocks.Clear();
        Count = 0;
    }

    // The reader needs a collection it can add to; nothing takes items out or looks for one.
    bool ICollection<DictonaryItem>.Contains(DictonaryItem item) => this.Any(candidate => candidate == item);

    void ICollection<DictonaryItem>.CopyTo(DictonaryItem[] array, int arrayIndex)
    {
        foreach (var item in this)
            array[arrayIndex++] = item;
    }

    bool ICollection<DictonaryItem>.Remove(DictonaryItem item) => throw new NotSupportedException("The dictionary's items are only read.");

    public IEnumerator<DictonaryItem> GetEnumerator()
    {
        for (var index = 0; index < Count; index++)
            yield return this[index];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
