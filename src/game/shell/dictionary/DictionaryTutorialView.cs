/*
 * Lays out a word as letter tiles with an explanation and a button, and exposes the two end tiles,
 * between which DictionaryTutorial moves the hand.
 */
namespace LetrasViajeras.Game;

/// <summary>A found word, along which the hand shows the swipe.</summary>
sealed class DictionaryTutorialView : Panel
{
    public readonly Picture pointer = Icons.Hand();
    public readonly Button Ok = Buttons.Primary(Texts.Get("understood")).Sized(460, 120);
    public readonly Node from;
    public readonly Node to;

    public DictionaryTutorialView() : base(Texts.Get("dictionary_title"), height: 860, closable: false)
    {
        // The ends are the tiles of V and E, so the swipe spans the word.
        var word = new Row(gap: 10).With("VIAJE".Select(letter => new LetterTile(letter, Theme.Accent, 130)));
        (from, to) = (word.Children[0], word.Children[^1]);
        Body.With(word.At(0, 220), Labels.Body(Texts.Get("dictionary_info")).Sized(780, 240).At(0, -75), Ok.At(0, -300), pointer);
    }
}
