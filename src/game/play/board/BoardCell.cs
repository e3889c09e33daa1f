namespace LetrasViajeras.Game;

/// <summary>One square of the crossword.</summary>
sealed class BoardCell : LetterTile
{
    // The things that can lie on a cell, by name.
    public const string Coin = "coin";
    public const string Stamp = "plane";
    public const string Highlight = "highlight";

    public readonly GridCellController Controller = new();

    public BoardCell() : base(' ', BoardObjectPool.defautlColor, 100)
    {
        // The thin edge keeps a pale cell apart from a sun or a white wall behind it.
        (Letter.Active, Outline) = (false, (Theme.Navy.WithAlpha(0.22f), 2));
        Attach(Controller);
    }

    public bool IsLetterShown => Letter.Active;

    /// <summary>Whether it has the look of a found word's cell.</summary>
    public bool IsFilled { get; private set; }

    /// <summary>Shows the letter as a hint; the cell keeps its colour.</summary>
    public void Reveal(bool onDark) => (Letter.Active, Letter.Color) = (true, onDark || IsFilled ? Color.White : Color.Black);

    public void FillWith(Color color)
    {
        (Letter.Active, Letter.Color, Color, IsFilled) = (true, Color.White, color, true);
        Remove(Highlight);
    }

    /// <summary>Lets a crossing word's letter be read, while the coin waits in the corner for its bonus word.</summary>
    public void MoveCoinAside() => Find(Coin)?.At(0.32f * Width, 0.32f * Height).Scaled(0.55f);

    /// <summary>Destroys what lies on the cell under a name, and answers whether anything did.</summary>
    public bool Remove(string name)
    {
        var item = Find(name);
        item?.Destroy();
        return item is not null;
    }

    public void Blank()
    {
        (Color, Alpha, Letter.Active, IsFilled) = (BoardObjectPool.defautlColor, 1, false, false);
        (Controller.HorizontalWord, Controller.VerticalWord, Controller.isFirstLetterOfWord) = ("", "", false);
        foreach (var item in Children.Where(child => child != Letter).ToList())
            item.Destroy();
    }
}
