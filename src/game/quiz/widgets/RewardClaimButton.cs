namespace Pelka.TestPuzzle;

/// <summary>Takes the prize as it is.</summary>
class RewardClaimButton : ButtonBase
{
    public override void Activate() => Grow(0.3f);

    public override void Deactivate() => Hide();
}
