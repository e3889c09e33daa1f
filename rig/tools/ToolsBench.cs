using System.Diagnostics;
using LetrasViajeras.Tools;

namespace LetrasViajeras.Rig;

/// <summary>The bench's rows for the authoring tools.</summary>
static class ToolsBench
{
    public static List<(string Name, double Seconds, double Limit)> Measure()
    {
        using var box = new Sandbox();
        var workshop = new Workshop(new(Content.Folder), new(box.Folder));
        var validate = Time(() => new PuzzleTester(workshop).ValidateBoth());

        WriteWordLists(workshop.Data, wheels: 2_000, words: 50_000);
        var spell = Time(() => new FileManager(workshop).FindWordsByLength("wheels.txt", "spelled.txt"));
        return [("validate both catalogues", validate, 2), ("spell 2,000 words from 50,000", spell, 10)];
    }

    static double Time(Func<IEnumerable<Progress>> job)
    {
        var began = Stopwatch.GetTimestamp();
        job().RunToEnd();
        return Stopwatch.GetElapsedTime(began).TotalSeconds;
    }

    /// <summary>Real words, topped up with reversed ones; no two wheels are anagrams, so none is skipped.</summary>
    static void WriteWordLists(WorkFolder data, int wheels, int words)
    {
        var keys = BuiltIn.Dictionary.Result.Keys;
        data.WriteLines(FileManager.FilteredList, keys.Concat(keys.Select(key => string.Concat(key.Reverse()))).Take(words));
        data.WriteLines("wheels.txt", keys.Where(key => key.Length == 7).DistinctBy(Letters.Sorted).Take(wheels));
    }
}
