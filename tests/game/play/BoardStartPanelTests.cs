/*
 * Drives a game to a board start that brings one introduction and checks that its text does not
 * show before the board stands built. Starts supplies the cases; the test launches the game, sets
 * Watch running on the scene root and only then plays on, so the frames between two boards are
 * sampled too. Watch and the test share the sets seen and early.
 */
namespace LetrasViajeras.Tests;

/// <summary>Every tutorial, information panel and hint introduction that a board start brings waits for the board to stand built.</summary>
public class BoardStartPanelTests
{
    static readonly string[] Introductions =
    [
        "tutorial_first", "second_level_info", "bonus_word_info", "dictionary_info", "pickup_hint_tuto", "multi_hint_tuto",
        "dont_like_ads_info",
    ];

    /// <summary>
    /// The search begins at index 1, which leaves out the first level, but the index found still
    /// counts from the start of the list: index 5 becomes level number 6.
    /// </summary>
    static int FirstBonusLevel => Player.Levels.FindIndex(1, puzzle => puzzle.PuzzleWords.Any(word => word.isBonusWord)) + 1;

    /// <summary>
    /// Finishing level N opens level N + 1, so a bonus word first met on level 6 needs 5 here. The
    /// last value names the preference to remove so that the introduction counts as unseen.
    /// </summary>
    public static TheoryData<string, int, string> Starts => new()
    {
        { "tutorial_first", 0, "" },
        { "second_level_info", 1, "" },
        { "bonus_word_info", FirstBonusLevel - 1, "isFirstTimeBonusWord" },
        { "dictionary_info", 3, "isFirstTimeDictionaryInformPnael" },
        { "pickup_hint_tuto", 9, "ShowPickUpHint" },
        { "multi_hint_tuto", 36, "ShowMultiHint" },
        { "dont_like_ads_info", 13, "isFirstTimeNoAdsPanel" },
    };

    /// <param name="finished">The level finished before the board that brings it, or 0 for a first start.</param>
    [Theory]
    [MemberData(nameof(Starts))]
    public void It_waits_for_the_board_and_the_section_card(string introduction, int finished, string unseen)
    {
        var game = finished == 0 ? Player.New() : Player.AtLevel(finished);
        if (unseen.Length > 0)
            game.WithoutPreference(unseen);
        using var _ = game.Launch();
        var (seen, early) = (new HashSet<string>(), new HashSet<string>());
        Scene.Root.Run(Watch());

        if (finished > 0)
            game.Play().Solve().MoveOn().WaitForBoard();
        game.WaitUntil(() => seen.Contains(introduction), introduction, seconds: 10);

        Assert.Empty(early);

        IEnumerator<Wait> Watch()
        {
            while (true)
            {
                var level = LevelManager.instance;
                var texts = Sight.Texts;
                foreach (var key in Introductions.Where(key => texts.Contains(Texts.Get(key))))
                {
                    seen.Add(key);
                    // A text met while the game is neither building nor playing, as on another
                    // screen, is not counted as early.
                    if (level.IsBuilding || (level.IsPlaying && !level.IsBoardBuilt))
                        early.Add(key);
                }
                yield return Wait.Frame;
            }
        }
    }
}
