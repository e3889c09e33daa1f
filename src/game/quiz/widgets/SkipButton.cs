/*
 * Cancels any shrink under way and returns at full size at once, without growing.
 */
namespace Pelka.TestPuzzle;

/// <summary>Leaves the quiz unanswered.</summary>
sealed class SkipButton : ButtonBase
{
    public override void Activate()
    {
        Node.CancelTweens();
        (Interactable, Node.Scale) = (true, 1);
    }

    public override void Deactivate() => Shrink();
}
