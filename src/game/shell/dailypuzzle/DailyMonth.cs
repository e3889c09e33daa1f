using System.Globalization;

namespace LetrasViajeras.Game;

/// <summary>The daily puzzle's month: its stored days and stars, its gifts, and how it lies on a calendar.</summary>
static class DailyMonth
{
    /// <summary>The stars that fill the slider. From there on each star is paid in coins.</summary>
    public const int FullStars = 50;
    public const int CoinsPerSpareStar = 5;

    public const string MonthKey = "LastSolvedDailyPuzzleMonth";

    /// <summary>The year of the last day check, which both its month and its day belong to. Older saves have none.</summary>
    public const string YearKey = "LastSolvedDailyPuzzleYear";
    public const string TotalKey = "TotalGainedStar";
    public const string DaysKey = "DailyPuzzlePlayedDays";
    public const string StarsKey = "DailyPuzzleGainedStars";

    public static readonly IReadOnlyList<(int Stars, int Coins)> Gifts =
    [
        (5, RemoteConfigController.DailyPuzzleGift1CoinCount),
        (15, RemoteConfigController.DailyPuzzleGift2CoinCount),
        (30, RemoteConfigController.DailyPuzzleGift3CoinCount),
        (FullStars, RemoteConfigController.DailyPuzzleGift4CoinCount),
    ];

    public static int TotalStars
    {
        get => Preferences.GetInt(TotalKey);
        set => Preferences.SetInt(TotalKey, value);
    }

    /// <summary>Empties the records unless they belong to the month of that day, in its year when the save has one.</summary>
    public static void Enter(DateTime day)
    {
        if (Preferences.GetInt(MonthKey) != day.Month || Preferences.GetInt(YearKey) is var year && year != 0 && year != day.Year)
        {
            Preferences.SetString(DaysKey, "");
            Preferences.SetString(StarsKey, "");
            TotalStars = 0;
        }
        Preferences.SetInt(MonthKey, day.Month);
        Preferences.SetInt(YearKey, day.Year);
    }

    public static void Record(int day, int stars)
    {
        Preferences.SetString(DaysKey, $"{Preferences.GetString(DaysKey)},{day}");
        Preferences.SetString(StarsKey, $"{Preferences.GetString(StarsKey)},{stars}");
    }

    /// <summary>The stars of each day that was played. A day that is listed twice counts as it was first.</summary>
    public static Dictionary<int, int> StarsByDay()
    {
        var stars = Numbers(StarsKey);
        return Numbers(DaysKey).Index()
            .DistinctBy(day => day.Item)
            .ToDictionary(day => day.Item, day => stars.ElementAtOrDefault(day.Index));
    }

    /// <summary>The coins of the gift that lies between two totals; -1 when none does.</summary>
    public static int GiftBetween(int before, int after) =>
        Gifts.Where(gift => before < gift.Stars && gift.Stars <= after).Select(gift => gift.Coins).LastOrDefault(-1);

    public static int LeadingBlanks(DateTime date, DayOfWeek firstDayOfWeek) =>
        (date.AddDays(1 - date.Day).DayOfWeek - firstDayOfWeek + 7) % 7;

    public static string NameOf(DateTime date) => date.ToString("MMMM", Device.Culture).ToUpper(Device.Culture);

    static List<int> Numbers(string key) =>
    [
        .. Preferences.GetString(key).Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(item => int.TryParse(item, CultureInfo.InvariantCulture, out var number) ? number : 0),
    ];
}
