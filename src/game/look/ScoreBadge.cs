/*
 * Sets a star to the left of a score and shifts it with the number's width.
 */
namespace LetrasViajeras.Game;

/// <summary>A star with the score beside it.</summary>
sealed class ScoreBadge : Node
{
    const float StarSize = 60;

    readonly Picture star = Icons.Of("star", StarSize);
    readonly Label figure = Labels.Light("", 50).At(StarSize * 0.6f, 0);

    public ScoreBadge() => this.With(star, figure);

    public void Show(long score) => Show(score, "N0");

    public void Show(long score, string format)
    {
        figure.Text = score.ToString(format);
        // Measured after the text is set: a figure 100 wide puts the star at -58.
        star.X = -figure.TextSize.X / 2 - 8;
    }
}
