/*
 * Reads the command line and gives both the bare program and the tools command a way into
 * Launcher.Run, each with its own window plan. The data folder option is recursive, so it is also
 * accepted after the tools command.
 */
using System.CommandLine;
using LetrasViajeras.Desktop;
using LetrasViajeras.Game;
using LetrasViajeras.Tools;

var dataFolder = new Option<string>("--data-dir")
{
    Description = "The player's folder: the save, the settings and the log.",
    DefaultValueFactory = _ => PlayerFolder.Default,
    Recursive = true,
};
var tools = ToolsCommand.Create(
    parsed => parsed.GetRequiredValue(dataFolder),
    (folder, start) => Launcher.Run(folder, WindowPlan.Tools, start));
var root = new RootCommand("Letras Viajeras, a Spanish crossword word game.") { dataFolder, tools };
root.SetAction(parsed => Launcher.Run(parsed.GetRequiredValue(dataFolder), WindowPlan.Game, Launcher.StartGame));
return root.Parse(args).Invoke();
