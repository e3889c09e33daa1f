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

    public DictonaryItem this[int index]
    {
        get => (uint)index < (uint)Count ? blocks[index / BlockLength][index % BlockLength] : throw new ArgumentOutOfRangeException(nameof(index));
        private set => blocks[index / BlockLength][index % BlockLength] = value;
    }

    public void Add(DictonaryItem item)
    {
        if (Count % BlockLength == 0)
            blocks.Add(new DictonaryItem[BlockLength]);
        this[Count++] = item;
    }

    public void Clear()
    {
        blocks.Clear();
        Count = 0;
    }

    public bool Contains(DictonaryItem item) => IndexOf(item) >= 0;

    public void CopyTo(DictonaryItem[] array, int arrayIndex)
    {
        foreach (var item in this)
            array[arrayIndex++] = item;
    }

    public bool Remove(DictonaryItem item)
    {
        var index = IndexOf(item);
        if (index < 0)
            return false;
        for (var next = index + 1; next < Count; next++)
            this[next - 1] = this[next];
        if (--Count % BlockLength == 0)
            blocks.RemoveAt(blocks.Count - 1);
        return true;
    }

    public IEnumerator<DictonaryItem> GetEnumerator()
    {
        for (var index = 0; index < Count; index++)
            yield return this[index];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    int IndexOf(DictonaryItem item)
    {
        for (var index = 0; index < Count; index++)
        {
            if (this[index] == item)
                return index;
        }
        return -1;
    }
}
