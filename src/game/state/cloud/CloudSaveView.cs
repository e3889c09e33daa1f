/*
 * Lays two views over each other in one panel, each under its own node, so that switching the
 * nodes on and off chooses between them. FirebaseDatabaseController does that switching, fills in
 * the texts and handles the buttons.
 */
namespace LetrasViajeras.Game;

/// <summary>The cloud-save panel: an offer to connect, or what the merge came to.</summary>
sealed class CloudSaveView : ModalPanel
{
    public readonly Node ConnectPanel = new Node().Filling();
    public readonly Button ConnectButton = Buttons.Secondary(Texts.Get("connect_with_fb")).Sized(520, 120).At(0, -350);
    public readonly Node UpdatePanel = new Node().Filling();
    public readonly Label UpdateInfoText = Message("");
    /// <summary>
    /// Has no caption of its own: it depends on whether the player may leave the screen, and is set
    /// each frame while the panel is open.
    /// </summary>
    public readonly PillButton LevelsButton = Buttons.Primary("").Sized(520, 120).At(0, -350);

    public CloudSaveView() : base(Texts.Get("cloud_title"), height: 960) => Body.With(
        new Box(Theme.Sand, Pill) { Icons.Of("cloud", 170, Theme.Blue) }.Sized(260).At(0, 240),
        ConnectPanel.With(Message(Texts.Get("cloud_info")), ConnectButton),
        UpdatePanel.With(new Box(Theme.Green, Pill) { Icons.Of("check", 52) }.Sized(88).At(96, 150), UpdateInfoText, LevelsButton));

    static Label Message(string text) => Labels.Body(text).Sized(800, 340).At(0, -90);
}
