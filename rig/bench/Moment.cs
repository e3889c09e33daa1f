namespace LetrasViajeras.Rig;

/// <summary>
/// Something that a player meets for the first time in a run, played in the real window of a fresh process. Whatever it
/// needs the first time must be ready before the frame that shows it.
/// </summary>
/// <param name="Prepare">The player's folder, written before the game starts.</param>
/// <param name="Play">What the player does once the splash has gone.</param>
sealed record Moment(string Name, Func<Player> Prepare, Action<Player> Play)
{
    const float LookAround = 1;

    public static readonly Moment[] All =
    [
        new("the first board to the next", () => Today(Player.AtLevel(10)), game =>
        {
            game.Play();
            foreach (var word in game.ExtraWords.Take(2))
                game.Swipe(word).Wait(LookAround);
            game.Solve().NextLevel().Wait(LookAround);
        }),
        new("the level map", () => Today(Player.Travelled(100)), game =>
        {
            game.OpenMap().Wait(LookAround);
            var map = GameManager.instance.MainMenuPanel.scrollRect;
            game.WaitUntil(() => Wheel(map, -1) == 0, "the map's end").Wait(LookAround);
            game.WaitUntil(() => Wheel(map, 1) == 1, "the map's start").OpenSection(Player.Levels[0].puzzleLevel).Wait(LookAround);
        }),
        new("a ninth level's finish", () => Today(Player.AtLevel(9)), game => game.Play().Solve().NextLevel().Wait(LookAround)),
        new("a 54th level's finish", () => Today(Player.Travelled(54)), game => game.Play().Solve().NextLevel().Wait(LookAround)),
        new("the shop and the calendar", () => Today(Player.AtLevel(20))
            .WithPreference("LastSolvedDailyPuzzle", DateTime.Now.DayOfYear)
            .WithPreference("LastSolvedDailyPuzzleMonth", DateTime.Now.Month), game =>
        {
            game.ClosePopUps().OpenShop().Wait(LookAround).Back().Wait(LookAround).ClosePopUps();
            game.Tap(game.DailyButton).Wait(LookAround).Back().Wait(LookAround);
        }),
    ];

    /// <summary>Today's daily gift is already taken, since it would open over the first screen of every moment.</summary>
    static Player Today(Player player) => player.WithPreference("DR_LastDOY", DateTime.Now.DayOfYear);

    /// <summary>Turns the mouse wheel over a scrolled view a notch, and tells how far it has gone: 1 at the top, 0 at the bottom.</summary>
    static float Wheel(ScrollView view, int notches)
    {
        Input.Move(view.Middle);
        Input.Scroll(notches);
        return view.Level;
    }
}
