namespace LetrasViajeras.Game;

/// <summary>One day of the calendar: a shield with its stars, or only a number while the day is still to come.</summary>
sealed class CalendarItem : Node
{
    public const float Side = 112;

    /// <param name="zoom">How many times the size of a cell in the calendar it is drawn.</param>
    public CalendarItem(int gainedStar, int nowDayofMonth, int itemDayofMonth, bool isplayed, float zoom = 1)
    {
        (GainedStar, ItemDayofMonth, this.isplayed, Size) = (gainedStar, itemDayofMonth, isplayed, new(Side * zoom));
        var day = new Label($"{itemDayofMonth}", 42 * zoom, isplayed ? Color.White : Theme.Muted, Weight.ExtraBold).At(0, 20 * zoom);
        if (itemDayofMonth > nowDayofMonth)
        {
            this.With(day.At(0, 8)).Alpha = 0.7f;
            return;
        }

        var shield = itemDayofMonth == nowDayofMonth
            ? new Picture("Art/ui/day-shield-today")
            : new Picture("Art/ui/day-shield") { Color = isplayed ? Theme.Blue : Theme.Sand };
        Stars = [Star(1, -26, -14), Star(2, 0, -25), Star(3, 26, -14)];
        this.With(shield.Filling(), day).With(Stars);

        Picture Star(int number, float x, float y) => Icons.Of(number <= gainedStar ? "star" : "star-empty", 29 * zoom).At(x * zoom, y * zoom);
    }

    public int GainedStar { get; }
    public int ItemDayofMonth { get; }
    public bool isplayed { get; }

    /// <summary>Left to right; none on a day still to come.</summary>
    public IReadOnlyList<Picture> Stars { get; } = [];
}
