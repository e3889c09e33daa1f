namespace LetrasViajeras.Tests;

/// <summary>Whole numbers are shown as they are, however large, and a count up or down lands on the exact figure.</summary>
public sealed class ExactFigureTests
{
    /// <summary>What moves the counter, from the balance a board starts with; each figure lies beyond what a float holds exactly.</summary>
    static readonly Dictionary<string, (int Balance, Action<Player> Move)> CounterMoves = new()
    {
        ["nothing, at the top of the range"] = (int.MaxValue, game => game.Wait(0.5f)),
        ["a reward's nine coins"] = (2_147_483_000, _ => ShopController.instance.AnimateCoin(600)),
        ["a coin pack's ten coins"] = (2_147_483_000, game => game.OpenShop().Buy(game.Shop.Packs[0])),
        ["a hint's price"] = (2_147_483_001, game => game.Tap("bulb")),
    };

    public static TheoryData<string> Moves => [.. CounterMoves.Keys];

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_coin_counter_shows_every_figure_exactly_and_ends_on_the_balance(string move)
    {
        var (balance, act) = CounterMoves[move];
        using var game = Player.AtLevel(1100).WithCoins(balance).WithPreference("FreeRandomHintCount", 0).Play();
        Assert.Equal(balance, Figure(game.CoinsShown));

        act(game);
        var shown = Watch(game, () => game.CoinsShown);

        Assert.Equal(game.Coins, shown[^1]);
        Assert.All(shown, figure => Assert.InRange(figure, Math.Min(balance, game.Coins), Math.Max(balance, game.Coins)));
    }

    [Fact]
    public void A_score_beyond_what_a_float_holds_is_shown_exactly_and_counts_up_to_its_sum()
    {
        const int Score = 2_000_000_001;
        using var game = Player.AtLevel(400).WithPreference("Score", Score).Launch();
        Assert.True(game.Sees("2.000.000.001"));

        var badge = LevelManager.instance.FinishLevelPanel.ScoreText.Descendants().OfType<Label>().Single();
        var shown = Watch(game.Play().Solve(), () => badge.Text);

        Assert.Equal(Score + game.Level.score(), shown[^1]);
        Assert.Equal(game.Score, shown[^1]);
        Assert.All(shown, figure => Assert.InRange(figure, Score, game.Score));
    }

    /// <summary>Reads a figure every frame for a few seconds, as long as any flight or count lasts.</summary>
    static List<long> Watch(Player game, Func<string> text)
    {
        List<long> seen = [];
        for (var frame = 0; frame < 240; frame++)
        {
            game.Box.Step();
            if (text() is { Length: > 0 } shown)
                seen.Add(Figure(shown));
        }
        return seen;
    }

    static long Figure(string text) => long.Parse(text.Replace(".", ""), System.Globalization.CultureInfo.InvariantCulture);
}
