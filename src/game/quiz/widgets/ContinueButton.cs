namespace Pelka.TestPuzzle;

/// <summary>Leaves a result that won no prize.</summary>
sealed class ContinueButton : ButtonBase
{
    public override void Activate() => Grow(0.2f);

    public override void Deactivate() => Hide();
}
