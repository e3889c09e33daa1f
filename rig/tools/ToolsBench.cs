using System.Diagnostics;
using LetrasViajeras.Tools;

namespace LetrasViajeras.Rig;

/// <summary>The bench's rows for the authoring tools.</summary>
static class ToolsBench
{
    /// <summary>What a frame may spend on keeping the unsaved records, which it does after every job and twice a second in one.</summary>
    const double KeepingLimit = 2;

    public static List<BenchRow> Measure()
    {
        using var box = new Sandbox();
        var workshop = new Workshop(new(Content.Folder), new(box.Folder));
        var validate = Time(() => new PuzzleTester(workshop).ValidateBoth());

        WriteWordLists(workshop.Data, wheels: 2_000, words: 50_000);
        var spell = Time(() => new FileManager(workshop).FindWordsByLength("wheels.txt", "spelled.txt"));
        return
        [
            BenchRow.AtMost("validate both catalogues", validate, 2, "s"),
            BenchRow.AtMost("spell 2,000 words from 50,000", spell, 10, "s"),
            BenchRow.AtMost("keep the unsaved records after an edit, on the frame", KeepingAfterAnEdit(box), KeepingLimit, "ms"),
        ];
    }

    static double Time(Func<IEnumerable<Progress>> job)
    {
        var began = Stopwatch.GetTimestamp();
        job().RunToEnd();
        return Stopwatch.GetElapsedTime(began).TotalSeconds;
    }

    /// <summary>
    /// The mean time, in milliseconds, that the window's frame spends after one record of the shipped catalogues was edited:
    /// handing what changed to the journal's writer and counting the changed records for the status line.
    /// </summary>
    static double KeepingAfterAnEdit(Sandbox box)
    {
        // The journal writes beside the catalogues, so it works on a copy of them.
        var folder = Directory.CreateDirectory(Path.Combine(box.Folder, "content")).FullName;
        foreach (var name in new[] { Catalogue.Regular, Catalogue.Daily }.Select(Catalogue.FileName))
            File.Copy(Path.Combine(Content.Folder, name), Path.Combine(folder, name));
        var workshop = new Workshop(new(folder), new(box.Folder));
        _ = (workshop.Regular, workshop.Daily);
        workshop.KeepEditsOnDisk(_ => { });
        var records = workshop.Regular.Records;

        const int Edits = 200;
        var spent = TimeSpan.Zero;
        for (var edit = 0; edit < Edits; edit++)
        {
            records[edit * 5 % records.Count].columnCount += edit % 2 == 0 ? 1 : -1;
            var began = Stopwatch.GetTimestamp();
            foreach (var journal in workshop.Journals)
                journal.Note();
            _ = workshop.ChangedCount;
            spent += Stopwatch.GetElapsedTime(began);
        }
        Appends.WaitUntilDone(TimeSpan.FromSeconds(30));
        foreach (var journal in workshop.Journals)
            journal.End(discard: true);
        Appends.WaitUntilDone(TimeSpan.FromSeconds(30));
        return spent.TotalMilliseconds / Edits;
    }

    /// <summary>Real words, topped up with reversed ones; no two wheels are anagrams, so none is skipped.</summary>
    static void WriteWordLists(WorkFolder data, int wheels, int words)
    {
        var keys = BuiltIn.Dictionary.Result.Keys;
        data.WriteLines(FileManager.FilteredList, keys.Concat(keys.Select(key => string.Concat(key.Reverse()))).Take(words));
        data.WriteLines("wheels.txt", keys.Where(key => key.Length == 7).DistinctBy(Letters.Sorted).Take(wheels));
    }
}
