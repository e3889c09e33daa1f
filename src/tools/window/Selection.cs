namespace LetrasViajeras.Tools;

/// <summary>The author's choice of catalogue and range. It takes effect as it is typed, but never under a running job.</summary>
sealed class Selection : Component
{
    public readonly TextField From = Controls.Field("From");
    public readonly TextField To = Controls.Field("To");
    public readonly Button Levels;
    public readonly Button Daily;

    readonly Workshop workshop;
    CatalogueFile catalogue;
    bool stale;

    public Selection(Workshop workshop)
    {
        (this.workshop, catalogue) = (workshop, workshop.Regular);
        Levels = Controls.Button("Levels", () => ChooseAll(workshop.Regular), width: 90);
        Daily = Controls.Button("Daily puzzles", () => ChooseAll(workshop.Daily), width: 130);
        From.Changed += () => stale = true;
        To.Changed += () => stale = true;
        ChooseAll(catalogue);
    }

    /// <summary>The records to work on; none while the range is not a possible one.</summary>
    public event Action<List<Puzzle>>? Changed;

    /// <summary>Selects the last records of a catalogue.</summary>
    public void ChooseLast(CatalogueFile file, int count)
    {
        (catalogue, stale) = (file, true);
        (From.Text, To.Text) = ($"{file.Records.Count - count + 1}", $"{file.Records.Count}");
        Controls.Choose(file == workshop.Regular ? Levels : Daily, Levels, Daily);
    }

    protected override void OnFrame()
    {
        if (!stale || workshop.Jobs.Running is not null)
            return;
        stale = false;
        List<Puzzle> records = [];
        workshop.Jobs.Do($"Select records {From.Text} to {To.Text}", () => records = catalogue.Range(Number(From), Number(To)));
        Changed?.Invoke(records);
    }

    void ChooseAll(CatalogueFile file) => ChooseLast(file, file.Records.Count);

    static int Number(TextField field) => int.TryParse(field.Text, out var number) ? number : 0;
}
