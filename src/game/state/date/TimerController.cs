using System.Globalization;

namespace LetrasViajeras.Game;

/// <summary>
/// Today's date: a web server's "Date" header when one is set, and otherwise the device's clock. The device's clock can be
/// turned back, so its date never goes back past the latest day already seen in this save: no day comes round twice.
/// The daily features act on <see cref="Today"/>, which waits for the server's first answer, so that a device a day behind
/// never has them keep yesterday until the answer comes.
/// </summary>
sealed class TimerController : Controller<TimerController>
{
    const int Retries = 3;

    /// <summary>The latest day taken as today, as a day number (days since 1 January of the year 1).</summary>
    const string LatestDayKey = "LatestDaySeen";

    // Only the headers matter, and they are kept even when the body is refused. The daily features wait for the first
    // attempt, so it may take only a few seconds.
    static readonly WebLimits Limits = new(TimeSpan.FromSeconds(5), Bytes: 0);

    /// <summary>How many fetches have begun; only the latest one settles <see cref="Today"/>.</summary>
    int fetches;

    /// <summary>The time of the last answer, which does not advance; the minimum date when there was none.</summary>
    public DateTime currentDate
    {
        get;
        private set
        {
            field = value;
            if (value != DateTime.MinValue && DateOnly.FromDateTime(value) > LatestDay)
                Preferences.SetInt(LatestDayKey, DateOnly.FromDateTime(value).DayNumber);
        }
    }

    /// <summary>Attempts since the last success. A run of failures leaves it high, so later requests try only once.</summary>
    public int tryingCount { get; private set; }

    public bool HasDate => currentDate != DateTime.MinValue;

    /// <summary>
    /// The date the daily features take as today, or null while a server's answer is on its way. It is the server's date
    /// when its first attempt brings one, and otherwise the device's clock: without a server, without a network, or once
    /// that attempt has failed or run out of time. A later attempt never replaces it, so nothing acts on a day that is then
    /// taken back; what it brings is kept as the latest day seen, for the next start.
    /// </summary>
    public DateTime? Today { get; private set; }

    /// <summary>How long to wait before looking for a new day: until a minute past midnight, when that is near, and else null.</summary>
    public int? SecondsToRecheck =>
        Today is { } today && today.Date.AddDays(1) - today is { TotalMinutes: < 30 } left ? (int)left.TotalSeconds + 60 : null;

    protected override bool OutlivesScene => true;

    public IEnumerator<Wait> GetCurrentDate()
    {
        var address = Settings.Text("Endpoints:Date");
        var fetch = ++fetches;
        Today = null;
        do
        {
            currentDate = DeviceDate();
            if (address.Length == 0 || !Outside.Get<IWeb>().IsReachable)
                Settle(fetch, currentDate);
            if (address.Length == 0)
                yield break;
            yield return Wait.Until(() => Outside.Get<IWeb>().IsReachable);
            tryingCount++;
            yield return Wait.For(GetNistTime(address));
            Settle(fetch, HasDate ? currentDate : DeviceDate());
        }
        while (!HasDate && tryingCount <= Retries);

        if (HasDate)
            tryingCount = 0;
    }

    /// <summary>Takes today's date from the latest fetch, once.</summary>
    void Settle(int fetch, DateTime date)
    {
        if (fetch == fetches && Today is null)
            Today = date;
    }

    /// <summary>A day that cannot be one, from a damaged entry, counts as none.</summary>
    static DateOnly LatestDay => Preferences.GetInt(LatestDayKey) is var day && day > 0 && day <= DateOnly.MaxValue.DayNumber
        ? DateOnly.FromDayNumber(day)
        : DateOnly.MinValue;

    /// <summary>The device's time, on the latest day seen if its clock has been turned back behind that.</summary>
    static DateTime DeviceDate()
    {
        var now = Clock.Now;
        return DateOnly.FromDateTime(now) < LatestDay ? LatestDay.ToDateTime(TimeOnly.FromDateTime(now)) : now;
    }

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
