namespace Pelka.TestPuzzle;

/// <summary>The span between two milestones: two quiz levels, or two prizes.</summary>
readonly record struct Stretch(long Start, long End)
{
    /// <summary>The stretch that holds a count, where milestones lie the gaps apart from 0 and the last gap repeats.</summary>
    public static Stretch Around(long count, IReadOnlyList<int> gaps)
    {
        long start = 0;
        foreach (var gap in gaps)
        {
            if (start + gap > count)
                return new(start, start + gap);
            start += gap;
        }

        start = count - (count - start) % gaps[^1];
        return new(start, start + gaps[^1]);
    }
}
