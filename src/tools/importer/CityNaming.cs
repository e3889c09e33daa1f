using LetrasViajeras.Tools;

namespace LevelImporter;

/// <summary>The titles, colours and ids to give a run of records. Whatever is null stays as each record has it.</summary>
sealed record CityNaming(
    string[]? Names = null,
    string[]? Colours = null,
    string? SectionPrefix = null,
    string? City = null,
    string? CityDisplay = null)
{
    /// <summary>From lines 2 to 6 of an import file. Blanks around an item are typing, not part of it.</summary>
    public static CityNaming FromLines(string?[] lines) =>
        new(Items(lines[0]), Items(lines[1]), lines[2]?.Trim(), lines[3]?.Trim(), lines[4]?.Trim());

    /// <summary>The items of a typed list, in which an empty item still takes its place.</summary>
    public static string[] Typed(string list) => list.Split(',', StringSplitOptions.TrimEntries);

    /// <summary>Refuses before the first record is touched, when a section would be left without a name or a colour.</summary>
    public void Apply(List<WordGame.Puzzle> records)
    {
        var sections = (records.Count + Catalogue.LevelsPerSection - 1) / Catalogue.LevelsPerSection;
        if (Names?.Length < sections)
            throw new InputException($"{records.Count} puzzles need {sections} section names, but there are {Names.Length}.");
        if (Colours?.Length < sections)
            throw new InputException($"{records.Count} puzzles need {sections} colours, but there are {Colours.Length}.");

        foreach (var (position, record) in records.Index())
        {
            if (Names is not null)
                record.puzzleName = Sections.LevelName(Names[Sections.Of(position)].ToUpper(Letters.Spanish), position);
            if (SectionPrefix is not null)
                record.puzzleLevel = Sections.Id(SectionPrefix, position);
            record.LevelColor = Colours?[Sections.Of(position)] ?? record.LevelColor;
            record.puzzleUpperLevel = City ?? record.puzzleUpperLevel;
            record.puzzleUpperDisplay = CityDisplay ?? record.puzzleUpperDisplay;
        }
    }

    static string[]? Items(string? line) => line?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
