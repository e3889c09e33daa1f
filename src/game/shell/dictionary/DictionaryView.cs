namespace LetrasViajeras.Game;

/// <summary>The dictionary panel: a list of words, or one word's definition.</summary>
sealed class DictionaryView : Panel
{
    const float TextWidth = 720;

    /// <summary>The panel's height with the word list, which is also the most that a definition may take.</summary>
    const float FullHeight = 1000;

    /// <summary>The least height, which leaves the title ribbon and a line of text their room.</summary>
    const float LeastHeight = 360;

    /// <summary>What the card holds above and below a definition: the ribbon, the page's margins and the text's.</summary>
    const float AroundText = 110 + 50 + 2 * 44;

    public readonly Button Back = Buttons.Glyph("back", 92).At(Anchor.TopLeft, 40, -20);

    readonly Grid DictionaryListContent = new() { Columns = 2, CellSize = new(390, 108), Spacing = new(24), Width = 804 };
    readonly Label SelectedWordDefinition = Labels.Body("", 48).Sized(TextWidth, 0);
    readonly ScrollView list;
    readonly ScrollView definition;
    readonly Box page = new Box(Theme.Sand, 40).Filling(50, 50, 50, 110);

    public DictionaryView() : base("", height: FullHeight)
    {
        SelectedWordDefinition.Align = Anchor.TopLeft;
        list = new ScrollView(DictionaryListContent).Filling(30, 40, 30, 120);
        definition = new ScrollView(SelectedWordDefinition).Inset(44);
        Body.With(list, page.With(definition), Back);
    }

    public void SetWords(IReadOnlyList<string> words, Action<string> chosen)
    {
        DictionaryListContent.DestroyChildren();
        foreach (var word in words)
            DictionaryListContent.Add(DictionaryButtonPrefab(word)).Clicked += () => chosen(word);
        DictionaryListContent.Height = (words.Count + 1) / 2 * (DictionaryListContent.CellSize.Y + DictionaryListContent.Spacing.Y);
        list.Offset = 0;
    }

    public void ShowList(string title)
    {
        (Title.Text, list.Active, page.Active, Back.Active) = (title, true, false, false);
        Body.Height = FullHeight;
    }

    public void ShowDefinition(string word, string text, bool canGoBack)
    {
        (Title.Text, list.Active, page.Active, Back.Active) = (word, false, true, canGoBack);
        SelectedWordDefinition.Text = text;
        SelectedWordDefinition.Height = SelectedWordDefinition.TextSize.Y;

        // The card fits its text; a longer one scrolls inside the full height.
        Body.Height = Math.Clamp(SelectedWordDefinition.Height + AroundText, LeastHeight, FullHeight);
        definition.Offset = 0;
    }

    static Button DictionaryButtonPrefab(string word) =>
        [new Box(Theme.Sand, 28) { Lip = (Theme.DeepSand, 6) }.Filling(), Labels.Dark(word, 48).Inset(16)];
}
