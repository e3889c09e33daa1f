/*
 * Grows its label from nothing, then pulses it until Deactivate shrinks it to scale zero.
 */
namespace Pelka.TestPuzzle;

/// <summary>The prompt to confirm an answer, which breathes while it waits.</summary>
sealed class AreYouSureContainer : Node
{
    bool _isActive;

    public AreYouSureContainer() => this.Scaled(0).With(Labels.Light("", 56).Sized(860, 90).Localized("are_you_sure"));

    public void Activate()
    {
        // A repeated call would otherwise restart the growth in the middle of the pulse.
        if (_isActive)
            return;
        _isActive = true;
        this.Vanish();
        this.ScaleTo(1, 0.3f).Then(() => this.Punch(1.1f, 1).Endlessly());
    }

    public void Deactivate()
    {
        _isActive = false;
        // The endless pulse would otherwise compete with the shrinking.
        this.CancelTweens();
        this.ScaleTo(0, 0.2f);
    }
}
