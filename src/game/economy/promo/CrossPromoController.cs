/*
 * Fetches the list of promoted games when the game starts and publishes it as four lists that run
 * side by side, where one index means the same game in each. OnStart runs ReadList, which tries
 * the addresses in turn and hands the parsed answer to Take. Take fills the lists and, for a whole
 * list, starts CacheVideos. CrossPromoScript asks GetShowIndex for the game to show and looks it
 * up in these lists, which stay null until Take has run.
 */
namespace LetrasViajeras.Game;

/// <summary>Reads the list of promoted games once a run and caches their videos. It is idle without a server.</summary>
sealed class CrossPromoController : SingletonBehaviour<CrossPromoController>
{
    static readonly WebLimits ListLimits = new(TimeSpan.FromSeconds(10), Bytes: 65_536);
    static readonly WebLimits VideoLimits = new(TimeSpan.FromMinutes(2), Bytes: 50_000_000);

    /// <summary>
    /// The ending of the list's file name for each device language. Some differ from the key in
    /// upper case, such as JP for "ja" and CN for "zh". A language that is missing here reads the
    /// list without an ending.
    /// </summary>
    static readonly Dictionary<string, string> languageIDs = new()
    {
        ["en"] = "EN",
        ["ar"] = "AR",
        ["de"] = "DE",
        ["es"] = "ES",
        ["fr"] = "FR",
        ["id"] = "ID",
        ["it"] = "IT",
        ["ja"] = "JP",
        ["ko"] = "KR",
        ["pl"] = "PL",
        ["pt"] = "PT",
        ["ru"] = "RU",
        ["th"] = "TH",
        ["tr"] = "TR",
        ["vi"] = "VN",
        ["zh"] = "CN",
        ["cs"] = "CZ",
        ["hu"] = "HU",
        ["ro"] = "RO",
    };

    readonly string host = Settings.Text("Endpoints:CrossPromo");
    readonly string remoteGameFilename = Settings.Text("CrossPromo:List");
    int showIndex;

    /// <summary>Null, like the three lists that run beside it, until a list has been read.</summary>
    public IReadOnlyList<string>? Names { get; private set; }
    public IReadOnlyList<string>? AndroidAppBundleID { get; private set; }
    public IReadOnlyList<string>? VideoClipRemoteURL { get; private set; }
    public IReadOnlyList<string>? VideoClipLocalURL { get; private set; }

    string serverURLHttps => $"https://{host}/cross/android/";
    string serverURLHttp => $"http://{host}/cross/android/";
    string serverVideoURLHttps => $"https://{host}/cross/video/";

    /// <summary>Moves on to the next game, so the first card of a run shows the second.</summary>
    public int GetShowIndex() => Names is null ? 0 : showIndex = showIndex < Names.Count - 1 ? showIndex + 1 : 0;

    protected override void OnStart()
    {
        Scene.Keep(Node);
        if (host.Length > 0)
            Run(ReadList());
    }

    IEnumerator<Wait> ReadList()
    {
        var usual = $"{remoteGameFilename}.txt";
        var local = languageIDs.TryGetValue(Device.Language, out var code) ? $"{remoteGameFilename}_{code}.txt" : usual;
        // The language's own list comes before the common one, and https before http for each.
        // Without an entry in languageIDs both names are equal, so the same two addresses are
        // tried twice.
        string[] addresses = [serverURLHttps + local, serverURLHttp + local, serverURLHttps + usual, serverURLHttp + usual];
        foreach (var address in addresses)
        {
            var request = Outside.Get<IWeb>().Get(address, ListLimits);
            yield return Wait.For(request);
            // The first answer without an error ends the search, even if Parse finds no count in
            // it; the lists then stay null.
            if (request.Result.Error is null)
            {
                if (PromoList.Parse(request.Result.Text) is { } list)
                    Take(list);
                yield break;
            }
            Log.Error($"The promotion list could not be read: {request.Result.Error}");
        }
    }

    void Take(PromoList list)
    {
        // The four lists are filled from the same games in the same order with no yield between
        // them, so code that finds Names set can rely on the others.
        Names = list.Games.ConvertAll(game => game.Name);
        AndroidAppBundleID = list.Games.ConvertAll(game => game.StoreId);
        // The name may hold spaces, brackets or a plus, so it is escaped for the address: "a
        // b.mp4" becomes "a%20b.mp4". The local path keeps it as it is.
        VideoClipRemoteURL = list.Games.ConvertAll(game => serverVideoURLHttps + Uri.EscapeDataString(game.VideoFile));
        VideoClipLocalURL = list.Games.ConvertAll(game => Files.InDataFolder(game.VideoFile));
        // A list cut short, say a count of 5 with 3 full entries, is still published, but its
        // videos are not downloaded.
        if (list.IsWhole)
            Run(CacheVideos(VideoClipRemoteURL.Zip(VideoClipLocalURL)));
    }

    static IEnumerator<Wait> CacheVideos(IEnumerable<(string Address, string Path)> videos)
    {
        // The filter is lazy: each file is looked for only when its turn comes, so a video listed
        // twice is not fetched again once the first download has stored it.
        foreach (var (address, path) in videos.Where(video => !Files.Exists(video.Path)))
        {
            var download = Outside.Get<IWeb>().Download(address, path, VideoLimits);
            yield return Wait.For(download);
            if (download.Result.Error is { } error)
                Log.Error($"The video {Path.GetFileName(path)} could not be fetched: {error}");
            else
                yield return Wait.Seconds(0.3f);
        }
    }
}
