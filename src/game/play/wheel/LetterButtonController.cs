/*
 * Turns pointer events on one letter into calls to TraceManager, which decides whether the letter
 * joins the trace and calls back Select or Deselect to colour it.
 */
namespace LetrasViajeras.Game;

/// <summary>One letter of the wheel.</summary>
sealed class LetterButtonController : Box
{
    static readonly Color DefaultButtonColor = Color.Clear;
    static readonly Color DefaultTextColor = Theme.Navy;

    readonly Label text;

    public LetterButtonController(char letter, float side) : base(DefaultButtonColor, Pill)
    {
        (Name, Size, Round) = ($"{letter}", new(side), true);
        text = Add(new Label(Name, side * 0.68f, DefaultTextColor, Weight.ExtraBold));
        // StartCollecting comes first, because AddMe ignores letters until the trace has begun.
        // For the same reason, entering a letter with no trace under way does nothing.
        PointerDown += _ =>
        {
            TraceManager.instance.StartCollecting();
            TraceManager.instance.AddMe(this);
        };
        PointerEnter += _ => TraceManager.instance.AddMe(this);
        PointerUp += _ => TraceManager.instance.ReleaseCollecting();
    }

    public void Select() => (Color, text.Color) = (LevelManager.instance.LevelColor, Color.White);

    public void Deselect() => (Color, text.Color) = (DefaultButtonColor, DefaultTextColor);
}
