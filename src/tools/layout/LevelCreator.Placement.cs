namespace LetrasViajeras.Tools;

// The search: longest word first, each at a random place where it crosses the others, starting over when one has no place.
sealed partial class LevelCreator
{
    List<string> words = [];
    List<string> wordstoplace = [];
    List<PuzzleWord> placed = [];

    /// <summary>The word that the last attempt found no place for.</summary>
    string stuck = "";

    /// <summary>Draws a whole number from 0 up to, but not including, its argument.</summary>
    public Func<int, int> Draw { get; set; } = bound => Chance.Between(0, bound);

    /// <summary>One attempt on a grid of a given size: the placed words, or null when one of them found no place.</summary>
    public List<PuzzleWord>? TryLayOut(List<string> line, int rows, int columns)
    {
        (words, row, column) = (line, rows, columns);
        StartAttempt();
        while (wordstoplace.Count > 0)
        {
            if (!PlaceLongestWord())
                return null;
        }
        return placed;
    }

    void StartAttempt()
    {
        InitializeWordBoard();
        wordstoplace = [.. words];
        placed = [];
    }

    bool PlaceLongestWord()
    {
        var word = wordstoplace.MaxBy(candidate => candidate.Length)!;
        var horizontal = Draw(2) == 0;
        if (TryPlace(word, horizontal) || TryPlace(word, !horizontal))
            return true;
        stuck = word;
        return false;
    }

    bool TryPlace(string word, bool horizontal)
    {
        var starts = getAllStartPoing(word, horizontal, first: placed.Count == 0);
        if (starts.Count == 0)
            return false;

        BoardItem start;
        do
            start = starts[Draw(starts.Count)];
        while (!(horizontal ? placeWordHorizantally(word, start) : placeWordVertically(word, start)));

        wordstoplace.Remove(word);
        placed.Add(new() { word = word, startRow = start.row, startColumn = start.column, isHorizontal = horizontal });
        return true;
    }
}
