/*
 * Shows a number above a localized caption on a sand-coloured box. The number stays blank until
 * SetCount is first called, and Activate and Deactivate switch the whole box at once, without a
 * tween.
 */
namespace Pelka.TestPuzzle;

/// <summary>A lifetime total, over a caption that says of what.</summary>
sealed class AnswerCounter : Box
{
    public readonly Label answerCountText;

    public AnswerCounter(string captionKey, Color color) : base(Theme.Sand, 40)
    {
        answerCountText = new Label("", 84, color, Weight.ExtraBold).Sized(220, 100).At(0, 26);
        var caption = Labels.Dark("", Theme.SmallText).Sized(230, 50).At(0, -54).Localized(captionKey);
        this.Sized(260, 200).With(answerCountText, caption);
    }

    public void SetCount(int count) => answerCountText.Text = $"{count}";

    public void Activate() => Active = true;

    public void Deactivate() => Active = false;
}
