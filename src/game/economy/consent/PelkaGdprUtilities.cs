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

    /// <summary>The first read starts the lookup, and never waits for it: until its answer is in, the answer is no.</summary>
    public static bool IsCustomGdprRegion
    {
        get
        {
            if (_isCustomGdprRegion is null && !IsLookingUp)
            {
                var stored = Preferences.GetInt(IsCustomGdprRegionKey, NotYetKnown);
                if (stored == NotYetKnown)
                    SetCustomGdprRegion();
                else
                    _isCustomGdprRegion = stored == 1;
            }
            return _isCustomGdprRegion ?? false;
        }
    }

    /// <summary>Whether the region has been asked for and the answer is not in yet.</summary>
    public static bool IsLookingUp { get; private set; }

    static void SetCustomGdprRegion()
    {
        var address = Settings.Text("Endpoints:Geolocation");
        if (address.Length == 0)
        {
            _isCustomGdprRegion = false;
            return;
        }

        IsLookingUp = true;
        Outside.Get<IWeb>().Get(address, Limits).ThenOnMainThread(task =>
        {
            IsLookingUp = false;
            _isCustomGdprRegion = Read(task.Result);
        });
    }

    // A failure stores nothing, so the next run asks again.
    static bool Read(WebReply reply)
    {
        try
        {
            if (reply.Error is not null)
                throw new ServiceException(reply.Error);
            var info = JsonSerializer.Deserialize<IPInfo>(reply.Text);
            if (info?.country is null)
                throw new ServiceException("The answer names no country");
            var isCustom = info is { country: "US", region: "California" or "Virginia" };
            Preferences.SetInt(IsCustomGdprRegionKey, isCustom ? 1 : 0);
            Preferences.Flush();
            return isCustom;
        }
        catch (Exception error) when (error is ServiceException or JsonException)
        {
            Log.Error($"Exception : {error.Message}");
            return false;
        }
    }

    sealed record IPInfo(string? country, string? region);
}
