namespace LetrasViajeras.Tools;

/// <summary>Rebuilds the dictionary and both catalogues from content/Sources. Nothing is written until all three are made.</summary>
static class ContentBuild
{
    const int LevelsPerReport = 100;

    public static void Run(ContentFolder content, Action<string> report)
    {
        var lexicon = Lexicon.Read(content.Sources);
        var journey = Journey.Read(Path.Combine(content.Sources, "journey.tsv"));
        report($"Dictionary: {lexicon.HeadwordCount} headwords, {lexicon.Items.Count} keys, {lexicon.Answers.Count} possible answers");

        var builder = new CatalogueBuilder(lexicon.Answers, journey);
        foreach (var made in builder.Build())
        {
            if (made % LevelsPerReport == 0 || made == builder.Total)
                report($"Levels: {made}/{builder.Total}");
        }

        content.Write(TDKSozluk.FileName, lexicon.ToJson());
        content.Write(Catalogue.FileName(Catalogue.Regular), Lines(builder.Regular));
        content.Write(Catalogue.FileName(Catalogue.Daily), Lines(builder.Daily));
        report($"Wrote the dictionary, {builder.Regular.Count} levels and {builder.Daily.Count} daily puzzles to {content.Root}");
    }

    static string Lines(List<Puzzle> puzzles) => string.Concat(puzzles.Select(puzzle => Catalogue.ToLine(puzzle) + "\n"));
}
