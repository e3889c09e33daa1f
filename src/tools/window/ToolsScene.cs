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
    }

    protected override void OnStart()
    {
        Log.Info($"Content folder: {Workshop.Content.Root}");
        Log.Info($"Data folder: {Workshop.Data.Root}");
        if (Workshop.Kept is not [_, ..] kept)
            return;
        foreach (var records in kept)
            Log.Warning($"{records.Path} keeps records that were not saved when the last window ended; this one offers them.");
        RecoveryPrompt.Show(kept, Workshop.Jobs, CatchUp);
    }

    /// <summary>The window may end without asking, on Ctrl+C, SIGTERM or SIGHUP: then the unsaved records are kept.</summary>
    protected override void OnQuit()
    {
        if (discarded || Workshop.ChangedCount == 0)
            return;
        foreach (var (path, records) in Workshop.KeepUnsaved().ToList())
        {
            Log.Warning($"The window ended with {(records == 1 ? "1 record" : $"{records} records")} unsaved: "
                + $"they are kept in {path}, and the next window offers them.");
        }
    }

    protected override void OnFrame() => view.ShowJob(Workshop.Jobs);

    void WorkOn(List<Puzzle> records)
    {
        Creator.puzzles = Exporter.puzzles = Importer.wordPuzzles = Importer.gamepuzzles = records;
        Editor.Select(records);
        Importer.singlePuzzle = Editor.puzzle;
    }

    void CatchUp()
    {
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
