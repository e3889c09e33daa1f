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
var root = new RootCommand("Letras Viajeras, a Spanish crossword word game.") { dataFolder, ToolsCommand.Create() };
root.SetAction(parsed => Launcher.Run(parsed.GetRequiredValue(dataFolder), WindowPlan.Game, GameApp.Start));
return root.Parse(args).Invoke();
