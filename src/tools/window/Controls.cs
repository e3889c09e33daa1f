namespace LetrasViajeras.Tools;

/// <summary>The plain controls that the authoring window is made of.</summary>
static class Controls
{
    public const float Text = 17;
    public const float SmallText = 15;
    public const float Height = 34;
    public const float Gap = 8;

    /// <summary>The width of what stands inside a card.</summary>
    public const float Width = 468;

    const float ButtonWidth = 220;
    const float CaptionWidth = 150;

    public static Button Button(string text, Action clicked, float width = ButtonWidth, Color? color = null)
    {
        var button = new Button { PressedScale = 0.97f, Name = text }.Sized(width, Height).With(
            new Box(color ?? Theme.Blue, 6).Filling(),
            new Label(text, SmallText, Color.White).Filling(left: 8, right: 8));
        button.Clicked += clicked;
        return button;
    }

    /// <summary>Shows one of a set of buttons as the chosen one.</summary>
    public static void Choose(Button chosen, params IEnumerable<Button> set)
    {
        foreach (var button in set)
            ((Box)button.Children[0]).Color = button == chosen ? Theme.Accent : Theme.Muted;
    }

    public static TextField Field(string name, string text = "", bool multiline = false) =>
        new(Text, Theme.Navy, Theme.Blue) { Name = name, IsMultiline = multiline, Text = text };

    public static Label Message() => Writing("", Text, Theme.Navy);

    public static Label Hint(string text, float height = 44) => Writing(text, SmallText, Theme.Muted).Sized(Width, height);

    public static Label Heading(string text) =>
        new Label(text, Text, Theme.Navy, Weight.ExtraBold) { Align = Anchor.BottomLeft }.Sized(Width, 28);

    /// <summary>A button, and beside it what it does.</summary>
    public static Row Action(string text, Action clicked, string hint) =>
        new(Gap * 1.5f) { Button(text, clicked), Hint(hint).Sized(Width - ButtonWidth - Gap * 1.5f, 40) };

    /// <summary>A field with its name before it.</summary>
    public static Row Captioned(TextField field) =>
        [Writing(field.Name, SmallText, Theme.Navy).Sized(CaptionWidth, Height), field.Sized(Width - CaptionWidth, Height)];

    public static Box Card() => new(Theme.Cream, 10);

    /// <summary>Places a node by its top left corner, measured rightwards and downwards from its parent's.</summary>
    public static T InRect<T>(this T node, float x, float y, float width, float height) where T : Node =>
        node.At(Anchor.TopLeft, x + width / 2, -y - height / 2).Sized(width, height);

    static Label Writing(string text, float size, Color color) =>
        new(text, size, color, Weight.SemiBold) { Wraps = true, IsPlain = true, Align = Anchor.Left };
}
