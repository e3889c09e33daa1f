/*
 * Follows section pictures from the server to the downloader, the sandbox folder and the board.
 * The download tests swap the server's answers while the game runs and wait on real background
 * work, then compare requests, files, log lines and events. The board test skips the network and
 * places a file by hand. Picture names come from the loaded catalogue, so Names needs a launched
 * game.
 */
namespace LetrasViajeras.Tests;

/// <summary>The sections' pictures from a real server on loopback, which answers some of them badly.</summary>
public sealed class SectionPictureTests
{
    static RemoteImageDownloader Downloader => RemoteImageDownloader.instance;

    [Fact]
    public void Only_whole_pictures_are_kept_and_what_failed_is_asked_for_again()
    {
        // Keys are positions in names: pictures 1 to 5 fail in different ways, and the others
        // succeed.
        var answers = new Dictionary<int, WebAnswer>
        {
            [1] = WebAnswer.Error(500),
            [2] = WebAnswer.Garbage,
            [3] = WebAnswer.Cut(Jpeg(64)),
            [4] = WebAnswer.Ok("<html>Sign in to this network</html>"),
            [5] = WebAnswer.Stall,
        };
        // The names are known only after the launch, so requests stall until the real answers are
        // set.
        using var server = new LoopbackServer(_ => WebAnswer.Stall);
        using var game = Player.AtLevel(1).WithSetting("Endpoints:Pictures", server.Address).Launch();
        var names = Names();

        // The stalled answer fails once its time is up, which need not be as long as a player's.
        Downloader.Limits = Downloader.Limits with { Time = TimeSpan.FromSeconds(2) };
        server.Answer = path => answers.GetValueOrDefault(names.IndexOf(path.Split('/')[^1]), WebAnswer.Ok(Jpeg(16)));

        // Two requests for picture 1 prove a retry, and the count proves that the other pictures
        // arrived despite the five failures.
        game.Box.WaitForBackground(
            () => server.Requests.Count(path => path.EndsWith(names[1])) >= 2 && Downloader.downloadedFiles == names.Count - 5,
            realSeconds: 60);
        var kept = names.Where(name => RemoteImageDownloader.isImagedSavedToPreferences(name)).ToList();

        Assert.Equal([names[0], .. names[6..]], kept);
        Assert.All(names[1..6], name => Assert.False(File.Exists(game.Box.PathOf(name)), name));
        Assert.Empty(Directory.GetFiles(game.Box.Folder, "*.part"));
        Assert.Equal(names.Count - 5, Downloader.downloadedFiles);
        Assert.Contains($"{names[1]} could not downloaded with the error HTTP 500res code 500", game.Box.LogLines);
        Assert.All(server.Requests, path => Assert.StartsWith("/imagesbrintavo/", path));
        // The finishing event must wait while pictures are missing.
        Assert.Equal(["DownloadOperationStarted"], Operations(game));

        // The next run asks only for what is still missing, and says when all has arrived.
        server.Answer = _ => WebAnswer.Ok(Jpeg(16));
        game.Restart();
        var before = server.Requests.Count;
        game.Box.WaitForBackground(() => Downloader.downloadedFiles == names.Count, realSeconds: 60);
        // Distinct and Order leave repeated requests and their order out of the comparison.
        Assert.Equal(names[1..6].Order(), server.Requests.Skip(before).Select(path => path.Split('/')[^1]).Distinct().Order());
        // The event log spans both runs, so resuming must not report a second start.
        Assert.Equal(["DownloadOperationStarted", "DownloadOperationFinished"], Operations(game));
    }

    [Fact]
    public void Once_everything_is_in_place_nothing_is_asked_for_or_sent()
    {
        using var server = new LoopbackServer(_ => WebAnswer.Ok(Jpeg(16)));
        using var game = Player.AtLevel(1).WithSetting("Endpoints:Pictures", server.Address).Launch();
        game.Box.WaitForBackground(() => Downloader.downloadedFiles == Names().Count, realSeconds: 60);

        var (requests, operations) = (server.Requests.Count, Operations(game).Count);
        // The wait grows with the catalogue: 50 pictures give 110 seconds of game time in which a
        // needless request could show.
        game.Restart().Wait(10 + 2 * Names().Count);

        Assert.Equal((requests, operations), (server.Requests.Count, Operations(game).Count));
        Assert.Equal(Names().Count, Downloader.downloadedFiles);
    }

    [Fact]
    public void Without_an_address_the_downloader_is_idle_and_quiet()
    {
        using var game = Player.AtLevel(1).Launch();
        var lines = game.Box.LogLines.Count();

        game.Wait(40);

        Assert.Empty(Downloader.imagesToDownload);
        Assert.DoesNotContain(game.Box.LogLines.Skip(lines), line => line.Contains("Image") || line.Contains("download"));
    }

    /// <summary>
    /// A side of 16 is accepted, while 8 is refused although it is a real picture. Side 0 stands
    /// for a file that is no picture at all.
    /// </summary>
    [Theory]
    [InlineData(16, true)]
    [InlineData(8, false)]
    [InlineData(0, false)]
    public void The_board_shows_a_saved_picture_and_keeps_its_drawing_for_anything_else(int side, bool isShown)
    {
        using var game = Player.AtLevel(3).Launch();
        var name = SectionBackground.FileName(GameDataController.instance.puzzleList[0].puzzleLevel);
        File.WriteAllBytes(game.Box.PathOf(name), side > 0 ? Jpeg(side) : "not a picture"u8.ToArray());
        // The file alone is not enough for this setup; the name is also recorded as saved, as for
        // a finished download.
        RemoteImageDownloader.setPreferences(name);

        game.Restart().Play();

        // The file is read off the main thread.
        var board = LevelManager.instance.gamePlayBG;
        // Read names the section once its file has been dealt with, good or bad. Without this wait
        // the refused cases could pass before anything was read.
        game.Box.WaitForBackground(() => board.Read == GameDataController.instance.puzzleList[0].puzzleLevel);
        Assert.Equal(isShown, board.Artwork is Photo);
        Assert.NotNull(board.Artwork);
    }

    /// <summary>The picture names of the catalogue, one a section.</summary>
    static List<string> Names() =>
        [.. GameDataController.instance.puzzleList.Chunk(Catalogue.LevelsPerSection).Select(section => SectionBackground.FileName(section[0].puzzleLevel))];

    /// <summary>
    /// A DownloadOperation line without the start marker counts as finished.
    /// </summary>
    static List<string> Operations(Player game) =>
    [
        .. game.Box.EventLines
            .Where(line => line.Contains("\"DownloadOperation\""))
            .Select(line => line.Contains("DownloadOperationStarted") ? "DownloadOperationStarted" : "DownloadOperationFinished"),
    ];

    static byte[] Jpeg(int side)
    {
        // A fresh Guid keeps tests running at once from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"picture-{Guid.NewGuid():N}.jpg");
        using (var pixels = new Offscreen(side, side))
            pixels.Save(path);
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }
}
