namespace LetrasViajeras.Game;

/// <summary>When the two reminders fire.</summary>
static class ReminderTimes
{
    // The number of days is a remote setting, and the calendar ends.
    const int MostDays = 36500;

    static readonly TimeSpan Evening = new(18, 55, 0);

    /// <summary>The coming Saturday evening. Today counts until 19:00.</summary>
    public static DateTime Weekly(DateTime now)
    {
        var day = now.Date.AddDays(now.Hour > 18 ? 1 : 0);
        return day.AddDays(DayOfWeek.Saturday - day.DayOfWeek) + Evening;
    }

    /// <summary>Some evenings ahead; one more from a Thursday, which by default would meet the weekly one.</summary>
    public static DateTime OneOff(DateTime now, int days) =>
        now.Date.AddDays(Math.Min(days, MostDays) + (now.DayOfWeek == DayOfWeek.Thursday ? 1 : 0)) + Evening;
}
