using System.Text.Json;

namespace PelkaStudio.PelkaLibs.GDPR;

/// <summary>Finds out, once per install, whether the player lives where the do-not-sell panel must be offered.</summary>
static class PelkaGdprUtilities
{
    public const string IsCustomGdprRegionKey = "com.pelka.isCustomGdprRegion";

    const int NotYetKnown = -1;

    static readonly WebLimits Limits = new(TimeSpan.FromSeconds(2), Bytes: 64 * 1024);

    static bool? _isCustomGdprRegion;

    static PelkaGdprUtilities() => PerRun.Track(typeof(PelkaGdprUtilities));

    /// <summary>The first read may hold up the frame for as long as the lookup takes.</summary>
    public static bool IsCustomGdprRegion
    {
        get
        {
            if (_isCustomGdprRegion is null)
            {
                var stored = Preferences.GetInt(IsCustomGdprRegionKey, NotYetKnown);
                _isCustomGdprRegion = stored == 1;
                if (stored == NotYetKnown)
                    SetCustomGdprRegion();
            }
            return _isCustomGdprRegion.Value;
        }
    }

    // A failure stores nothing, so the next run asks again.
    static void SetCustomGdprRegion()
    {
        var address = Settings.Text("Endpoints:Geolocation");
        if (address.Length == 0)
            return;
        try
        {
            var reply = Outside.Get<IWeb>().Get(address, Limits).Result;
            if (reply.Error is not null)
                throw new ServiceException(reply.Error);
            var info = JsonSerializer.Deserialize<IPInfo>(reply.Text);
            if (info?.country is null)
                throw new ServiceException("The answer names no country");
            _isCustomGdprRegion = info is { country: "US", region: "California" or "Virginia" };
            Preferences.SetInt(IsCustomGdprRegionKey, _isCustomGdprRegion.Value ? 1 : 0);
            Preferences.Flush();
        }
        catch (Exception error) when (error is ServiceException or JsonException)
        {
            Log.Error($"Exception : {error.Message}");
        }
    }

    sealed record IPInfo(string? country, string? region);
}
