/*
 * Lays a month strip, the day number and two badges over a round calendar button. The month and
 * day labels start empty, so Show has to run before they say anything; the finish controller calls
 * it once the day check has a date.
 */
namespace LetrasViajeras.Game;

/// <summary>The welcome screen's way to the daily puzzle: a calendar leaf with today's date and a badge for its state.</summary>
sealed class DailyButton : RoundButton
{
    public const float Diameter = 136;

    static readonly Color DayColor = Color.Grey(75 / 255f);

    public readonly Label Month = new Label("", 21, Color.White, Weight.ExtraBold).Filling(8, 0, 8, 0);
    public readonly Label Day = Labels.Dark("", 42).At(0, -16);
    public readonly Box NotiIcon = Badge(Theme.Accent, 38).At(52, 56);
    public readonly Box FinishedIcon = Badge(Theme.Green, 50).At(52, -46).With(Icons.Of("check", 28));

    public DailyButton() : base(Icons.Of("calendar", 92), Diameter) => Captioned(Texts.Get("daily"))
        .With(new Box(Theme.Accent, 10) { Month }.Sized(124, 30).At(0, 22), Day, NotiIcon, FinishedIcon);

    public void Show(DateTime date, DailyPuzzleFinishController.DailyPuzzleState state)
    {
        (Month.Text, Day.Text) = (DailyMonth.NameOf(date), $"{date.Day}");
        // At most one badge shows: New lights this one, Solved the next, and Solving neither.
        NotiIcon.Active = state == DailyPuzzleFinishController.DailyPuzzleState.New;
        FinishedIcon.Active = state == DailyPuzzleFinishController.DailyPuzzleState.Solved;
        // 190 / 255 leaves a solved day's number about 75 % opaque.
        Day.Color = DayColor.WithAlpha(FinishedIcon.Active ? 190 / 255f : 1);
    }

    static Box Badge(Color color, float side) => new Box(color, Box.Pill) { Outline = (Color.White, 4) }.Sized(side);
}
