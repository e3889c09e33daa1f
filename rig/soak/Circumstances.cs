using LetrasViajeras.Services;

namespace LetrasViajeras.Rig;

/// <summary>How a random run begins: where the player stands, what is switched on, and which services misbehave.</summary>
/// <param name="Level">The newest level, counted from 1.</param>
/// <param name="SeenAll">Whether the one-time panels and tutorials are behind the player.</param>
sealed record Circumstances(int Seed, int Level, bool SeenAll, int Coins, int FramesASecond, string[] Features, string[] Failing)
{
    /// <summary>A fresh install, and the levels just before something unlocks, a city ends or the game does.</summary>
    static readonly int[] Levels = [1, 9, 13, 15, 36, 53, 108, 1185, 1188];

    static readonly string[] Services =
    [
        "Network", "Backend", "RemoteConfig", "RemoteSettings", "Analytics", "Opener", "Consent", "PrimaryAds", "FallbackAds", "AudioAds",
        "CloudAuth", "CloudDatabase", "Social", "Reviews",
    ];

    static readonly Dictionary<string, Func<Player, Player>> Switches = new()
    {
        ["quiz"] = game => game.WithRemoteConfig("correctword_bonus_level", true).WithRemoteConfig("correctword_level_frequency", "1,2")
            .WithRemoteConfig("correctword_required_correct_answer", "1,2"),
        ["cloud save"] = game => game.WithRemoteConfig("FacebookEnabled", true),
        ["consent"] = game => game.WithSetting("Consent:Required", true),

        // No answer on file, and a consent service that never answers: the game must go on without one.
        ["silent consent"] = game => game.WithSetting("Consent:Required", true).WithService("Consent", "Stall"),
        ["corner shuffle"] = game => game.WithRemoteConfig("shuffle_centered", false),
    };

    public static Circumstances Draw(int seed, Random dice)
    {
        var shareFailing = dice.GetItems([0, 0, 0.15, 0.6], 1)[0];
        var healths = Enum.GetNames<Health>()[1..];
        return new(
            seed, Levels[seed % Levels.Length], SeenAll: dice.Next(3) == 0, dice.GetItems([0, 45, 200, 3000], 1)[0],
            dice.GetItems([60, 30, 30, 10], 1)[0],
            [.. Switches.Keys.Where(_ => dice.Next(3) == 0)],
            [.. Services.Where(_ => dice.NextDouble() < shareFailing).Select(name => $"{name}={healths[dice.Next(healths.Length)]}")]);
    }

    public Player Prepare()
    {
        var game = Level == 1 ? Player.New()
            : SeenAll ? Player.AtLevel(Level).WithCoins(Coins)
            : Player.New().WithPreference("HighestPuzzleIndex", Level - 1).WithCoins(Coins);
        (game.Box.Seed, game.Box.FrameSeconds) = (Seed, 1f / FramesASecond);
        foreach (var feature in Features)
            Switches[feature](game);
        foreach (var setting in Failing.Select(text => text.Split('=')))
            game.WithService(setting[0], setting[1]);
        return game;
    }

    public override string ToString() =>
        string.Join(", ", [$"level {Level}", SeenAll ? "seen all" : "seen nothing", $"{FramesASecond} frames a second", .. Features, .. Failing]);
}
