namespace LetrasViajeras.Rig;

// The daily gift and the daily puzzle.
sealed partial class Player
{
    public DailyGiftView DailyGift => Scene.Find<DailyGiftController>()!.DailyGiftPanel;
    public DailyButton DailyButton => GameManager.instance.WellcomeScreen.DailyPuzzleButtonInMainScreen;
    public DailyFinishView DailyPanel => DailyPuzzleFinishController.instance.DailyPuzzleFinishPanel;
    public StampSliderView StampSlider => DailyPuzzleController.instance.DailyPuzzlesliderContainer;

    public BoardCell? StampedCell => Board.GridCellObjects.Cast<BoardCell>().SingleOrDefault(cell => cell.Find(BoardCell.Stamp) is not null);

    /// <summary>The stars of each day that the calendar shows as played.</summary>
    public Dictionary<int, int> PlayedDays => DailyPanel.CalendarContainer.OfType<CalendarItem>()
        .Where(day => day.isplayed && day.IsVisible).ToDictionary(day => day.ItemDayofMonth, day => day.GainedStar);

    /// <summary>Sets the device's clock.</summary>
    public Player On(DateTime date) => Do(() => Box.Time.Now = date);

    /// <summary>What the daily puzzle has earned so far in the clock's month.</summary>
    public Player WithMonth(int totalStars, string days = "", string stars = "") =>
        WithPreference("LastSolvedDailyPuzzleMonth", Box.Time.Now.Month)
            .WithPreference("TotalGainedStar", totalStars)
            .WithPreference("DailyPuzzlePlayedDays", days)
            .WithPreference("DailyPuzzleGainedStars", stars);

    /// <summary>Picks a box of the daily gift and waits for the plain collect button.</summary>
    public Player OpenDailyGift(int box = 0) =>
        Tap(DailyGift.Boxes[box]).WaitUntil(() => DailyGift.CollectButton.IsReachable, "the gift's coins").Wait(0.4f);

    /// <summary>Gets from the welcome screen to the daily board, launching the game if need be.</summary>
    public Player PlayDaily() => (Box.IsRunning ? this : Launch()).ClosePopUps().Tap(DailyButton).WaitForBoard().ClosePopUps();

    /// <summary>Traces a word that runs through the stamp.</summary>
    public Player SwipeStamp() => Swipe(Level.PuzzleWords.First(word => Board.CellsOf(word).Contains(StampedCell!)).word);

    /// <summary>Catches stamps, waiting each time for the next to be laid, for as long as there are any.</summary>
    public Player CatchStamps(int most = int.MaxValue)
    {
        for (var i = 0; i < most && StampedCell is not null; i++)
            SwipeStamp().Wait(1.9f);
        return this;
    }

    public Player WaitForMonthGift() => WaitUntil(() => DailyPanel.GiftPanel.IsVisible, "the monthly gift").Wait(0.5f);

    /// <summary>The introduction leaves no way on but the daily button.</summary>
    Player PassDailyIntroduction() =>
        BlockUIController.instance.isdailyblock ? Tap(DailyButton).Wait(1).ClosePopUps().Do(GameManager.instance.OpenWellcomeScreen) : this;
}
