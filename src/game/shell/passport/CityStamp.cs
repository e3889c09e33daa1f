namespace LetrasViajeras.Game;

/// <summary>A city's stamp, with its name and a date in the stamp's own ink.</summary>
sealed class CityStamp : Picture
{
    const float DrawnSide = 400;

    readonly Label date;

    public CityStamp(City city, float side) : base(PathOf(city))
    {
        var (ink, unit) = (SvgLayers.DeclaredColor(PathOf(city), "ink") ?? Theme.Navy, side / DrawnSide);
        (City, date) = (city, Line("", 26, width: 170, y: 318));
        this.Named(city.Id).Sized(side).With(Line(city.Name, 40, width: 260, y: 272), date);

        Label Line(string text, float size, float width, float y) =>
            new Label(text, size * unit, ink, Weight.ExtraBold).Sized(width * unit, 0).At(Anchor.Top, 0, -y * unit);
    }

    public City City { get; }

    /// <summary>The date as stored. Some forms hold a run of spaces, which the stamp shows as one to keep the date full size.</summary>
    public string Date
    {
        get;
        set => (field, date.Text) = (value, string.Join(' ', value.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
    } = "";

    static string PathOf(City city) => $"Art/stamps/{city.Art}";
}
