using System.Globalization;

namespace LetrasViajeras.Game;

/// <summary>
/// The day on which each city was stamped, kept as the text that its stamp shows. The day its last level was finished is
/// kept with that finish, since the stamp itself lands seconds later and a game that ends in between must not lose it.
/// </summary>
static class StampDates
{
    /// <summary>Null while the city has not been stamped.</summary>
    public static string? Of(string city) => Preferences.HasKey(Key(city)) ? Preferences.GetString(Key(city)) : null;

    /// <summary>What the passport shows on a finished city's stamp: its stamp's date, or the day it was finished.</summary>
    public static string Shown(string city) => Of(city) ?? (FinishedOn(city) is { } day ? Format(city, day) : "");

    public static void setCityAsStamped(string city) => Preferences.SetString(Key(city), GetFormattedDate(city));

    /// <summary>Keeps today as the day the city was finished, which its stamp will show whenever it lands.</summary>
    public static void Finish(string city) =>
        Preferences.SetString(FinishedKey(city), Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));

    /// <summary>The day the city was finished, where the save kept it.</summary>
    public static DateTime? FinishedOn(string city) => DayOf(Preferences.GetString(FinishedKey(city)));

    /// <summary>Whether an entry keeps the day a city was finished.</summary>
    public static bool IsFinishKey(string key) => key.StartsWith(FinishedKey(""), StringComparison.Ordinal);

    /// <summary>The day a finish entry's text holds; null for one that holds none.</summary>
    public static DateTime? DayOf(string text) =>
        DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;

    /// <summary>The day the city was finished, as that city's border post writes it: always with English month names.</summary>
    public static string GetFormattedDate(string city) => Format(city, FinishedOn(city) ?? Clock.Now);

    public static string Format(string city, DateTime day) => day.ToString(FormatOf(city), CultureInfo.InvariantCulture);

    static string Key(string city) => $"Stamped-{city}";

    static string FinishedKey(string city) => $"Finished-{city}";

    static string FormatOf(string city) => city switch
    {
        "ISTANBUL" or "PARIS" => "dd-MM-yyyy",
        "MOSCOW" or "SAN FRANCISCO" or "NEW YORK" => "d MMM         yyyy",
        // Spelt so since the first stamps were made, which leaves AGRA with the common form.
        "ARGA" => "MMM yyyy",
        _ => "d-MMM-yyyy",
    };
}
