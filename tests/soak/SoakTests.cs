namespace LetrasViajeras.Tests;

/// <summary>Short, seeded cuts of the runs behind scripts/soak. Each throws when something that must hold does not.</summary>
public class SoakTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 18)];

    [Theory]
    [InlineData(1, 56)]
    [InlineData(1178, 1188)]
    public void A_stretch_of_the_journey_ends_with_the_tallied_score_and_coins(int first, int last) => Playthrough.Run(first, last);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_random_player_breaks_nothing(int seed) => RandomPlayer.Run(seed, actions: 400);
}
