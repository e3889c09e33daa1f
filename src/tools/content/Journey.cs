/*
 * Reads the tab-separated list of cities and sections into one flat list, then uses it to title
 * and colour levels. A section's place in that list decides which levels it covers, so the order
 * of the source lines is the order of play. Cities are not kept on their own: their id and name
 * are copied into each of their sections.
 */
namespace LetrasViajeras.Tools;

/// <summary>The cities and their sections in playing order, which give every level its titles and its colour.</summary>
sealed class Journey
{
    readonly List<Section> sections = [];

    public int SectionCount => sections.Count;
    public int LevelCount => sections.Count * Catalogue.LevelsPerSection;

    public static Journey Read(string path)
    {
        var journey = new Journey();
        var cities = new List<SourceLine>();
        foreach (var line in SourceLine.ReadAll(path))
        {
            if (line.Fields is ["city", not "", not ""])
            {
                // Runs before the new city joins the list, so it checks the sections of the cities
                // already read; at the first city it compares 0 with 0 and passes.
                journey.RequireComplete(cities);
                cities.Add(line);
            }
            else if (line.Fields is ["section", not "", not "", _] && cities.Count > 0)
                journey.Add(line, cities[^1]);
            else
                throw line.Error("expected \"city\", id and name, or under it \"section\", id, name and colour");
        }
        journey.RequireComplete(cities);
        return journey.SectionCount > 0 ? journey : throw new InputException($"{path}: there is no city");
    }

    /// <summary>Gives the record the titles and the colour of the regular level at this index.</summary>
    public void Title(Puzzle puzzle, int index)
    {
        var section = sections[Sections.Of(index)];
        puzzle.puzzleUpperLevel = section.City;
        puzzle.puzzleUpperDisplay = section.CityName;
        puzzle.puzzleLevel = section.Id;
        puzzle.puzzleName = Sections.LevelName(section.Name, index);
        puzzle.LevelColor = section.Colour;
    }

    void Add(SourceLine line, SourceLine city)
    {
        var section = new Section(city.Fields[1], city.Fields[2], line.Fields[1], line.Fields[2], line.Fields[3]);
        // The remainder restarts the numbering with each city: with no sections read yet, 0 %
        // PerCity + 1 gives 1, so the first id must end in 1.
        var number = sections.Count % Sections.PerCity + 1;
        if (section.Id[^1] != '0' + number)
            throw line.Error($"the id \"{section.Id}\" must end in the section's number, {number}");
        if (section.Colour is not ['#', .. { Length: 6 } digits] || !digits.All(char.IsAsciiHexDigit))
            throw line.Error($"\"{section.Colour}\" is not a colour of the form #RRGGBB");
        sections.Add(section);
    }

    void RequireComplete(List<SourceLine> cities)
    {
        if (sections.Count != cities.Count * Sections.PerCity)
            throw cities[^1].Error($"a city needs exactly {Sections.PerCity} sections");
    }

    sealed record Section(string City, string CityName, string Id, string Name, string Colour);
}
