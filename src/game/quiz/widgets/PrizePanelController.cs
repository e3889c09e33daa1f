/*
 * Plays the prize reveal as one routine: the box grows, its lid swings open, the coin rises out
 * and grows, then the amount and the buttons appear. Activate first resets everything through
 * Deactivate, so the reveal can be replayed from any point, and keeps the running routine in a
 * field so that it can be stopped. The double button joins in only when a rewarded video is ready.
 */
namespace Pelka.TestPuzzle;

/// <summary>The box that opens on the prize, and the buttons that claim or double it.</summary>
sealed class PrizePanelController : Node
{
    public readonly RewardDoubleButton rewardDoubleButton =
        Buttons.Video("").Sized(600, 148).At(0, -380).Localized("double").Attach(new RewardDoubleButton());

    public readonly RewardClaimButton rewardClaimButton =
        Buttons.Secondary("").Sized(460, 116).At(0, -560).Localized("claim").Attach(new RewardClaimButton());

    readonly Node prizeBox = new Node().At(0, -40);
    /// <summary>
    /// The pivot is the corner on the box's left side, so the lid turns as on a hinge.
    /// </summary>
    readonly Picture boxOpenPoint = new Picture("Art/ui/gift-lid").Sized(396, 180).Pivoted(Anchor.BottomLeft).At(-198, 70);
    readonly Picture prize = Icons.Of("coin", 180).At(0, -80);
    readonly Label prizeAmountText = Labels.Light("", 140).Sized(800, 170).At(0, -170);
    /// <summary>
    /// The coin's place in the box, taken before any tween moves it and restored by each
    /// Deactivate.
    /// </summary>
    readonly Vector2 _initialPrizePosition;

    Routine? reveal;

    public PrizePanelController()
    {
        _initialPrizePosition = prize.Position;
        this.With(
            new Picture("Art/ui/rays").Sized(860).At(0, 120).With(new RotateScript(Duration: 12)),
            Labels.Light("", 104).Sized(940, 140).At(0, 640).Localized("prize_title"),
            prize,
            prizeBox.With(new Picture("Art/ui/gift-box").Sized(360, 288).At(0, -60), boxOpenPoint),
            prizeAmountText,
            rewardDoubleButton.Node,
            rewardClaimButton.Node);
    }

    public static bool IsRewardedAdReady => AdsController.instance.IsRewardedVideoAvailable();

    public void Activate()
    {
        Deactivate();
        // Deactivate leaves the buttons as they are, so they are hidden here before the panel
        // shows again.
        rewardDoubleButton.Deactivate();
        rewardClaimButton.Deactivate();
        (Active, prizeBox.Scale, prizeAmountText.Text) = (true, 0, $"{TestPuzzleRemoteConfigController.PrizeAmount}");
        reveal = Run(Reveal());
    }

    public void Deactivate()
    {
        // The routine stops first, so that it cannot start new tweens once the old ones are
        // cancelled.
        reveal?.Stop();
        foreach (var part in (Node[])[prizeBox, boxOpenPoint, prize])
            part.CancelTweens();
        (prize.Position, prize.Scale, boxOpenPoint.Rotation) = (_initialPrizePosition, 1, 0);
        Active = prize.Active = prizeAmountText.Active = false;
    }

    IEnumerator<Wait> Reveal()
    {
        yield return Wait.For(prizeBox.ScaleTo(1, 0.3f, Ease.OutQuad));
        prize.Active = true;
        yield return Wait.For(boxOpenPoint.RotateBy(90, 0.7f, Ease.OutQuad));
        // From its start at Y -80 the coin rises to 320, then settles at 120 while it doubles in
        // size.
        yield return Wait.For(prize.MoveYTo(prize.Y + 400, 1, Ease.OutQuad));
        prizeBox.ScaleTo(0, 0.5f, Ease.OutQuad);
        prize.MoveYTo(prize.Y - 200, 0.5f, Ease.OutQuad);
        yield return Wait.For(prize.ScaleTo(2, 0.5f, Ease.OutQuad));

        prizeAmountText.Active = true;
        if (IsRewardedAdReady)
        {
            rewardDoubleButton.Activate();
            // The double offer stands alone for two seconds; without a video the plain claim comes
            // at once.
            yield return Wait.RealSeconds(2);
        }
        rewardClaimButton.Activate();
    }
}
