/*
 * Lays out the daily gift panel in its starting state: three boxes at half scale, the coin hidden
 * and both collect buttons at scale zero. DailyGiftController then moves, fades and pops these
 * parts through the public fields.
 */
namespace LetrasViajeras.Game;

/// <summary>Three boxes to pick from, and the coin that comes out of the picked one.</summary>
sealed class DailyGiftView : Panel
{
    /// <summary>The coin is drawn for this scale, which it ends at.</summary>
    public const float CoinZoom = 3;

    public readonly Button[] Boxes = [GiftBox(-280), GiftBox(0), GiftBox(280)];
    public readonly Node picktext = new Node().Filling();
    public readonly Label CongText = Labels.Dark(Texts.Get("daily_gift_won"), 64).At(0, 330);
    /// <summary>
    /// Its parent grows to CoinZoom, so a scale of 1/3 times 3 brings the rays to their full 560.
    /// </summary>
    public readonly Picture isik = new Picture("Art/ui/rays") { Color = Theme.Gold }.Sized(560).Scaled(1 / CoinZoom);
    public readonly Node CoinImagBig = new Node().At(0, 130).Hidden();
    public readonly PillButton DoubleCollectButton = Buttons.Video("").At(0, -215).Scaled(0);
    public readonly PillButton CollectButton = Buttons.Secondary("", 44).Sized(460, 108).At(0, -370).Scaled(0);

    /// <summary>
    /// The row draws one tile behind each box: 260 wide with gaps of 20, their centres lie 280
    /// apart, like the boxes. The tiles fade with picktext, while the boxes sit in a separate node
    /// and stay.
    /// </summary>
    public DailyGiftView() : base(Texts.Get("daily_gift_title"), height: 960, closable: false) => Body.With(
        picktext.With(
            Labels.Dark(Texts.Get("daily_gift_pick"), 64).At(0, 300),
            new Row(gap: 20).With(Boxes.Select(_ => new Box(Theme.Sand, 44).Sized(260, 380))).At(0, 0),
            Labels.Body(Texts.Get("daily_gift_info")).Sized(780, 170).At(0, -325)),
        CoinImagBig.With(isik, Icons.Of("coin", 280).Scaled(1 / CoinZoom)),
        CongText,
        new Node().With(Boxes),
        DoubleCollectButton,
        CollectButton);

    /// <summary>
    /// Relies on the name that GiftBox gives the lid; change both together.
    /// </summary>
    public static Node LidOf(Button box) => box.Find("kapak")!;

    static Button GiftBox(float x) => new Button
    {
        new Picture("Art/ui/gift-box").Sized(400, 320).At(0, -80),
        new Picture("Art/ui/gift-lid").Sized(440, 200).Pivoted(Anchor.BottomLeft).At(-220, 66).Named("kapak"),
    }.Sized(480, 640).At(x, 0).Scaled(0.5f);
}
