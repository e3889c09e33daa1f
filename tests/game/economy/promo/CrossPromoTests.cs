/*
 * Runs the promotion list, its videos and the welcome card against a loopback server, and checks
 * what is asked for, stored and shown. Online points the game at the server and gives it a
 * RecordingWeb, which notes each address and sends the request on without encryption. Requests run
 * in the background, so tests wait until an expected address has been noted and the web is idle
 * before they look at results. RecordingDecoder stands in for video decoding and counts the open
 * videos. List parsing is also tested directly, without a server.
 */
using System.Collections.Concurrent;
using LetrasViajeras.Services;

namespace LetrasViajeras.Tests;

/// <summary>The promotion list and its videos from a real server on loopback, and the cards that show them.</summary>
public sealed class CrossPromoTests
{
    /// <summary>
    /// A prefix without its ending, so that it matches the country's list and the general one
    /// alike.
    /// </summary>
    const string ListPath = "/cross/android/letrasviajeras";

    /// <summary>
    /// A count, then name, id and video for each game. The records mix the three kinds of line
    /// ending and have blank lines after some but not others, and the second id holds characters
    /// that must be escaped in a link.
    /// </summary>
    static readonly string ThreeGames = "3\r\nRuta de Letras\r\ncom.example.ruta\r\nruta.mp4\r\n\r\n"
        + "Sopa Viajera\ncom.example.sopa&x=1\nsopa.mp4\n"
        + "Mapa Mudo\rcom.example.mapa\rmapa.webm\r\n\r\n";

    static CrossPromoController Promotions => CrossPromoController.instance;
    static CrossPromoView WelcomeCard => GameManager.instance.WellcomeScreen.CrossPromoOnMainScreen;

    /// <summary>
    /// Two file names, each over https and then http, make four requests. For sw-KE the first name
    /// is already the general one, so the same pair is asked for twice.
    /// </summary>
    [Theory]
    [InlineData("es-ES", "letrasviajeras_ES.txt")]
    [InlineData("sw-KE", "letrasviajeras.txt")]
    public void The_list_is_asked_for_four_ways_and_then_given_up_for_the_run(string culture, string first)
    {
        using var server = new LoopbackServer(_ => WebAnswer.Error(404));
        var web = new RecordingWeb();
        // The culture holds for the launch and the waits, and is put back before the results are
        // checked.
        using var game = InCulture(culture, () =>
        {
            var player = Online(server, web).Launch();
            player.Box.WaitForBackground(() => web.Asked.Count == 4 && web.IsIdle);
            // Thirty more seconds give a fifth request the time to show up.
            return player.Wait(30);
        });

        string[] asked =
        [
            $"https://{Host(server)}/cross/android/{first}", $"http://{Host(server)}/cross/android/{first}",
            $"https://{Host(server)}/cross/android/letrasviajeras.txt", $"http://{Host(server)}/cross/android/letrasviajeras.txt",
        ];
        Assert.Equal(asked, web.Asked);
        Assert.Null(Promotions.Names);
        Assert.False(WelcomeCard.bg.Active);
    }

    [Fact]
    public void The_list_stops_at_the_first_address_that_answers()
    {
        // The country's list answers with garbage over both schemes, which does not count as an
        // answer; the general list over https is then the third request and the last.
        using var server = new LoopbackServer(path => path.EndsWith("_ES.txt") ? WebAnswer.Garbage : WebAnswer.Ok(ThreeGames));
        var web = new RecordingWeb();
        using var game = InCulture("es-ES", () => Online(server, web).Launch());
        game.Box.WaitForBackground(() => Promotions.Names is not null);

        Assert.Equal(3, web.Asked.Count(address => address.Contains("/cross/android/")));
        Assert.Equal(["Ruta de Letras", "Sopa Viajera", "Mapa Mudo"], Promotions.Names);
        // Index 1 is the second game, whose remote address takes the server's host and its plain
        // file name.
        Assert.Equal($"https://{Host(server)}/cross/video/sopa.mp4", Promotions.VideoClipRemoteURL![1]);
        Assert.Equal(game.Box.PathOf("mapa.webm"), Promotions.VideoClipLocalURL![2]);
    }

    /// <summary>
    /// Whole means that the announced number of records is there, not that each game is kept. The
    /// last row announces four, has four and keeps one; the second announces three but breaks off
    /// in B, so only A stays.
    /// </summary>
    [Theory]
    [InlineData("2\nA\na.id\na.mp4\nB\nb.id\nb.mp4\n\n", new[] { "A", "B" }, true)]
    [InlineData("3\nA\na.id\na.mp4\nB\nb.id\n", new[] { "A" }, false)]
    [InlineData("0\n", new string[0], true)]
    [InlineData("4\nA\na.id\n../preferences.json\nB\nb.id\nsub/b.mp4\nC\nc.id\nlist.m3u8\nD\nd.id\nd e (1).MP4\n", new[] { "D" }, true)]
    public void A_list_keeps_the_games_it_can_read_and_skips_videos_that_are_not_plain_file_names(string text, string[] names, bool isWhole)
    {
        using var box = new Sandbox();
        box.Boot();

        var list = PromoList.Parse(text)!;

        Assert.Equal(names, list.Games.Select(game => game.Name));
        Assert.Equal(isWhole, list.IsWhole);
    }

    /// <summary>
    /// Null sets a text without a readable count apart from a count of 0, which is a valid empty
    /// list.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("three\nA\na.id\na.mp4\n")]
    public void A_list_without_a_count_is_no_list(string text) => Assert.Null(PromoList.Parse(text));

    [Fact]
    public void A_video_is_kept_only_once_it_is_whole_and_is_never_fetched_twice()
    {
        // Large enough to be cut in the middle, with the bytes running from 0 to 255 over and
        // over.
        byte[] video = [.. Enumerable.Range(0, 40_000).Select(i => (byte)i)];
        // One video arrives whole, one breaks off and one is refused, so a single run covers the
        // three outcomes.
        using var server = new LoopbackServer(path => path switch
        {
            _ when path.StartsWith(ListPath) => WebAnswer.Ok(ThreeGames),
            "/cross/video/ruta.mp4" => WebAnswer.Ok(video),
            "/cross/video/sopa.mp4" => WebAnswer.Cut(video),
            _ => WebAnswer.Error(503),
        });
        var web = new RecordingWeb();
        using var game = Online(server, web).Launch();
        // Idle alone is not enough, since it also holds before the first request and between two
        // of them; the list's last video must have been asked for as well.
        game.Box.WaitForBackground(() => web.Asked.Any(address => address.EndsWith("mapa.webm")) && web.IsIdle);
        game.Wait(1);

        Assert.Equal(video, File.ReadAllBytes(game.Box.PathOf("ruta.mp4")));
        Assert.False(File.Exists(game.Box.PathOf("sopa.mp4")) || File.Exists(game.Box.PathOf("mapa.webm")));
        // A broken download must not leave its partial file behind either.
        Assert.Empty(Directory.GetFiles(game.Box.Folder, "*.part"));
        Assert.Contains(game.Box.LogLines, line => line.StartsWith("The video mapa.webm could not be fetched"));

        // Cleared so that the checks below see only the second run's requests.
        web.Asked.Clear();
        game.Restart();
        game.Box.WaitForBackground(() => web.Asked.Any(address => address.EndsWith("mapa.webm")) && web.IsIdle);
        // The whole file spares its request, while the cut one is fetched again.
        Assert.DoesNotContain(web.Asked, address => address.EndsWith("ruta.mp4"));
        Assert.Contains(web.Asked, address => address.EndsWith("sopa.mp4"));
    }

    [Fact]
    public void Each_showing_takes_the_next_game_and_its_video_plays_only_while_the_card_is_there()
    {
        // The videos are refused here; the decoder below opens any path, so no file is needed.
        using var server = new LoopbackServer(path => path.StartsWith(ListPath) ? WebAnswer.Ok(ThreeGames) : WebAnswer.Error(404));
        var decoder = new RecordingDecoder();
        // With the promotion at a level's end switched off, only the welcome card moves through
        // the list.
        using var game = Online(server, new RecordingWeb()).With<IVideoDecoder>(() => decoder).WithRemoteConfig("show_crosspromo_levelend", false);
        game.Launch().Box.WaitForBackground(() => Promotions.Names is not null);

        List<string> shown = [];
        for (var i = 0; i < 4; i++)
        {
            // A round to the board and back makes one new showing of the card.
            game.Play().Back().WaitUntil(() => game.Screen == GameManager.Screens.WelcomeScreen).ClosePopUps().Wait(1);
            shown.Add(WelcomeCard.nameText.Text);
        }

        // The first name read is the list's second game, and the turn goes back to the start after
        // the third.
        Assert.Equal(["Sopa Viajera", "Mapa Mudo", "Ruta de Letras", "Sopa Viajera"], shown);
        Assert.Equal([game.Box.PathOf("sopa.mp4"), game.Box.PathOf("mapa.webm")], decoder.Opened.Take(2));
        Assert.True(WelcomeCard.videoPlayer.IsPlaying);
        // Several videos have been opened by now, so a count of one shows that the earlier ones
        // were closed.
        Assert.Equal(1, decoder.Running);

        game.Tap(WelcomeCard.PlayButton);
        // The id is escaped, "&" as %26 and "=" as %3D, so that it stays a single value in the
        // link.
        Assert.EndsWith("details?id=com.example.sopa%26x%3D1", game.Box.Opened.Single());
        Assert.Contains("ce_crosspromo_welcome_click", game.Box.Events);

        game.Play();
        Assert.Equal(0, decoder.Running);
        // Coming back starts the video again, and quitting must then end it too.
        game.Back().WaitUntil(() => decoder.Running == 1).Quit();
        Assert.Equal(0, decoder.Running);
    }

    [Fact]
    public void Without_an_address_nothing_is_asked_for_and_nothing_is_logged()
    {
        var web = new RecordingWeb();
        using var game = Player.AtLevel(10).With<IWeb>(() => web).Launch();
        // Marks where the launch's own lines end; only those after it are checked.
        var lines = game.Box.LogLines.Count();

        game.Wait(30);

        Assert.Empty(web.Asked);
        Assert.Null(Promotions.Names);
        Assert.DoesNotContain(game.Box.LogLines.Skip(lines), line => line.Contains("promotion") || line.Contains("video"));
    }

    static Player Online(LoopbackServer server, RecordingWeb web) =>
        Player.AtLevel(10).WithSetting("Endpoints:CrossPromo", Host(server)).With<IWeb>(() => web);

    /// <summary>
    /// Host and port without a scheme, because the game puts https or http in front itself.
    /// </summary>
    static string Host(LoopbackServer server) => new Uri(server.Address).Authority;

    /// <summary>
    /// Puts the culture back even when the run throws, so that a failing test does not change the
    /// language for the next.
    /// </summary>
    static T InCulture<T>(string culture, Func<T> run)
    {
        var before = System.Globalization.CultureInfo.CurrentUICulture;
        System.Globalization.CultureInfo.CurrentUICulture = new(culture);
        try
        {
            return run();
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentUICulture = before;
        }
    }

    /// <summary>The real web, as a front that would end the encryption on this machine: it notes each address and asks the loopback server plainly.</summary>
    sealed class RecordingWeb : IWeb, IDisposable
    {
        HttpWeb? web;
        /// <summary>
        /// Changed through Interlocked because requests can end on different threads.
        /// </summary>
        int running;

        /// <summary>
        /// A concurrent queue, as requests may add to it while a test is reading.
        /// </summary>
        public ConcurrentQueue<string> Asked { get; } = [];
        public bool IsReachable => true;
        public bool IsIdle => running == 0;

        // Made once the run has its settings.
        HttpWeb Web => web ??= new();

        public Task<WebReply> Get(string address, WebLimits limits) => Track(address, plain => Web.Get(plain, limits));

        public Task<WebReply> Download(string address, string path, WebLimits limits) => Track(address, plain => Web.Download(plain, path, limits));

        /// <summary>Ends what is under way, as quitting does, and is ready for the next run.</summary>
        public void Dispose()
        {
            web?.Dispose();
            // Forgetting the closed web makes the next request create a new one, which lets the
            // same recorder serve a restart.
            web = null;
        }

        /// <summary>
        /// Notes the address as the game asked for it, before the scheme is replaced, so https
        /// stays visible to the tests. The count goes down in the finally block, so a failed
        /// request does not leave the web busy for good.
        /// </summary>
        async Task<WebReply> Track(string address, Func<string, Task<WebReply>> send)
        {
            Asked.Enqueue(address);
            Interlocked.Increment(ref running);
            try
            {
                return await send(address.Replace("https://", "http://", StringComparison.Ordinal));
            }
            finally
            {
                Interlocked.Decrement(ref running);
            }
        }
    }

    /// <summary>Decodes nothing, and counts the videos that are being decoded.</summary>
    sealed class RecordingDecoder : IVideoDecoder
    {
        public List<string> Opened { get; } = [];
        public int Running { get; private set; }

        /// <summary>
        /// Accepts any path without looking at the disk.
        /// </summary>
        public IVideoFrames? Open(string path, int width, int height)
        {
            Opened.Add(path);
            Running++;
            return new Frames(this);
        }

        sealed class Frames(RecordingDecoder decoder) : IVideoFrames
        {
            bool isOpen = true;

            public bool HasFrame => isOpen;

            public bool TryRead(Span<byte> pixels) => isOpen;

            public void Dispose()
            {
                // Only the first Dispose counts, so Running stays the number of opened videos that
                // are not yet closed.
                if (isOpen)
                    decoder.Running--;
                isOpen = false;
            }
        }
    }
}
