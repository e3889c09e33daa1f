/*
 * Fills a bar by how far the shown correct answers have come between the two milestones around
 * them. Calculate must run before UpdateValue or IsWonAt, since it alone sets the bounds, which
 * then hold until its next call.
 */
namespace Pelka.TestPuzzle;

/// <summary>The way to the next prize, in correct answers.</summary>
sealed class PrizeSlider : Slider
{
    long _prev;
    long _next;

    public PrizeSlider() : base(Theme.DeepSand, Theme.Gold) => this.Sized(740, 60).With(
        Labels.Dark("", 40).Sized(620, 56).At(30, 76).Localized("next_prize"),
        Icons.Of("gift", 130).At(Anchor.Right, 10, 10));

    /// <summary>Whether the correct answers shown have reached the prize.</summary>
    public bool IsWon => IsWonAt(Correct);

    static int Correct => TestPuzzleManager.Instance.ShownCorrectAnswerCount;

    /// <summary>
    /// Only the exact count wins; one beyond the milestone does not.
    /// </summary>
    public bool IsWonAt(int correct) => correct == _next;

    public void Calculate() =>
        (_prev, _next) = Stretch.Around(Correct, TestPuzzleRemoteConfigController.CorrectCountListForPrize);

    public void Activate()
    {
        Active = true;
        this.Vanish();
        this.ScaleTo(1, 0.3f).Then(() => UpdateValue(fromZero: true));
    }

    public void Deactivate()
    {
        this.CancelTweens();
        (Active, Value) = (false, 0);
    }

    public void UpdateValue(bool fromZero)
    {
        if (fromZero)
            Value = 0;
        // With bounds 5 and 10 and 7 answers shown, the bar moves to (7 - 5) / 5 = 0.4. The cast
        // keeps the division from dropping the fraction.
        this.Animate(Value, (float)(Correct - _prev) / (_next - _prev), 0.2f, value => Value = value);
    }
}
