namespace LetrasViajeras.Tools;

/// <summary>Offers back the records that an earlier window kept when it was ended without being asked.</summary>
sealed class RecoveryPrompt : Box, IModal
{
    readonly List<UnsavedRecords> kept;
    readonly Jobs jobs;
    readonly Action restored;

    RecoveryPrompt(List<UnsavedRecords> kept, Jobs jobs, Action restored) : base(Theme.Navy.WithAlpha(0.6f))
    {
        (this.kept, this.jobs, this.restored) = (kept, jobs, restored);
        Solid = true;
        var older = kept.Any(records => records.AreOlderThanTheCatalogue)
            ? " The catalogue has been saved since, and restoring puts these records over it."
            : "";
        Add(Controls.Card().Sized(640, 250).With(new Column(gap: 16)
        {
            Labels.Dark("Restore the unsaved records?", 26).Sized(580, 34),
            Labels.Body($"The last window ended without saving. {string.Join(" ", kept.Select(Describe))}{older}", Controls.Text)
                .Sized(580, 84),
            new Row(Controls.Gap)
            {
                Controls.Button("Restore", Restore, 150, Theme.Green),
                Controls.Button("Discard them", Discard, 160, Theme.Accent),
                Controls.Button("Decide later", OnBack, 150, Theme.Muted),
            },
        }));
    }

    /// <param name="restored">Called once the records are back in the catalogues, unsaved.</param>
    public static void Show(List<UnsavedRecords> kept, Jobs jobs, Action restored)
    {
        Keyboard.Focus = null;
        if (!Scene.Overlay.OfType<RecoveryPrompt>().Any())
            Scene.Overlay.Add(new RecoveryPrompt(kept, jobs, restored).Filling());
    }

    /// <summary>Leaves the files where they are, for the next window to offer again.</summary>
    public void OnBack() => Destroy();

    static string Describe(UnsavedRecords records) =>
        $"{Path.GetFileName(records.Path)} keeps {Count(records.Read().Count)} of {Path.GetFileName(records.Source.Path)}.";

    static string Count(int records) => records == 1 ? "1 record" : $"{records} records";

    void Restore()
    {
        Destroy();
        jobs.Do("Restore the unsaved records", () =>
        {
            foreach (var records in kept)
                Log.Warning($"Restored {Count(records.Restore())} from {records.Path}: save to keep them.");
        });
        restored();
    }

    void Discard()
    {
        Destroy();
        jobs.Do("Discard the unsaved records", () =>
        {
            foreach (var records in kept)
            {
                records.Discard();
                Log.Warning($"Discarded the unsaved records of {records.Path}.");
            }
        });
    }
}
