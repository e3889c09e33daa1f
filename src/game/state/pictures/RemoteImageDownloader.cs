namespace LetrasViajeras.Game;

/// <summary>Fetches each section's picture into the player's folder, once per install. It is idle without a server.</summary>
sealed class RemoteImageDownloader : Controller<RemoteImageDownloader>
{
    readonly string server = Settings.Text("Endpoints:Pictures").TrimEnd('/');
    readonly string preferencekey = $"-{Device.PlatformName}-{Device.AppVersion}";

    public List<string> imagesToDownload { get; private set; } = [];
    public int totalFiles => imagesToDownload.Count;

    /// <summary>The pictures in place, from this run or an earlier one.</summary>
    public int downloadedFiles { get; private set; }

    protected override bool OutlivesScene => true;

    /// <summary>How long a picture may take and how large it may be.</summary>
    internal WebLimits Limits { get; set; } = new(TimeSpan.FromSeconds(20), Bytes: 20_000_000);

    string ImageURL => $"{server}/imagesbrintavo/";

    public static bool isImagedSavedToPreferences(string imageName) => Preferences.HasKey(SavedKey(imageName));

    public static void setPreferences(string imageName)
    {
        Preferences.SetInt(SavedKey(imageName), 1);
        Preferences.Flush();
    }

    public IEnumerator<Wait> GetImageList()
    {
        Log.Info("GetImageList starts");
        yield return Wait.Seconds(10);
        yield return Wait.Until(() => GameDataController.instance is not null && Outside.Get<IWeb>().IsReachable);

        var sections = GameDataController.instance.puzzleList.Chunk(Catalogue.LevelsPerSection);
        imagesToDownload = [.. sections.Select(section => SectionBackground.FileName(section[0].puzzleLevel))];
        var isDownloading = false;
        foreach (var name in imagesToDownload)
        {
            if (isImagedSavedToPreferences(name))
            {
                downloadedFiles++;
                continue;
            }
            isDownloading = true;
            Run(DownloadFile(name));
            yield return Wait.Seconds(2);
        }

        // The last download may have ended before the pictures of earlier runs after it were counted.
        if (isDownloading)
            ReportIfFinished();
        Log.Info("GetImageList ends");
    }

    public IEnumerator<Wait> DownloadFile(string imageName)
    {
        var download = Fetch(ImageURL + Uri.EscapeDataString(imageName), Files.InDataFolder(imageName));
        yield return Wait.For(download);
        if (download.Result is { Error: { } error, Status: var status })
        {
            Log.Error($"{imageName} could not downloaded with the error {error}res code {status}");
            yield return Wait.Seconds(5);
            Run(DownloadFile(imageName));
        }
        else
        {
            downloadedFiles++;
            setPreferences(imageName);
        }

        SendOnce("DownloadOperationStarted");
        ReportIfFinished();
    }

    protected override void OnStart()
    {
        if (server.Length > 0)
            Run(GetImageList());
    }

    static string SavedKey(string imageName) => $"SavedImage{imageName}";

    /// <summary>A saved picture is never fetched again, so an answer that is no picture, such as a portal's page, is a failure.</summary>
    Task<WebReply> Fetch(string address, string path) => Outside.Get<IWeb>().Download(address, path, Limits).ContinueWith(request =>
    {
        try
        {
            if (request.Result.Error is not null || Artwork.Decode(path, Files.Read(path)) is not null)
                return request.Result;
            Files.Delete(path);
            return request.Result with { Error = "The answer is not a picture" };
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            return request.Result with { Error = error.Message };
        }
    }, TaskScheduler.Default);

    void ReportIfFinished()
    {
        if (downloadedFiles == totalFiles)
            SendOnce("DownloadOperationFinished");
    }

    void SendOnce(string operation)
    {
        var key = operation + preferencekey;
        if (Preferences.HasKey(key))
            return;
        Preferences.SetInt(key, 1);
        Outside.Get<IPlayAnalytics>().CustomEvent("DownloadOperation", new Dictionary<string, object> { [key] = 1 });
    }
}
