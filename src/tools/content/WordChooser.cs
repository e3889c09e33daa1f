namespace LetrasViajeras.Tools;

/// <summary>The words proposed for one level, the one that uses the whole wheel first, and how good a level they make.</summary>
sealed record Choice(Wheel Wheel, List<Answer> Words, double Merit);

/// <summary>The taste of one catalogue: which words make a good level, given those that its earlier levels used.</summary>
sealed class WordChooser(List<Answer> answers)
{
    /// <summary>An answer stays away for this many levels after it was used.</summary>
    public const int RestingLevels = 10;

    const double SameFamilyCost = 9;
    const double ShortWordCost = 1.2;
    const double PluralCost = 0.8;
    const double MissedWordCost = 0.3;
    const double MissingWordCost = 0.7;
    const double OtherWheelSizeCost = 1.5;

    readonly Dictionary<string, int> lastLevelOfWord = [];
    readonly Dictionary<string, (int Uses, int LastLevel)> families = [];
    readonly HashSet<string> familiesOnWheels = [];
    int level;

    /// <summary>What each of the wheels offers for the next level, best first.</summary>
    public IEnumerable<Choice> Rank(IEnumerable<Wheel> wheels, LevelPlan plan)
    {
        var appeal = new Dictionary<Answer, double>(answers.Count, ReferenceEqualityComparer.Instance);
        foreach (var answer in answers.Where(answer => answer.Word.Length <= plan.Sizes.MostLetters && !IsResting(answer)))
            appeal[answer] = Appeal(answer, plan);

        return wheels
            .Where(wheel => wheel.SortedLetters.Length >= plan.Sizes.FewestLetters)
            .Where(wheel => wheel.SortedLetters.Length <= plan.Sizes.MostLetters && wheel.Answers.Length >= plan.FewestWords)
            .Select(wheel => Choose(wheel, plan, appeal))
            .OfType<Choice>()
            .OrderByDescending(choice => choice.Merit);
    }

    /// <summary>Notes the words of the level just made.</summary>
    public void Accept(List<Answer> words)
    {
        familiesOnWheels.Add(words[0].Family);
        foreach (var answer in words)
        {
            lastLevelOfWord[answer.Word] = level;
            families[answer.Family] = (families.GetValueOrDefault(answer.Family).Uses + 1, level);
        }
        level++;
    }

    bool IsResting(Answer answer) => lastLevelOfWord.TryGetValue(answer.Word, out var last) && level - last <= RestingLevels;

    /// <summary>Familiar, long, uninflected and not seen lately.</summary>
    double Appeal(Answer answer, LevelPlan plan)
    {
        var strangeness = answer.Familiarity switch
        {
            Familiarity.Child => 0,
            Familiarity.Everyday => 3 - 2.5 * plan.Maturity,
            _ => 8 - 5 * plan.Maturity,
        };
        var inflection = (answer.IsPlural ? 2 : 0) + (answer.IsFeminine ? 1 : 0);
        var wear = families.TryGetValue(answer.Family, out var family)
            ? 0.9 * Math.Sqrt(family.Uses) + 40.0 / (level - family.LastLevel + 4)
            : 0;
        return 0.5 * answer.Word.Length - strangeness - inflection - wear;
    }

    Choice? Choose(Wheel wheel, LevelPlan plan, Dictionary<Answer, double> appeal)
    {
        var offers = new List<(Answer Answer, double Value)>(wheel.Answers.Length);
        foreach (var answer in wheel.Answers)
        {
            if (appeal.TryGetValue(answer, out var value))
                offers.Add((answer, value));
        }

        var words = new List<Answer>();
        var (total, headline) = (0.0, 0.0);
        while (words.Count < Math.Max(plan.Words, plan.FewestWords))
        {
            var best = BestOffer(offers, shortest: words.Count == 0 ? wheel.SortedLetters.Length : 0);
            if (best < 0)
                break;
            var (answer, value) = offers[best];
            // A smaller level is better than one padded with a word's own plural.
            if (words.Count >= plan.FewestWords && words.Exists(word => word.Family == answer.Family))
                break;
            if (words.Count == 0)
                headline = value - (familiesOnWheels.Contains(answer.Family) ? 4 : 0);
            total += value;
            words.Add(answer);
            offers.RemoveAt(best);
            for (var i = 0; i < offers.Count; i++)
                offers[i] = (offers[i].Answer, offers[i].Value - Sameness(answer, offers[i].Answer));
        }
        if (words.Count < plan.FewestWords)
            return null;

        var missed = wheel.Answers.Count(answer => IsObvious(answer) && !words.Exists(word => ReferenceEquals(word, answer)));
        var merit = total / words.Count + 0.3 * headline
            - MissedWordCost * missed
            - MissingWordCost * Math.Max(0, plan.Words - words.Count)
            - (wheel.SortedLetters.Length == plan.Letters ? 0 : OtherWheelSizeCost);
        return new(wheel, words, merit);
    }

    static int BestOffer(List<(Answer Answer, double Value)> offers, int shortest)
    {
        var best = -1;
        for (var i = 0; i < offers.Count; i++)
        {
            if (offers[i].Answer.Word.Length >= shortest && (best < 0 || offers[i].Value > offers[best].Value))
                best = i;
        }
        return best;
    }

    /// <summary>How much less a word adds to a level that already has another.</summary>
    static double Sameness(Answer chosen, Answer other) =>
        (chosen.Family == other.Family ? SameFamilyCost : 0)
        + (chosen.Word.Length == 3 && other.Word.Length == 3 ? ShortWordCost : 0)
        + (chosen.IsPlural && other.IsPlural ? PluralCost : 0);

    /// <summary>A word that most players will try, and expect to find on the board.</summary>
    static bool IsObvious(Answer answer) => answer is { Familiarity: Familiarity.Child, IsPlural: false, IsFeminine: false };
}
