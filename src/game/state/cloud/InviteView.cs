/*
 * Builds the invitation panel in its state before an invitation, with the thank-you text and the
 * collect button hidden. It attaches no click handlers; the controls are exposed so that other
 * code can do that and switch between the states.
 */
namespace LetrasViajeras.Game;

/// <summary>The panel that invites friends to the game.</summary>
sealed class InviteView : Panel
{
    public readonly Label InformText = Message(Texts.Get("invite_info"));
    public readonly Label InformTextAfterInvite = Message(Texts.Get("invite_thanks")).Hidden();
    public readonly Button FacebookInviteButton = Buttons.Primary(Texts.Get("invite")).Sized(560, 120);
    public readonly Button CollectButton = Buttons.Primary(Texts.Get("invite_done")).Sized(560, 120).Hidden();
    public readonly PillButton FacebookShareButton = Buttons.Secondary(Texts.Get("invite_share")).Sized(560, 120);
    public readonly Picture FacebookIconOnShareButton = Icons.Of("share", 56).At(Anchor.Left, 82, 0);

    public InviteView() : base(Texts.Get("invite_title"), height: 1000) => Body.With(
        new Box(Theme.Sand, Pill) { Icons.Of("people", 170, Theme.Blue) }.Sized(260).At(0, 260),
        InformText,
        InformTextAfterInvite,
        new Column(gap: 36) { FacebookInviteButton, CollectButton, FacebookShareButton.With(FacebookIconOnShareButton) }.At(0, -295));

    public Label FacebookTextOnShareButton => FacebookShareButton.Caption;

    /// <summary>
    /// Gives both messages the same size and place, so whoever shows one has to hide the other or
    /// they overlap.
    /// </summary>
    static Label Message(string text) => Labels.Body(text).Sized(780, 220).At(0, -10);
}
