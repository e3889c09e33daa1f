/*
 * Reads the sources, has CatalogueBuilder make the levels one step at a time, and then writes the
 * dictionary and both catalogues together. Run is an iterator: nothing happens until a caller
 * walks it, and a caller that stops early leaves the content files unwritten.
 */
namespace LetrasViajeras.Tools;

/// <summary>Rebuilds the dictionary and both catalogues from their sources. It writes only once all are made.</summary>
static class ContentBuild
{
    const int LevelsPerReport = 100;

    public static IEnumerable<Progress> Run(Workshop workshop)
    {
        var content = workshop.Content;
        var lexicon = Lexicon.Read(content.Sources);
        var journey = Journey.Read(Path.Combine(content.Sources, "journey.tsv"));
        Log.Info($"Dictionary: {lexicon.HeadwordCount} headwords, {lexicon.Items.Count} keys, {lexicon.Answers.Count} answers");

        var builder = new CatalogueBuilder(lexicon.Answers, journey, new LevelCreator(workshop)) { Coarse = lexicon.Coarse };
        foreach (var progress in builder.Build())
        {
            // The second test reports the end of a total that isn't a multiple of 100, such as
            // 1,250.
            if (progress.Done % LevelsPerReport == 0 || progress.Done == progress.Total)
                Log.Info($"Levels: {progress.Done}/{progress.Total}");
            yield return progress;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(content.DictionaryPath)!);
        Outputs.WriteTogether(
            (content.DictionaryPath, lexicon.ToJson()),
            (content.CataloguePath(Catalogue.Regular), Lines(builder.Regular)),
            (content.CataloguePath(Catalogue.Daily), Lines(builder.Daily)));
        Log.Info($"Wrote the dictionary and both catalogues to {content.Root}");
    }

    /// <summary>
    /// Each record ends with a line break, the last one included.
    /// </summary>
    static string Lines(List<Puzzle> puzzles) => string.Concat(puzzles.Select(puzzle => Catalogue.ToLine(puzzle) + "\n"));
}
