namespace LetrasViajeras.Rig;

// The level map, the passport and the daily tasks.
sealed partial class Player
{
    /// <summary>The cities stamped on the passport's open page, with their dates.</summary>
    public List<(string City, string Date)> StampsInSight =>
    [
        .. Scene.Find<PassportController>()!.Book.pages.Where(page => page.Turn == PassportView.Flat).Take(1)
            .SelectMany(page => page.OfType<CityStamp>())
            .Where(stamp => stamp.IsVisible)
            .Select(stamp => (stamp.City.Id, stamp.Date)),
    ];

    /// <summary>A player who has stamped every city behind them, each on 12 February 2025 in that city's own form.</summary>
    public static Player Travelled(int level) => City.AllOf(Levels).Take((level - 1) / Catalogue.LevelsPerCity)
        .Aggregate(AtLevel(level), (player, city) => player.WithPreference($"Stamped-{city.Id}", StampDates.Format(city.Id, new(2025, 2, 12))));

    /// <summary>Progress made earlier today, on the sandbox's present day.</summary>
    public Player WithTasks(int levels = 0, int extraWords = 0, int videos = 0) =>
        WithPreference("DailyTaskDay", Box.Time.GetLocalNow().DayOfYear)
            .WithPreference("DT_FinishedLevel", levels)
            .WithPreference("DT_FoundExtraWord", extraWords)
            .WithPreference("DT_WatchedRewardedVideo", videos);

    public Player OpenMap() => ClosePopUps().Tap("levels").Wait(0.6f);

    public Player OpenSection(string section) => Tap(section).Wait(1);

    public Player OpenTasks() => ClosePopUps().Tap("tasks").Wait(0.5f);

    public Player OpenPassport() => ClosePopUps().Tap("passport").Wait(0.6f);

    public Player TurnPages(int count) => Enumerable.Range(0, Math.Abs(count))
        .Aggregate(this, (player, _) => player.Tap(count > 0 ? "next" : "back").Wait(0.6f));
}
