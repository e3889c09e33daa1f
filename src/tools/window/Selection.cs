namespace LetrasViajeras.Tools;

/// <summary>
/// The author's choice of catalogue and range. A typed range takes effect when its field is left or Enter is pressed, so
/// that a number half typed is not judged; and never under a running job.
/// </summary>
sealed class Selection : Component
{
    public readonly TextField From = Controls.Field("From");
    public readonly TextField To = Controls.Field("To");
    public readonly Button Levels;
    public readonly Button Daily;

    readonly Workshop workshop;
    CatalogueFile catalogue;
    bool stale;
    bool submitted;
    TextField? typedInto;

    public Selection(Workshop workshop)
    {
        (this.workshop, catalogue) = (workshop, workshop.Regular);
        Levels = Controls.Button("Levels", () => ChooseAll(workshop.Regular), width: 90);
        Daily = Controls.Button("Daily puzzles", () => ChooseAll(workshop.Daily), width: 130);
        foreach (var field in new[] { From, To })
        {
            field.Changed += () => stale = true;
            field.Submitted += () => submitted = true;
        }
        ChooseAll(catalogue);
    }

    public CatalogueFile Catalogue => catalogue;

    /// <summary>Selects records of a catalogue, from one to another counted from 1.</summary>
    public void Choose(CatalogueFile file, int first, int last)
    {
        (catalogue, stale) = (file, true);
        (From.Text, To.Text) = ($"{first}", $"{last}");
        Controls.Choose(file == workshop.Regular ? Levels : Daily, Levels, Daily);
    }

    /// <summary>The records to work on; none while the range is not a possible one.</summary>
    public event Action<List<Puzzle>>? Changed;

    /// <summary>Selects the last records of a catalogue.</summary>
    public void ChooseLast(CatalogueFile file, int count) => Choose(file, file.Records.Count - count + 1, file.Records.Count);

    protected override void OnFrame()
    {
        var before = typedInto;
        typedInto = Keyboard.Focus == From || Keyboard.Focus == To ? Keyboard.Focus : null;
        submitted &= stale;
        if (!stale || workshop.Jobs.Running is not null || (typedInto is not null && typedInto == before && !submitted))
            return;
        (stale, submitted) = (false, false);
        List<Puzzle> records = [];
        workshop.Jobs.Do($"Select records {From.Text} to {To.Text}", () => records = catalogue.Range(Number(From), Number(To)));
        Changed?.Invoke(records);
    }

    void ChooseAll(CatalogueFile file) => ChooseLast(file, file.Records.Count);

    static int Number(TextField field) => int.TryParse(field.Text, out var number) ? number : 0;
}
