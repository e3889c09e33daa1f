using System.Text;
using LetrasViajeras.Tools;

namespace LetrasViajeras.Tests;

public class CatalogueFileTests
{
    [Fact]
    public void Saving_rewrites_the_changed_lines_and_leaves_the_others_byte_for_byte()
    {
        using var desk = new Desk();
        var path = desk.Content.CataloguePath(Catalogue.Regular);
        const string Before = "\uFEFF{ \"name\": \"10\", \"note\": \"\\u00f1\" }\r\n\r\n";
        const string After = "{\"rowCount\":3,  \"name\":\"9\"}";
        File.WriteAllBytes(path, Encoding.UTF8.GetBytes(Before + "{\"name\":\"2\"}\r\n" + After));
        var file = desk.Workshop.Regular;
        Assert.Equal(["2", "9", "10"], file.Records.Select(record => record.name));

        file.Records[0].puzzleName = "AÑO 1";
        file.Append(Desk.Sol());
        Assert.Equal(2, file.ChangedCount);
        file.Save();

        Assert.Equal(
            $"{Before}{Catalogue.ToLine(file.Records[0])}\r\n{After}\n{Catalogue.ToLine(file.Records[3])}\n",
            Encoding.UTF8.GetString(File.ReadAllBytes(path)));
        Assert.Equal(("11", 0), (file.Records[3].name, file.ChangedCount));
    }

    [Theory]
    [InlineData("{\"name\":\"2\",\"puzzleName\":\"A\xF1O 1\"}", "not UTF-8")]
    [InlineData("{\"name\":", "not a level record")]
    [InlineData("{\"name\":\"2\",\"PuzzleWords\":null}", "not a level record")]
    [InlineData("{\"name\":\"2\",\"PuzzleWords\":[null]}", "not a level record: null in place of a word")]
    public void A_line_that_is_no_record_is_named(string line, string problem)
    {
        using var desk = new Desk(Desk.Sol());
        File.AppendAllBytes(desk.Content.CataloguePath(Catalogue.Regular), Encoding.Latin1.GetBytes(line));

        var (exitCode, _, errors) = desk.Run("validate");

        Assert.Equal(1, exitCode);
        Assert.Contains($"GameData.jsonl:2: {problem}", errors);
    }
}
