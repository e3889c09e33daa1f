/*
 * Builds one city's card on the map: a banner with the name, and a grid with a button for each
 * section. The constructor lays out what stays the same, and Refresh sets what depends on progress
 * and stamps, so it must follow construction and run again when either changes. The seal and the
 * stamp button take the same corner of the banner, and at most one of them shows.
 */
namespace LetrasViajeras.Game;

/// <summary>A city on the map: its banner, its stamp and its sections.</summary>
sealed class CityBlock : Box
{
    public static readonly Vector2 Extent = new(1000, 930);

    readonly City city;
    readonly int number;
    readonly Grid sections = new Grid { Columns = 3, CellSize = new(298, 268), Spacing = new(26, 18) }.Filling(20, 20, 20, 348);
    readonly Box seal = new Box(Theme.Cream, Pill) { Lip = (Theme.Shadow, 5), Rotation = 8 }.Sized(196);
    readonly Button stampButton = Buttons.Primary(Texts.Get("stamp_city"), 40).Sized(250, 96);

    /// <param name="number">The city's place in the journey, from 0.</param>
    public CityBlock(City city, int number) : base(Theme.Cream, 56)
    {
        (this.city, this.number, Lip) = (city, number, (Theme.DeepSand, 12));
        var name = Labels.Light(city.Name, 66).Sized(620, 90).Pivoted(Anchor.Left).At(Anchor.BottomLeft, 36, 58);
        name.Align = Anchor.Left;
        // DistinctBy keeps the first puzzle of each section in list order, and that one stands for
        // the section.
        var firsts = GameDataController.instance.puzzleList
            .Where(puzzle => puzzle.puzzleUpperLevel == city.Id)
            .DistinctBy(puzzle => puzzle.puzzleLevel);
        this.Sized(Extent.X, Extent.Y).With(
            new Picture($"Art/banners/{city.Art}") { Radius = 40 }.Sized(960, 300).At(Anchor.Top, 0, -170).With(
                name,
                seal.At(Anchor.TopLeft, 108, -88),
                stampButton.At(Anchor.TopLeft, 155, -76)),
            sections.With(firsts.Select(first => new MainMenuButton(first))));
        stampButton.Clicked += () => GameManager.instance.StampFromMap(city.Id);
    }

    public void Refresh()
    {
        foreach (var section in sections.Cast<MainMenuButton>())
            section.Refresh();
        // Whole division counts the cities passed. If a city had 12 levels, an index of 24 would
        // give 2, so cities 0 and 1 are finished and city 2 is not.
        var isFinished = number < GameDataController.instance.highestPuzzleIndex / Catalogue.LevelsPerCity;
        var date = StampDates.Of(city.Id);
        (seal.Active, stampButton.Active) = (isFinished && date is not null, isFinished && date is null);
        seal.DestroyChildren();
        if (seal.Active)
            seal.Add(new CityStamp(city, 156) { Date = date! });
    }
}
