using System.Globalization;

namespace LetrasViajeras.Game;

/// <summary>Today's date, from a web server's "Date" header when one is set, so that turning the device's clock earns nothing.</summary>
sealed class TimerController : Controller<TimerController>
{
    const int Retries = 3;

    // Only the headers matter, and they are kept even when the body is refused.
    static readonly WebLimits Limits = new(TimeSpan.FromSeconds(10), Bytes: 0);

    /// <summary>The time of the last answer, which does not advance; the minimum date when there was none.</summary>
    public DateTime currentDate { get; private set; }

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
            currentDate = Clock.Now;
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
