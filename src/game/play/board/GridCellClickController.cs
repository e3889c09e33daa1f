namespace LetrasViajeras.Game;

enum SwipeDirection { None, Horizontal, Vertical }

/// <summary>Opens a found word's definition when the player swipes along it from its first cell.</summary>
sealed class GridCellClickController : Controller<GridCellClickController>
{
    GridCellController? gcc;
    Vector2 touchPositonStart;

    /// <summary>A cell's width, measured at the first swipe of the run.</summary>
    float Resistance;

    float Resistance1 => Resistance * 1.1f;

    public static SwipeDirection DirectionOf(Vector2 swipe, float threshold) =>
        swipe.X > threshold && MathF.Abs(swipe.Y) < MathF.Abs(swipe.X) ? SwipeDirection.Horizontal
        : -swipe.Y > threshold && MathF.Abs(swipe.Y) > MathF.Abs(swipe.X) ? SwipeDirection.Vertical
        : SwipeDirection.None;

    public void BeginSwipe(GridCellController cell, Vector2 position) => (gcc, touchPositonStart) = (cell, position);

    public void HandleSwipe(Vector2 touchPositonEnd)
    {
        var cell = gcc;
        gcc = null;

        // The level may have ended, or been left, since the finger went down.
        if (cell is not { isFirstLetterOfWord: true } || GameManager.instance.ActiveScreen != GameManager.Screens.Gameplayscreen)
            return;
        CalculateResistance(cell);
        var word = DirectionOf(touchPositonEnd - touchPositonStart, Resistance1) switch
        {
            SwipeDirection.Horizontal => getPuzzleWord(cell.HorizontalWord, isHorizontal: true),
            SwipeDirection.Vertical => getPuzzleWord(cell.VerticalWord, isHorizontal: false),
            _ => null,
        };
        if (word is { isFound: true })
            DictionaryController.instance.OpenDefinitonInGame(word.word);
    }

    static PuzzleWord? getPuzzleWord(string word, bool isHorizontal) =>
        LevelManager.instance.level.PuzzleWords.Find(placed => placed.word == word && placed.isHorizontal == isHorizontal);

    void CalculateResistance(GridCellController cell)
    {
        if (MathF.Abs(Resistance) < 0.01f)
            Resistance = cell.Node.Width;
    }
}
