namespace LetrasViajeras.Game;

/// <summary>
/// A day kept in the save as its day of the year, with its year in an entry of its own beside it. A save from before the
/// year was kept has only the day of the year, which is compared as it always was until the day is next written.
/// </summary>
readonly record struct SavedDay(string DayKey, string YearKey, int Absent = 0)
{
    public int DayOfYear => Preferences.GetInt(DayKey, Absent);

    /// <summary>0 when the save has no year for the day, or none there can be.</summary>
    public int Year => Preferences.GetInt(YearKey) is var year && year >= 1 && year <= DateOnly.MaxValue.Year ? year : 0;

    public bool Is(DateTime date) => DayOfYear == date.DayOfYear && (Year == 0 || Year == date.Year);

    public void Write(DateTime date)
    {
        Preferences.SetInt(DayKey, date.DayOfYear);
        Preferences.SetInt(YearKey, date.Year);
    }

    /// <summary>The days from the saved day to that date: without a year, to the next time that day of the year comes round.</summary>
    public int DaysTo(DateTime date) => Year == 0
        ? DaysBetween(DayOfYear, date.DayOfYear)
        : DateOnly.FromDateTime(date).DayNumber - new DateOnly(Year, 1, 1).DayNumber - Math.Clamp(DayOfYear, 1, DaysIn(Year)) + 1;

    static int DaysIn(int year) => DateTime.IsLeapYear(year) ? 366 : 365;

    /// <summary>The days from one day of the year to the next time another comes round, as a save without years counts them.</summary>
    public static int DaysBetween(int last, int today) => today >= last ? today - last : today + Math.Max(last, 365) - last;
}
