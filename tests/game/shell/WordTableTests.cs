/*
 * Checks the dictionary's lookup table and the reader that fills it from JSON. A small literal
 * table pins down repeated and near-miss words, and generated lists of thousands of entries show
 * that size loses none. The last test goes the whole way: items are serialised, parsed by
 * TDKSozluk and turned into a table with ToTable.
 */
using System.Text;
using System.Text.Json;

namespace LetrasViajeras.Tests;

public class WordTableTests
{
    [Fact]
    public void Keeps_each_words_first_definition_and_matches_words_exactly()
    {
        var repeated = new List<string>();
        var table = new WordTable(
            [new("CASA", "Vivienda."), new("ÁRBOL", "Planta de <b>tronco</b> leñoso.<br>Con otro sentido: esquema."), new("CASA", "Otra."), new("casa", "")],
            repeated.Add);

        Assert.Equal(["CASA"], repeated);
        Assert.Equal(["CASA", "ÁRBOL", "casa"], table.Keys);
        Assert.Equal("Vivienda.", table["CASA"]);
        Assert.Equal("Planta de <b>tronco</b> leñoso.<br>Con otro sentido: esquema.", table["ÁRBOL"]);
        Assert.True(table.TryGetValue("casa", out var empty) && empty == "");
        // Near misses: one lacks the accent, one is a letter short, one a letter long, and one is
        // empty.
        Assert.All(["ARBOL", "CAS", "CASAS", ""], word => Assert.False(table.ContainsKey(word)));
        Assert.Throws<KeyNotFoundException>(() => table["ARBOL"]);
    }

    [Fact]
    public void Finds_every_word_of_a_table_that_fills_its_index()
    {
        var words = Enumerable.Range(0, 5000).Select(number => $"P{number}").ToList();
        var table = new WordTable([.. words.Select(word => new DictonaryItem(word, word.ToLowerInvariant()))]);

        Assert.Equal(words.Count, table.Count);
        Assert.All(words, word => Assert.Equal(word.ToLowerInvariant(), table[word]));
        // The words run from P0 to P4999, so P5000 is the first one missing.
        Assert.False(table.ContainsKey("P5000"));
    }

    [Fact]
    public void Reads_a_dictionary_longer_than_a_block_in_file_order()
    {
        var items = new DictionaryItems();
        foreach (var number in Enumerable.Range(0, 9000))
            items.Add(new($"P{number}", $"d{number}"));
        // The library's serialiser writes what the game's own Parse must read back, so the two
        // have to agree on the format.
        var json = JsonSerializer.Serialize(new TDKSozluk { items = items });

        var read = TDKSozluk.Parse(new MemoryStream(Encoding.UTF8.GetBytes(json)));

        Assert.Equal(items, read.items);
        Assert.Equal("d8999", read.ToTable()["P8999"]);
        Assert.Equal(new DictonaryItem("P4096", "d4096"), read.items[4096]);
        Assert.Throws<ArgumentOutOfRangeException>(() => read.items[9000]);
    }
}
