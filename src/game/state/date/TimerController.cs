using System.Globalization;

namespace LetrasViajeras.Game;

/// <summary>
/// Today's date: a web server's "Date" header when one is set, and otherwise the device's clock. The device's clock can be
/// turned back, so its date never goes back past the latest day already seen in this save: no day comes round twice.
/// </summary>
sealed class TimerController : Controller<TimerController>
{
    const int Retries = 3;

    /// <summary>The latest day taken as today, as a day number (days since 1 January of the year 1).</summary>
    const string LatestDayKey = "LatestDaySeen";

    // Only the headers matter, and they are kept even when the body is refused.
    static readonly WebLimits Limits = new(TimeSpan.FromSeconds(10), Bytes: 0);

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

    /// <summary>How long to wait before looking for a new day: until a minute past midnight, when that is near, and else null.</summary>
    public int? SecondsToRecheck =>
        currentDate.Date.AddDays(1) - currentDate is { TotalMinutes: < 30 } left ? (int)left.TotalSeconds + 60 : null;

    protected override bool OutlivesScene => true;

    public IEnumerator<Wait> GetCurrentDate()
    {
        var address = Settings.Text("Endpoints:Date");
        do
        {
            currentDate = DeviceDate();
            if (address.Length == 0)
                yield break;
            yield return Wait.Until(() => Outside.Get<IWeb>().IsReachable);
            tryingCount++;
            yield return Wait.For(GetNistTime(address));
        }
        while (!HasDate && tryingCount <= Retries);

        if (HasDate)
            tryingCount = 0;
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
