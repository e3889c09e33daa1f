namespace LetrasViajeras.Game;

/// <summary>The letter wheel: its plate, the trace line, the letters, and the word bubble above them.</summary>
sealed class WheelView : Node
{
    const float Side = 600;

    public static readonly Vector2 BubbleHome = new(0, -10);
    public static readonly Color plateColor = Color.White.WithAlpha(0.88f);

    public readonly Box LetterContainerBG = new Box(plateColor, Box.Pill).Sized(Side + 24).Scaled(0);
    public readonly Button ShuffleButtonCentered = new Button { Icons.Of("shuffle", 68, Theme.Muted) }.Sized(110).Named("shuffle");
    public readonly Polyline Line = new(thickness: 24);
    public readonly Ring LetterContainer = new Ring().Sized(Side).Scaled(0);

    /// <summary>The line and the letters, which are dimmed and switched off together.</summary>
    public readonly Node LetterContainerCanvasGroup = new();
    public readonly Box CollectedStringPanel = new Box(Theme.Accent, Box.Pill) { Position = BubbleHome }.Hidden();

    readonly Label CollectedText = new("", 62, Color.White, Weight.ExtraBold);

    public WheelView() => this.At(Anchor.Bottom, 0, 430).With(
        LetterContainerBG.With(ShuffleButtonCentered),
        LetterContainerCanvasGroup.With(Line, LetterContainer),
        new Node { CollectedStringPanel.With(CollectedText) }.At(0, 374));

    public string Word
    {
        get => CollectedText.Text;
        set
        {
            CollectedText.Text = value;
            CollectedStringPanel.Size = new(CollectedText.TextSize.X + 76, 86);
        }
    }

    /// <summary>Roughly where a letter of a word stands in the bubble, on the screen.</summary>
    public Vector2 PlaceInBubble(int letter, int length) =>
        CollectedStringPanel.Parent!.ToWorld(BubbleHome + new Vector2((letter - (length - 1) / 2f) * 46, 0));

    public void HideBubble()
    {
        CollectedStringPanel.CancelTweens();
        (CollectedStringPanel.Position, CollectedStringPanel.Scale, CollectedStringPanel.Active) = (BubbleHome, 1, false);
    }
}
