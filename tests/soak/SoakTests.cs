/*
 * Runs the soak programs with small, fixed bounds, so that an ordinary test run covers them. The
 * tests hold no checks of their own: they pass if the program they call returns.
 */
namespace LetrasViajeras.Tests;

/// <summary>Short, seeded cuts of the runs behind scripts/soak. Each throws when something that must hold does not.</summary>
public class SoakTests
{
    /// <summary>
    /// Seeds 0 to 17 become separate test cases, so a failure names the seed to run again.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 18)];

    [Theory]
    [InlineData(1, 56)]
    [InlineData(1178, 1188)]
    public void A_stretch_of_the_journey_ends_with_the_tallied_score_and_coins(int first, int last) => Playthrough.Run(first, last);

    [Fact]
    public void A_week_of_gifts_daily_puzzles_and_tasks_pays_what_the_tally_counts_with_the_clock_turned_back_and_forth_or_behind_its_server() => MonthOfDays.Run(days: 7);

    [Fact]
    public void A_damaged_file_costs_nothing_that_another_file_held() => DamagedFiles.Run();

    [Fact]
    public void A_power_cut_between_any_two_writes_pays_everything_once() => CutSession.Run(level: 54);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_random_player_breaks_nothing(int seed) => RandomPlayer.Run(seed, actions: 400);
}
