/*
 * Draws a letter on a rounded square, sizing both from one side length.
 */
namespace LetrasViajeras.Game;

/// <summary>A square tile with one white letter.</summary>
class LetterTile : Box
{
    public readonly Label Letter;

    public LetterTile(char letter, Color color, float side) : base(color)
    {
        Letter = Add(new Label($"{letter}", 0, Color.White, Weight.ExtraBold));
        Fit(side);
    }

    /// <summary>
    /// The lip stops growing at 5, from a side of 125 up.
    /// </summary>
    public void Fit(float side) =>
        (Size, Radius, Lip, Letter.FontSize) = (new(side), side * 0.17f, (Theme.Shadow, MathF.Min(5, side * 0.04f)), side * 0.66f);
}
