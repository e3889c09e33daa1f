namespace LetrasViajeras.Game;

/// <summary>The large built-in data. It never changes, so it is read once a process, in the background, behind the splash.</summary>
static class BuiltIn
{
    public static readonly Task<List<Puzzle>> RegularPuzzles = Task.Run(() => Puzzles(Catalogue.Regular));
    public static readonly Task<List<Puzzle>> DailyPuzzles = Task.Run(() => Puzzles(Catalogue.Daily));
    public static readonly Task<WordTable> Dictionary = Task.Run(() =>
    {
        using var file = Content.Open(TDKSozluk.FileName) ?? throw new FileNotFoundException($"{TDKSozluk.FileName} is missing.");
        return TDKSozluk.Parse(file).ToTable();
    });

    public static Task[] All => [RegularPuzzles, DailyPuzzles, Dictionary];

    static List<Puzzle> Puzzles(string catalogue)
    {
        using var file = Content.Open(Catalogue.FileName(catalogue));
        return file is null ? [] : Catalogue.Parse(new StreamReader(file));
    }
}
