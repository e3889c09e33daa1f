/*
 * Lays out the daily puzzle's panel and switches its parts, while the finish controller decides
 * when and binds the buttons. Each opening fills the slider through ShowTotal and the grid through
 * SetCalendar. After a finish with stars, ShowToday puts today's cell on the page in the
 * calendar's place, and ShowGift may follow once the stars have landed. The two pop-ups rest at
 * scale zero until ShowPopUp.
 */
namespace LetrasViajeras.Game;

/// <summary>The daily puzzle's panel: the month's stars and gifts over its calendar, and the two pop-ups that open on it.</summary>
sealed class DailyFinishView : Panel
{
    /// <summary>How much larger than in the calendar today's cell is while its stars fly.</summary>
    public const float FinishItemZoom = 4.5f;

    const float SliderWidth = 680;
    const float DaysHeight = 690;

    public readonly Label MonthText = Labels.Dark("", 50).At(0, 580);
    public readonly Slider DailyPuzzleFinisSlider =
        new Slider(Theme.DeepSand, Theme.Gold) { Max = DailyMonth.FullStars }.Sized(SliderWidth, 32).At(30, -42);
    public readonly Picture SliderStar = Icons.Of("star", 112).At(-345, -36);
    public readonly Label TotalGainedStarText = Labels.Dark("", 36).At(0, -3);

    /// <summary>Where the calendar and today's cell take turns.</summary>
    public readonly Node Page = new Node().At(0, -110);
    public readonly Node Calendar = new();
    public readonly Node Today = new();
    public readonly Grid CalendarContainer = new Grid { Columns = 7, CellSize = new(CalendarItem.Side) }.Sized(840, DaysHeight).At(0, -30);
    public readonly PillButton Continue = Buttons.Primary(Texts.Get("daily_continue"), 54).Sized(520, 124).At(0, -585);
    /// <summary>
    /// Shares its place with Continue. The controller switches both off on opening, then shows
    /// Continue only after a finish and this one only when the panel was opened from the welcome
    /// screen.
    /// </summary>
    public readonly PillButton PlayDailyGift = Buttons.Secondary(Texts.Get("play"), 54).Sized(520, 124).At(0, -585);
    public readonly Label FinishedButtonDayText = Labels.Dark("", 36).At(0, -12);

    public readonly Node GiftPanel;
    public readonly PillButton DoubleCollectButton = Buttons.Video("").At(0, -150);
    public readonly PillButton CollectButton = Buttons.Secondary("", 44).Sized(460, 108);

    public readonly Node ComeBackPanel;
    public readonly PillButton ComeBackButton = Buttons.Primary(Texts.Get("understood")).Sized(460, 116).At(0, -290);

    public DailyFinishView() : base(Texts.Get("daily_title"), height: 1380)
    {
        GiftPanel = PopUp("daily_month_gift", new Picture("Art/ui/coins4").Sized(380, 300).At(0, 100), DoubleCollectButton, CollectButton);
        ComeBackPanel = PopUp(
            "daily_come_back",
            new Box(Theme.Sand, Pill) { Icons.Of("calendar", 160).With(Icons.Of("check", 70, Theme.Green).At(0, -22)) }.Sized(250).At(0, 130),
            Labels.Body(Texts.Get("daily_come_back_info")).Sized(660, 190).At(0, -110),
            ComeBackButton);
        PlayDailyGift.With(Icons.Of("calendar", 84).At(Anchor.Left, 95, 2).With(FinishedButtonDayText)).Caption.Filling(140, 8, 50, 8);
        Body.At(0, 0).With(
            MonthText,
            new Box(Theme.Sand, 40).Sized(840, 220).At(0, 420)
                .With(DailyPuzzleFinisSlider.With(DailyMonth.Gifts.Select(GiftMarker)), SliderStar.With(TotalGainedStarText)),
            Page.With(Calendar.With(new Row(gap: 8).With(Enumerable.Range(0, 7).Select(Weekday)).At(0, 365), CalendarContainer), Today),
            Continue,
            PlayDailyGift,
            GiftPanel,
            ComeBackPanel);
    }

    /// <summary>
    /// The weekday headings and the blanks before day 1 both count from this, which keeps each day
    /// under its own name.
    /// </summary>
    static DayOfWeek FirstDayOfWeek => Device.Culture.DateTimeFormat.FirstDayOfWeek;

    public void ShowTotal(int stars) => (DailyPuzzleFinisSlider.Value, TotalGainedStarText.Text) = (stars, $"{stars}");

    public void SetCalendar(DateTime today, Dictionary<int, int> starsByDay)
    {
        int blanks = DailyMonth.LeadingBlanks(today, FirstDayOfWeek), days = DateTime.DaysInMonth(today.Year, today.Month);
        // Rounds up to whole rows: 6 blanks and 31 days give 43 / 7 = 6, while 0 blanks and 28
        // days give 34 / 7 = 4.
        var weeks = (blanks + days + 6) / 7;
        CalendarContainer.DestroyChildren();
        // Each row takes a cell and one gap out of DaysHeight, so a month with fewer weeks gets
        // wider gaps.
        CalendarContainer.Spacing = new(8, (DaysHeight - weeks * CalendarItem.Side) / weeks);
        // Empty nodes hold the cells before day 1. A day without a record passes 0 stars and
        // false, which tells it from a played day that earned none.
        CalendarContainer
            .With(Enumerable.Range(0, blanks).Select(_ => new Node()))
            .With(Enumerable.Range(1, days).Select(day =>
                new CalendarItem(starsByDay.GetValueOrDefault(day), today.Day, day, starsByDay.ContainsKey(day))));
    }

    /// <summary>Today's cell, large and under a word of praise.</summary>
    public CalendarItem ShowToday(int day, int stars)
    {
        var item = new CalendarItem(stars, day, day, isplayed: true, FinishItemZoom);
        Today.DestroyChildren();
        // The controller shrinks this node to 0 when the praise ends, so its scale has to be
        // restored here.
        Today.Scaled(1).With(
            new Picture("Art/ui/rays") { Color = Theme.Gold }.Sized(860),
            item,
            Labels.Dark(Texts.Get("daily_solved"), 64).At(0, -430));
        return item;
    }

    /// <summary>
    /// 30 coins show as 30 and, on the video button, 60. Both buttons become clickable again
    /// because their handlers turn that off on a click. Collect sits at -230 when alone and at -300
    /// to leave room for the other.
    /// </summary>
    public void ShowGift(int coins, bool canDouble)
    {
        var collect = Texts.Get("collect");
        (CollectButton.Caption.Text, DoubleCollectButton.Caption.Text) = ($"{collect} {coins}", $"{collect} {2 * coins}");
        (CollectButton.Clickable, CollectButton.Y) = (true, canDouble ? -300 : -230);
        (DoubleCollectButton.Clickable, DoubleCollectButton.Active, DoubleCollectButton.Scale) = (true, canDouble, 0);
        DoubleCollectButton.PopIn();
        ShowPopUp(GiftPanel);
    }

    public static void ShowPopUp(Node popUp)
    {
        popUp.Vanish();
        popUp.TakesPointer = true;
        popUp.PopIn(0.35f);
    }

    /// <summary>
    /// Cancels a PopIn that may still be growing the node, then gives up the pointer at once
    /// instead of after the 0.35 second shrink.
    /// </summary>
    public static void HidePopUp(Node popUp)
    {
        popUp.CancelTweens();
        popUp.TakesPointer = false;
        popUp.ScaleTo(0, 0.35f, Ease.InBack);
    }

    // It covers the calendar and the button under it, and leaves the month's slider in sight.
    static Box PopUp(string title, params Node[] content) =>
        new Box(Color.White, 48) { Solid = true, Outline = (Theme.Gold, 8), Lip = (Theme.Shadow, 10) }.Sized(840, 950).At(0, -190).Scaled(0)
            .With(new Label(Texts.Get(title), 60, Theme.Accent, Weight.ExtraBold).Sized(740, 90).At(0, 350))
            .With(content);

    /// <summary>
    /// The marker stands at the gift's share of the slider: 5 stars at 680 * 5 / 50 = 68, 30 stars
    /// at 408. A full slider would give 680, the very end, so that one is pulled in to 660.
    /// </summary>
    static Node GiftMarker((int Stars, int Coins) gift) => new Node
    {
        Icons.Of("gift", 76).At(0, 54),
        new Box(Theme.Navy, Pill) { new Label($"x{gift.Coins}", 26, Color.White, Weight.ExtraBold) }.Sized(92, 38).At(0, -4),
        new Box(Theme.Cream, Pill).Sized(6, 32).At(0, -50),
        new Label($"{gift.Stars}", 28, Theme.Muted).At(0, -90),
    }.At(Anchor.Left, gift.Stars == DailyMonth.FullStars ? SliderWidth - 20 : SliderWidth * gift.Stars / DailyMonth.FullStars, 50);

    /// <summary>
    /// DayOfWeek counts from Sunday = 0, so the text must list seven names starting with Sunday.
    /// With Monday first, column 0 takes index 1 and column 6 takes 7 % 7 = 0.
    /// </summary>
    static Label Weekday(int column) =>
        new Label(Texts.Get("weekdays").Split(',')[((int)FirstDayOfWeek + column) % 7], 30, Theme.Accent, Weight.ExtraBold)
            .Sized(CalendarItem.Side, 44);
}
