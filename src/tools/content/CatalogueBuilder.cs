namespace LetrasViajeras.Tools;

/// <summary>Makes both catalogues from the answers and the journey. The same sources always give the same levels.</summary>
sealed class CatalogueBuilder(List<Answer> answers, Journey journey, LevelCreator creator)
{
    /// <summary>The levels that pick their wheels before the daily puzzles do, since nearly every player sees them.</summary>
    const int OpeningLevels = 6 * Catalogue.LevelsPerCity;

    /// <summary>Shares no factor with the number of sections, so consecutive days show different cities.</summary>
    const int DailySectionStride = 25;

    /// <summary>Words that a wheel must not read out in its own order.</summary>
    public IReadOnlySet<string> Coarse { get; init; } = new HashSet<string>();

    public readonly List<Puzzle> Regular = [];
    public readonly List<Puzzle> Daily = [];

    readonly List<Wheel> unusedWheels = Wheel.AllOf(answers);
    readonly WordChooser regularWords = new(answers);
    readonly WordChooser dailyWords = new(answers);

    int Total => journey.LevelCount + LevelPlan.DailyCount;

    /// <summary>Makes one level a step.</summary>
    public IEnumerable<Progress> Build()
    {
        AddRegular(TutorialLevel());
        while (Regular.Count + Daily.Count < Total)
        {
            if (DailyIsDue)
                AddDaily(Make(LevelPlan.Daily(Daily.Count), dailyWords, $"daily puzzle {Daily.Count + 1}"));
            else
                AddRegular(Make(LevelPlan.Regular(Regular.Count), regularWords, $"level {Regular.Count + 1}"));
            yield return new(Regular.Count + Daily.Count, Total);
        }
    }

    /// <summary>After the opening levels the catalogues take turns, so that neither gets only the other's leavings.</summary>
    bool DailyIsDue =>
        Regular.Count == journey.LevelCount
        || (Daily.Count < LevelPlan.DailyCount && Daily.Count < Regular.Count - OpeningLevels);

    void AddRegular(Puzzle puzzle)
    {
        journey.Title(puzzle, Regular.Count);
        Regular.Add(puzzle);
        puzzle.name = $"{Regular.Count}";
    }

    void AddDaily(Puzzle puzzle)
    {
        var section = Daily.Count * DailySectionStride % journey.SectionCount;
        journey.Title(puzzle, section * Catalogue.LevelsPerSection + Daily.Count % Catalogue.LevelsPerSection);
        Daily.Add(puzzle);
        puzzle.name = $"{Daily.Count}";
    }

    /// <summary>The tutorial's hand traces the first word round the wheel, so this level is always the same.</summary>
    Puzzle TutorialLevel()
    {
        var puzzle = new Puzzle
        {
            LettersInPuzzle = "OÍR",
            rowCount = 3,
            columnCount = 3,
            PuzzleWords = [new() { word = "OÍR", isHorizontal = true }, new() { word = "RÍO", startColumn = 2 }],
        };
        unusedWheels.RemoveAll(wheel => wheel.SortedLetters == Letters.Sorted(puzzle.LettersInPuzzle));
        regularWords.Accept(puzzle.PuzzleWords.ConvertAll(word =>
            answers.Find(answer => answer.Word == word.word)
            ?? throw new InputException($"Level 1 needs the answer {word.word}.")));
        return puzzle;
    }

    Puzzle Make(LevelPlan plan, WordChooser chooser, string label)
    {
        var random = new Random(Regular.Count + Daily.Count);
        foreach (var choice in chooser.Rank(unusedWheels, plan))
        {
            var words = choice.Words.ConvertAll(answer => answer.Word);
            // No crossing helps with the bonus word, so it is a familiar one of middling length.
            var bonusWord = plan.HasBonusWord
                ? choice.Words.Skip(1).MinBy(answer => (answer.Familiarity, Math.Abs(answer.Word.Length - 4)))!.Word
                : null;
            if (CompactLayout.Find(creator, words.FindAll(word => word != bonusWord), bonusWord, random) is not { } puzzle)
                continue;

            puzzle.LettersInPuzzle = choice.Wheel.Scrambled(random, Coarse);
            chooser.Accept(choice.Words);
            unusedWheels.Remove(choice.Wheel);
            return puzzle;
        }
        throw new InputException($"The dictionary has too few answers to make {label}.");
    }
}
