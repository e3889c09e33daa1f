/*
 * Builds the gift's node tree in its closed state, and SectionGiftAnimator plays the opening. The
 * buttons and rays are children of the coin's node, so they stay hidden until it is activated and
 * they move and scale with it.
 */
namespace LetrasViajeras.Game;

/// <summary>A gift box that opens on a big coin, with the buttons that collect it.</summary>
sealed class SectionGiftBox : Node
{
    public readonly Picture Image = new Picture("Art/ui/gift-box").Sized(300, 240).At(0, -40);
    /// <summary>
    /// Pivoted at its lower left corner, the lid swings open as if hinged there.
    /// </summary>
    public readonly Picture GiftBoxCover = new Picture("Art/ui/gift-lid").Sized(330, 150).Pivoted(Anchor.BottomLeft).At(-165, 70);
    public readonly Node PS = PariltiController.Sparkles((-210, 120), (200, 150), (-150, -150), (220, -80), (0, 230)).Hidden();
    public readonly Picture Isik = new Picture("Art/ui/rays").Sized(560);
    public readonly Node CoinImagBig = new Node().Scaled(0.2f).Hidden();
    /// <summary>
    /// This and CollectDouble share nearly one place, as only one of them is popped in.
    /// </summary>
    public readonly PillButton CollectButton = Buttons.Primary("").Sized(500, 128).At(0, -260).Scaled(0);
    public readonly PillButton CollectDouble = Buttons.Video("").At(0, -250).Scaled(0);
    public readonly PillButton CollectPlain = Buttons.Secondary("", 40).Sized(400, 96).At(0, -400).Scaled(0);

    public SectionGiftBox(int coins) => this.With(
        CoinImagBig
            .With(Isik, Icons.Of("coin", 240), Labels.Light($"x{coins}", 84).At(110, -95))
            .With(CollectButton, CollectDouble, CollectPlain),
        Image,
        GiftBoxCover,
        PS);
}
