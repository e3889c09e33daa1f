using System.Globalization;

namespace LetrasViajeras.Game;

/// <summary>
/// Today's date: a web server's "Date" header when one is set, and otherwise the device's clock. Either can be wrong, so
/// the day only ever moves forward: never back past the latest day already seen in this save, whatever a server answers or
/// the clock is turned to, and never years ahead on one answer that nothing else supports. No day comes round twice.
/// The daily features act on <see cref="Today"/>, which waits for the server's first answer, so that a device a day behind
/// never has them keep yesterday until the answer comes; from then on it runs with the device's clock, across midnight.
/// </summary>
sealed class TimerController : Controller<TimerController>
{
    const int Retries = 3;

    /// <summary>The latest day taken as today, as a day number (days since 1 January of the year 1).</summary>
    const string LatestDayKey = "LatestDaySeen";

    /// <summary>
    /// How far an answer may lie ahead of both the device's day and the latest day seen. A server that is right and a clock
    /// that has been turned back agree again with the day seen; an answer years ahead, which would hold every day until then,
    /// is taken as no answer.
    /// </summary>
    public const int MostDaysAhead = 3;

    // Only the headers matter, and they are kept even when the body is refused. The daily features wait for the first
    // attempt, so it may take only a few seconds.
    static readonly WebLimits Limits = new(TimeSpan.FromSeconds(5), Bytes: 0);

    /// <summary>How many fetches have begun; only the latest one settles the first <see cref="Today"/>.</summary>
    int fetches;

    /// <summary>The date taken, and the device's time when it was: today runs on from it as the device's clock does.</summary>
    (DateTime Date, DateTime DeviceTime)? taken;

    /// <summary>The day of <see cref="Today"/> at the last frame, to see midnight go by.</summary>
    DateOnly day;

    /// <summary>The time of the last answer, which does not advance; the minimum date when there was none.</summary>
    public DateTime currentDate { get; private set; }

    /// <summary>Attempts since the last success. A run of failures leaves it high, so later requests try only once.</summary>
    public int tryingCount { get; private set; }

    public bool HasDate => currentDate != DateTime.MinValue;

    /// <summary>
    /// The date the daily features take as today, or null while the run's first answer is on its way. It is the server's
    /// date when its first attempt brings one that can be believed, and otherwise the device's clock: without a server,
    /// without a network, or once that attempt has failed or run out of time. It runs on with the device's clock, so that
    /// a run that crosses midnight reaches the new day then, and a later answer can only move it ahead. It is never on a
    /// day before the latest day seen.
    /// </summary>
    public DateTime? Today => taken is { } date ? Held(Later(date.Date, Clock.Now - date.DeviceTime)) : null;

    /// <summary><see cref="Today"/>, or while the run's first answer is on its way the device's clock, never before the latest day seen.</summary>
    public DateTime TodayOrClock => Today ?? DeviceDate();

    /// <summary>Raised in the first frame of a new day, after <see cref="Today"/> has reached it.</summary>
    public event Action? DayBegan;

    protected override bool OutlivesScene => true;

    public IEnumerator<Wait> GetCurrentDate()
    {
        var address = Settings.Text("Endpoints:Date");
        var fetch = ++fetches;
        do
        {
            currentDate = DeviceDate();
            if (address.Length == 0 || !Outside.Get<IWeb>().IsReachable)
                Settle(fetch, Clock.Now);
            if (address.Length == 0)
                yield break;
            yield return Wait.Until(() => Outside.Get<IWeb>().IsReachable);
            tryingCount++;
            yield return Wait.For(GetNistTime(address));
            if (HasDate && IsBelievable(currentDate))
                MoveTo(currentDate);
            Settle(fetch, Clock.Now);
        }
        while (!HasDate && tryingCount <= Retries);

        if (HasDate)
            tryingCount = 0;
    }

    /// <summary>Takes the latest fetch's date as today's in a run that has none yet.</summary>
    void Settle(int fetch, DateTime date)
    {
        if (taken is null && fetch == fetches)
            Take(date);
    }

    /// <summary>Takes an answer as today's, once there is a today only when it lies ahead: nothing acts on a day that is then taken back.</summary>
    void MoveTo(DateTime answer)
    {
        if (taken is null || answer > Today)
            Take(answer);
    }

    void Take(DateTime date)
    {
        taken = (date, Clock.Now);
        NoteDay();
    }

    /// <summary>Whether an answer lies no further ahead than a few days of what the device and the save have seen.</summary>
    static bool IsBelievable(DateTime answer)
    {
        var seen = DateOnly.FromDateTime(Clock.Now) is var device && device > LatestDay ? device : LatestDay;
        return DateOnly.FromDateTime(answer).DayNumber - seen.DayNumber <= MostDaysAhead;
    }

    /// <summary>Keeps the day of <see cref="Today"/> as the latest seen, and tells of a new one.</summary>
    void NoteDay()
    {
        var today = DateOnly.FromDateTime(Today!.Value);
        if (today > LatestDay)
            Preferences.SetInt(LatestDayKey, today.DayNumber);
        if (today == day)
            return;
        var isNew = day != default;
        day = today;
        if (isNew)
            DayBegan?.Invoke();
    }

    protected override void OnFrame()
    {
        if (taken is null)
            return;
        var before = day;
        NoteDay();
        // A server set sees the new day in too: its answer can only move the day further.
        if (day != before && Settings.Text("Endpoints:Date").Length > 0)
            Run(GetCurrentDate());
    }

    /// <summary>A day that cannot be one, from a damaged entry, counts as none.</summary>
    static DateOnly LatestDay => Preferences.GetInt(LatestDayKey) is var day && day > 0 && day <= DateOnly.MaxValue.DayNumber
        ? DateOnly.FromDayNumber(day)
        : DateOnly.MinValue;

    /// <summary>The time on the latest day seen, if it lies on a day before that.</summary>
    static DateTime Held(DateTime time) =>
        DateOnly.FromDateTime(time) < LatestDay ? LatestDay.ToDateTime(TimeOnly.FromDateTime(time)) : time;

    /// <summary>That time so much later, never earlier for a clock turned back, and at most the last moment there is.</summary>
    static DateTime Later(DateTime time, TimeSpan span) =>
        span <= TimeSpan.Zero ? time : DateTime.MaxValue - time < span ? DateTime.MaxValue : time + span;

    /// <summary>The device's time, on the latest day seen if its clock has been turned back behind that.</summary>
    static DateTime DeviceDate() => Held(Clock.Now);

    protected override void OnStart() => Run(GetCurrentDate());

    IEnumerator<Wait> GetNistTime(string address)
    {
        var request = Outside.Get<IWeb>().Get(address, Limits);
        yield return Wait.For(request);
        currentDate = DateTimeOffset.TryParseExact(request.Result.Headers.GetValueOrDefault("date"), "ddd, dd MMM yyyy HH:mm:ss 'GMT'",
            CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var moment)
            ? Clock.ToLocal(moment)
            : DateTime.MinValue;
    }
}
