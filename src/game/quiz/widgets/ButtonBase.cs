/*
 * Gives the quiz's buttons typed access to the node they are attached to, and shared transitions
 * from which subclasses build Activate and Deactivate. Grow ends in a pressable button, Shrink
 * leaves an active node at scale zero, and Hide switches the node off at once.
 */
namespace Pelka.TestPuzzle;

/// <summary>How one of the quiz's buttons comes and goes.</summary>
abstract class ButtonBase : Component
{
    public Button Button => (Button)Node;
    /// <summary>
    /// Looked up on first use and then cached; First throws if the node yields no Box.
    /// </summary>
    public Box Image => field ??= Node.OfType<Box>().First();
    public Label Text => field ??= Node.OfType<Label>().First();
    public bool Interactable { get => Button.Interactable; set => Button.Interactable = value; }

    public void AddOnClickListener(Action action) => Button.Clicked += action;

    public abstract void Activate();

    public abstract void Deactivate();

    /// <summary>Grows from nothing, and reacts only once it is whole.</summary>
    protected void Grow(float seconds)
    {
        (Interactable, Node.Active) = (false, true);
        Node.Vanish();
        Node.ScaleTo(1, seconds).Then(() => Interactable = true);
    }

    protected void Shrink()
    {
        Interactable = false;
        // Stops a growth still under way, whose end would set Interactable to true again.
        Node.CancelTweens();
        Node.ScaleTo(0, 0.2f);
    }

    protected void Hide()
    {
        Node.CancelTweens();
        Node.Active = false;
    }
}
