/*
 * Builds a card that pairs a video button with an invitation button, and shortens it when no
 * invitation is offered.
 */
namespace LetrasViajeras.Game;

/// <summary>Offers coins for a video, and for inviting a friend.</summary>
sealed class WatchView : Panel
{
    public readonly Label videoCost = Labels.Dark("", 96).Sized(300, 130).At(150, 0);
    public readonly PillButton watchButton = Buttons.Video("");
    public readonly Label facebookCost = Labels.Light("", 38).Sized(100, 56).At(Anchor.Right, -74, 0);
    public readonly PillButton InviteButton = Buttons.Secondary(Texts.Get("invite"), 38).Sized(560, 100);

    public WatchView() : base(Texts.Get("watch_title"), height: 900)
    {
        InviteButton.With(Icons.Of("people", 56).At(Anchor.Left, 76, 0), Icons.Of("coin", 52).At(Anchor.Right, -148, 0), facebookCost);
        // Keeps the caption clear of the people icon on its left, and of the coin and its amount
        // on the right.
        InviteButton.Caption.Filling(116, 8, 180, 8);
        Body.With(
            new Box(Theme.Sand, 44) { new Picture("Art/ui/coins3").Sized(240).At(-150, 0), videoCost }.Sized(700, 280).At(Anchor.Top, 0, -245),
            Labels.Body(Texts.Get("watch_question")).Sized(780, 140).At(Anchor.Top, 0, -478),
            watchButton.At(Anchor.Top, 0, -635),
            InviteButton.At(Anchor.Top, 0, -790));
    }

    /// <summary>
    /// The pieces hang from the card's top edge, so they keep their places there when 130 comes off
    /// the height.
    /// </summary>
    public void OfferInvitation(bool offered) => (InviteButton.Active, Body.Height) = (offered, offered ? 900 : 770);
}
