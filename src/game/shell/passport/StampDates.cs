using System.Globalization;

namespace LetrasViajeras.Game;

/// <summary>The day on which each city was stamped, kept as the text that its stamp shows.</summary>
static class StampDates
{
    /// <summary>Null while the city has not been stamped.</summary>
    public static string? Of(string city) => Preferences.HasKey(Key(city)) ? Preferences.GetString(Key(city)) : null;

    public static void setCityAsStamped(string city) => Preferences.SetString(Key(city), GetFormattedDate(city));

    /// <summary>Today, as that city's border post writes it: always with English month names.</summary>
    public static string GetFormattedDate(string city) => Format(city, Clock.Now);

    public static string Format(string city, DateTime day) => day.ToString(FormatOf(city), CultureInfo.InvariantCulture);

    static string Key(string city) => $"Stamped-{city}";

    static string FormatOf(string city) => city switch
    {
        "ISTANBUL" or "PARIS" => "dd-MM-yyyy",
        "MOSCOW" or "SAN FRANCISCO" or "NEW YORK" => "d MMM         yyyy",
        // Spelt so since the first stamps were made, which leaves AGRA with the common form.
        "ARGA" => "MMM yyyy",
        _ => "d-MMM-yyyy",
    };
}
