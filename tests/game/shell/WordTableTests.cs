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
        Assert.False(table.ContainsKey("P5000"));
    }
}
