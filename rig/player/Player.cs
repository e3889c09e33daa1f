using System.Text.Json.Nodes;
using LetrasViajeras.Services;

namespace LetrasViajeras.Rig;

/// <summary>Plays the headless game as a person would: by pointer and back key only. This file sets it up and presses things.</summary>
sealed partial class Player : IDisposable
{
    /// <summary>The one-time panels and tutorials, which a player some way into the game has behind them.</summary>
    static readonly string[] SeenOnce =
    [
        "isFirstTimeBonusWord", "isFirstTimeDictionaryInformPnael", "isFirstTimeExtraWord", "isTimeToOpenDailyInformPanel",
        "isFirstTimeNoAdsPanel", "DontAskAgainRatePanel", "ShowMultiHint", "ShowPickUpHint",
    ];

    Player(Sandbox box) => Box = box;

    public Sandbox Box { get; }

    public GameManager.Screens Screen => GameManager.instance.ActiveScreen;
    public int Coins => GameDataController.instance.credit;
    public int Score => GameDataController.instance.score;
    public int Highest => GameDataController.instance.highestPuzzleIndex;

    /// <summary>What the coin counter reads.</summary>
    public string CoinsShown => ShopController.instance.ShopButton.Figure.Text;

    /// <summary>A fresh install.</summary>
    public static Player New() => new(new());

    /// <summary>A player on a copy of that folder, as it stood at that time.</summary>
    public static Player CopyOf(string folder, DateTime time) => new(Sandbox.CopyOf(folder, time));

    /// <summary>Plays the game that runs in a real window on that folder, stepping it a frame at a time.</summary>
    public static Player InWindow(string folder, Action frame) => new(Sandbox.InWindow(folder, frame));

    /// <summary>A player whose newest level has that number, counted from 1, and who has seen every one-time panel.</summary>
    public static Player AtLevel(int number) => SeenOnce
        .Aggregate(New(), (player, flag) => player.WithPreference(flag, 1))
        .WithPreference("HighestPuzzleIndex", number - 1)
        .WithPreference("CurrentPuzzleIndex", number - 1);

    /// <summary>Only before the first launch, which takes the balance over.</summary>
    public Player WithCoins(int coins) => WithPreference("Credit", coins);

    /// <summary>Like all of the set-up, this writes the folder's files and counts from the next launch.</summary>
    public Player WithPreference(string key, int value) => With(Preferences.FileName, $"ints:{key}", value);

    public Player WithPreference(string key, string value) => With(Preferences.FileName, $"strings:{key}", value);

    /// <summary>Makes one of the one-time panels or tutorials due again.</summary>
    public Player WithoutPreference(string key)
    {
        var saved = JsonNode.Parse(File.ReadAllText(Box.PathOf(Preferences.FileName)))!;
        saved.AsObject().Remove("check");
        foreach (var (_, table) in saved.AsObject())
            table!.AsObject().Remove(key);
        File.WriteAllText(Box.PathOf(Preferences.FileName), saved.ToJsonString());
        return this;
    }

    /// <summary>Puts something else in place of one of the local services, from the next launch on.</summary>
    public Player With<T>(Func<T> service) where T : class => Do(() => Box.StandIns.Add(() => Outside.Provide(service)));

    public Player WithSetting(string path, JsonNode? value) => With(Settings.FileName, path, value);

    public Player WithRemoteSetting(string key, JsonNode? value) => With(LocalRemoteSettings.FileName, key, value);

    public Player WithRemoteConfig(string key, JsonNode? value) => With(LocalCloudConfig.FileName, key, value);

    /// <summary>Starts the game and sits through the splash, until the first screen has settled.</summary>
    public Player Launch() => Start().Wait(1.2f);

    /// <summary>Starts the game and sits through the splash, until the main scene has taken over from it.</summary>
    public Player Start()
    {
        Box.Boot();
        GameApp.Start();
        Task.WaitAll(BuiltIn.All);
        return WaitUntil(() => Scene.Find<GameManager>() is not null, "the main scene");
    }

    public Player Quit() => Do(Box.Quit);

    public Player Restart() => Quit().Launch();

    public Player Wait(float seconds) => Do(() => Box.Wait(seconds));

    public Player WaitUntil(Func<bool> condition, string? what = null, float seconds = 30) => Do(() => Box.WaitUntil(condition, seconds, what));

    public bool Sees(string text) => Sight.Texts.Exists(shown => shown.Contains(text));

    /// <summary>The texts of the passing notices in sight.</summary>
    public List<string> Notices => [.. Sight.Visible<Notice>().Where(notice => notice.Parent == Scene.Overlay).Select(notice => notice.Text)];

    /// <summary>The buttons, switches and sliders within reach that a passing notice in sight stands over.</summary>
    public List<string> UnderNotices => [.. Sight.Visible<Notice>().Where(notice => notice.Parent == Scene.Overlay)
        .SelectMany(notice => Sight.Visible<Node>().Where(node => Notice.IsControl(node) && node.IsReachable && notice.Covers(node)))
        .Select(Replay.Describe)];

    public Player TapAt(Vector2 position) => Drag(position);

    /// <summary>Waits until a finger can reach the node, as a person would, and taps it.</summary>
    public Player Tap(Node node) => WaitUntil(() => node.IsReachable, $"{node} to be within reach", seconds: 15).TapAt(node.Middle);

    /// <summary>Taps the button with that caption or icon, once there is one.</summary>
    public Player Tap(string textOrIcon) =>
        WaitUntil(() => Sight.Pressable(textOrIcon) is not null, $"\"{textOrIcon}\"", seconds: 15).Tap(Sight.Pressable(textOrIcon)!);

    public Player Drag(params IReadOnlyList<Vector2> points)
    {
        Hold(points);
        Input.Release(points[^1]);
        return Do(() => Box.Step());
    }

    /// <summary>Drags through the points, one a frame, and keeps the finger down.</summary>
    public Player Hold(params IReadOnlyList<Vector2> points)
    {
        Input.Press(points[0]);
        foreach (var point in points)
        {
            Input.Move(point);
            Box.Step();
        }
        return this;
    }

    public Player Back() => Do(Input.Back).Do(() => Box.Step());

    public void Dispose() => Box.Dispose();

    Player With(string file, string path, JsonNode? value) => Do(() => Box.Put(file, path, value));

    Player Do(Action action)
    {
        action();
        return this;
    }
}
