using Importer = LevelImporter.LevelImporter;

namespace LetrasViajeras.Tools;

/// <summary>The authoring window's scene: the tools, all working on the records that the author selected.</summary>
sealed class ToolsScene : Component
{
    public static readonly Vector2 ScreenSize = new(1600, 900);

    public readonly Workshop Workshop;
    public readonly Selection Selection;
    public readonly LevelCreator Creator;
    public readonly LevelCreatorUI Editor;
    public readonly PuzzleTester Tester;
    public readonly Importer Importer;
    public readonly LevelWordsExporter Exporter;
    public readonly FileManager WordFiles;
    public readonly LogView LogView = new();

    ToolsView view = null!;

    /// <summary>The author chose to close without saving, so nothing is kept.</summary>
    bool discarded;

    /// <summary>How often a running job's records so far are kept, in frames: half a second.</summary>
    const int NoteEvery = 30;
    static readonly TimeSpan LastWriteWait = TimeSpan.FromSeconds(5);

    /// <summary>What the journals have to tell the author, who hears of one thing at a time.</summary>
    readonly Queue<Action> toTell = [];
    readonly SortedSet<string> held = new(StringComparer.Ordinal);
    int framesSinceNoted;

    public ToolsScene(Workshop workshop)
    {
        Workshop = workshop;
        Selection = new(workshop);
        Creator = new(workshop);
        Editor = new(workshop, Creator);
        Tester = new(workshop);
        Importer = new(workshop, Tester);
        Exporter = new(workshop);
        WordFiles = new(workshop);
    }

    public static ToolsScene Open(Workshop workshop)
    {
        var scene = new ToolsScene(workshop);
        Scene.Load(root => root.Add(new Node().Filling()).Attach(scene));
        return scene;
    }

    /// <summary>Answers whether the changes are on disk.</summary>
    public bool Save() => Workshop.Jobs.Do("Save", Workshop.Save) is null;

    protected override void OnCreate()
    {
        view = Node.Add(new ToolsView(this));
        Component[] tools = [Workshop.Jobs, Selection, Creator, Editor, Tester, Importer, Exporter, WordFiles, LogView];
        foreach (var tool in tools)
            Node.Attach(tool);

        Selection.Changed += WorkOn;
        Importer.Added += Selection.ChooseLast;
        Workshop.Jobs.Ended += CatchUp;
        Engine.MayClose = AskBeforeClosing;
        Log.Info($"Content folder: {Workshop.Content.Root}");
        Log.Info($"Data folder: {Workshop.Data.Root}");
        Workshop.KeepEditsOnDisk(Opened);
    }

    /// <summary>
    /// However the window ends, its unsaved records are on the disk already, all but the last moment's. Asked to end without
    /// asking (Ctrl+C, SIGTERM, SIGHUP), it keeps the last moment's too, and says where they are.
    /// </summary>
    protected override void OnQuit()
    {
        var ended = Workshop.Journals.Select(journal => (journal, Records: journal.End(discarded))).ToList();
        // Said once the last batch is on the disk, or has failed to get there.
        Appends.WaitUntilDone(LastWriteWait);
        foreach (var (journal, records) in ended.Where(item => item.Records > 0))
        {
            var (count, they, them) = records == 1 ? ("1 record", "it is", "it") : ($"{records} records", "they are", "them");
            Log.Warning(journal.TakeProblem() is { } problem
                ? $"The window ended with {count} unsaved. {problem}"
                : $"The window ended with {count} unsaved: {they} kept in {journal.Path}, and the next window offers {them}.");
        }
    }

    protected override void OnFrame()
    {
        view.ShowJob(Workshop.Jobs);
        // A long job changes records as it goes, and what it has done so far is kept too.
        if (Workshop.Jobs.Running is not null && ++framesSinceNoted >= NoteEvery)
            NoteEdits();
        foreach (var journal in Workshop.Journals)
        {
            if (journal.TakeProblem() is { } problem)
                Workshop.Jobs.Complain(problem);
        }
        if (toTell.Count > 0 && !Scene.Overlay.OfType<IModal>().Any())
            toTell.Dequeue()();
    }

    void NoteEdits()
    {
        framesSinceNoted = 0;
        foreach (var journal in Workshop.Journals)
            journal.Note();
    }

    void Opened(EditJournal journal)
    {
        // The catalogues open together, and one notice tells of both.
        if (journal.HeldElsewhere && held.Add(journal.Catalogue.Name) && held.Count == 1)
        {
            toTell.Enqueue(() =>
            {
                var names = $"{string.Join(" and ", held)} {(held.Count == 1 ? "is" : "are")}";
                Log.Warning($"{names} open in another window as well.");
                Notice.Show($"{names} open in another window",
                    "Each window's save takes in what the other saved before it. A record that both windows change is not saved "
                    + "until you save again, which puts this window's version over the other's.");
                held.Clear();
            });
        }
        if (journal.TakeProblem() is { } problem)
        {
            toTell.Enqueue(() =>
            {
                Log.Warning(problem);
                Notice.Show("Edits are not kept as they are made", problem);
            });
        }
        if (journal.Left.Count > 0)
        {
            toTell.Enqueue(() =>
            {
                foreach (var (file, _) in journal.Left)
                    Log.Warning($"{file.Path} keeps records that were not saved when a window ended; this one offers them.");
                RecoveryPrompt.Show(journal, Workshop.Jobs, records => ShowRestored(journal.Catalogue, records));
            });
        }
    }

    /// <summary>Selects the records from the first restored to the last, so that the tools work on them.</summary>
    void ShowRestored(CatalogueFile catalogue, List<Puzzle> records)
    {
        var positions = records.Select(record => catalogue.Records.IndexOf(record)).Where(position => position >= 0).ToList();
        if (positions.Count > 0)
            Selection.Choose(catalogue, positions.Min() + 1, positions.Max() + 1);
        CatchUp();
    }

    void WorkOn(List<Puzzle> records)
    {
        Creator.puzzles = Exporter.puzzles = Importer.wordPuzzles = Importer.gamepuzzles = records;
        Editor.catalogue = Selection.Catalogue.Records;
        Editor.Select(records);
        Importer.singlePuzzle = Editor.puzzle;
    }

    void CatchUp()
    {
        NoteEdits();
        Editor.ShowIfChanged();
        Importer.singlePuzzle = Editor.puzzle;
        view.ShowUnsaved(Workshop.ChangedCount);
    }

    bool AskBeforeClosing()
    {
        if (Workshop.ChangedCount == 0)
            return true;
        ClosePrompt.Show(Workshop.ChangedCount, Save, discard: () => discarded = true);
        return false;
    }
}
