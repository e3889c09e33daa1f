/*
 * Asks whether to put back, throw away or leave for later the records that a journal found in
 * files of ended windows. ToolsScene queues Show for a journal whose Left is not empty. Each
 * button first destroys the card; restoring and discarding then run as jobs, while deciding later
 * only releases the journal. Restored records go back to the scene through the callback, which
 * selects them.
 */
namespace LetrasViajeras.Tools;

/// <summary>Offers back the records that windows left beside a catalogue when they ended without saving them.</summary>
sealed class RecoveryPrompt : Box, IModal
{
    readonly EditJournal journal;
    readonly Jobs jobs;
    readonly Action<List<Puzzle>> restored;

    RecoveryPrompt(EditJournal journal, Jobs jobs, Action<List<Puzzle>> restored) : base(Theme.Navy.WithAlpha(0.6f))
    {
        (this.journal, this.jobs, this.restored) = (journal, jobs, restored);
        Solid = true;
        // Adds up over all the files left: two such records in one and one in another give 3, and
        // so the plural warning.
        var overChanges = journal.Left.Sum(left => left.Records.Count(journal.Catalogue.HasChangedUnder));
        var older = overChanges switch
        {
            0 => "",
            1 => " 1 record changed in the catalogue since, and restoring puts the edit over that change.",
            _ => $" {overChanges} records changed in the catalogue since, and restoring puts the edits over those changes.",
        };
        Add(Controls.Card().Sized(640, 250).With(new Column(gap: 16)
        {
            Labels.Dark("Restore the unsaved records?", 26).Sized(580, 34),
            Labels.Body($"A window ended without saving. {string.Join(" ", journal.Left.Select(Describe))}{older}", Controls.Text)
                .Sized(580, 84),
            new Row(Controls.Gap)
            {
                Controls.Button("Restore", Restore, 150, Theme.Green),
                Controls.Button("Discard them", Discard, 160, Theme.Accent),
                Controls.Button("Decide later", OnBack, 150, Theme.Muted),
            },
        }));
    }

    /// <param name="restored">Hears of the records once they are back in the catalogue, unsaved.</param>
    public static void Show(EditJournal journal, Jobs jobs, Action<List<Puzzle>> restored)
    {
        Keyboard.Focus = null;
        Scene.Overlay.Add(new RecoveryPrompt(journal, jobs, restored).Filling());
    }

    /// <summary>Leaves the files where they are, for the next window to offer again.</summary>
    public void OnBack()
    {
        Destroy();
        journal.Release();
    }

    string Describe((UnsavedRecords File, List<UnsavedRecord> Records) left) =>
        $"{left.File.Name} keeps {Count(left.Records.Count)} of {journal.Catalogue.Name}.";

    static string Count(int records) => records == 1 ? "1 record" : $"{records} records";

    void Restore()
    {
        Destroy();
        // Filled only at the end of the job, so a restore that fails partway leaves it empty.
        List<Puzzle> back = [];
        jobs.Do("Restore the unsaved records", () =>
        {
            var (files, records) = journal.Restore();
            foreach (var (name, count, overChanges) in files)
            {
                // The zero case must stand first, or a single record would be said to go over a
                // change. Three records with two over changes give ", 2 of them over changes made
                // in the catalogue since".
                var over = (count, overChanges) switch
                {
                    (_, 0) => "",
                    (1, _) => ", over a change made in the catalogue since",
                    _ => $", {overChanges} of them over changes made in the catalogue since",
                };
                Log.Warning($"Restored {Count(count)} from {name}{over}: save to keep {(count == 1 ? "it" : "them")}.");
            }
            back = records;
        });
        // Called after a failure too. With an empty list the scene keeps its selection and only
        // refreshes what it shows.
        restored(back);
    }

    void Discard()
    {
        Destroy();
        jobs.Do("Discard the unsaved records", () =>
        {
            // Logged ahead of the discard, so the files are named in the log even if it fails.
            foreach (var (file, _) in journal.Left)
                Log.Warning($"Discarded the unsaved records of {file.Path}.");
            journal.Discard();
        });
    }
}
