using System.CommandLine;

namespace LetrasViajeras.Tools;

/// <summary>The "tools" command: alone it opens the authoring window, and its subcommands need no display.</summary>
public static class ToolsCommand
{
    public static Vector2 ScreenSize => ToolsScene.ScreenSize;

    /// <param name="dataFolder">Finds the data folder on the command line.</param>
    /// <param name="openWindow">Runs a scene in a window on a data folder, and answers the exit code.</param>
    public static Command Create(Func<ParseResult, string> dataFolder, Func<string, Action, int> openWindow)
    {
        var content = new Option<string>("--content")
        {
            Description = "The content folder to read and write.",
            DefaultValueFactory = _ => ContentFolder.DefaultRoot(),
            Recursive = true,
        };
        var console = new JobConsole(given =>
        {
            var workshop = new Workshop(new(given.GetRequiredValue(content)), new(dataFolder(given)));
            // A job ended while it put its outputs in place has them finished before anything reads them.
            OutputSwitch.Settle(workshop.Content.Root);
            if (Directory.Exists(workshop.Data.Root))
                OutputSwitch.Settle(workshop.Data.Root);
            return workshop;
        });

        var tools = new Command("tools", "Author levels in a window, or run one of the batch jobs.")
        {
            content,
            console.Command("validate", "Run the eleven checks on both catalogues; the exit code is 1 if any fails.",
                [], (workshop, _) => new PuzzleTester(workshop).ValidateBoth()),
            console.Command("build-content", "Rebuild the dictionary and both catalogues from content/Sources.",
                [], (workshop, _) => ContentBuild.Run(workshop)),
        };
        foreach (var job in JobCommands.All(console))
            tools.Add(job);
        tools.SetAction(given => console.Run(given, workshop => openWindow(workshop.Data.Root, () => ToolsScene.Open(workshop))));
        return tools;
    }
}
