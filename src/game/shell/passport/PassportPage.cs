namespace LetrasViajeras.Game;

/// <summary>A page of the passport, with a place for each of its cities' stamps.</summary>
sealed class PassportPage : Picture
{
    public const int CitiesPerPage = 5;

    const float StampSide = 350;

    static readonly (Vector2 Position, float Tilt)[] Places =
        [(new(-185, 335), 6), (new(188, 325), -7), (new(0, 0), 3), (new(-188, -325), -5), (new(185, -335), 8)];

    readonly Dictionary<CityStamp, Node> blanks = [];

    public PassportPage(int number, IEnumerable<City> cities) : base("Art/ui/passport-page")
    {
        this.Named($"page{number}").With(Labels.Dark($"{number}", 30).At(Anchor.Bottom, 0, 50));
        // A plain loop: pairing the cities with their places through a query would compile code for that pair in the frame
        // that first opens the passport.
        var place = 0;
        foreach (var city in cities.Take(Places.Length))
        {
            var (position, tilt) = Places[place++];
            var name = new Label(city.Name, 32, Theme.Muted) { Wraps = true }.Sized(220, 100);
            var blank = Add(new Box(Theme.Sand.WithAlpha(0.6f), Box.Pill) { Outline = (Theme.DeepSand, 4), Position = position });
            var stamp = Add(new CityStamp(city, StampSide) { Position = position, Rotation = tilt, Scale = 0 });
            blanks[stamp] = blank.Sized(280).With(name);
        }
    }

    /// <summary>Shows one of this page's stamps, or else the empty place that waits for it.</summary>
    public static void SetShown(CityStamp stamp, bool shown) =>
        (stamp.Scale, ((PassportPage)stamp.Parent!).blanks[stamp].Active) = (shown ? 1 : 0, !shown);
}
