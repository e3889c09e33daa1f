namespace Pelka.TestPuzzle;

/// <summary>One of the two words on offer.</summary>
sealed class AnswerButton : ButtonBase
{
    public bool IsCorrect { get; private set; }
    public string Word { get; private set; } = "";

    /// <summary>The node for an answer. It keeps its colours while selected, when it cannot be pressed.</summary>
    public static Button Blank() => new Button { Dims = false }
        .Sized(720, 140)
        .With(new Box(Color.White, Box.Pill).Filling(), Labels.Dark("", 62).Filling(40, 8, 40, 8));

    public void SetConfigs(bool isCorrect, string text) => (IsCorrect, Word, Text.Text) = (isCorrect, text, text);

    public void Select() => Show(interactable: false, Theme.Accent, Color.White);

    public void Deselect() => Show(interactable: true, Color.White, Color.Black);

    public override void Activate() => Node.Active = true;

    public override void Deactivate() => Hide();

    void Show(bool interactable, Color face, Color text) =>
        (Interactable, Image.Color, Image.Lip, Text.Color) = (interactable, face, (Theme.EdgeOf(face), 10), text);
}
