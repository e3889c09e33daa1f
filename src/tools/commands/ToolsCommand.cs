using System.CommandLine;

namespace LetrasViajeras.Tools;

/// <summary>The "tools" command and its subcommands.</summary>
public static class ToolsCommand
{
    public static Command Create()
    {
        var content = new Option<string>("--content")
        {
            Description = "The content folder to read and write.",
            DefaultValueFactory = _ => ContentFolder.DefaultRoot(),
            Recursive = true,
        };
        var build = new Command("build-content", "Rebuild the dictionary and both catalogues from content/Sources.");
        build.SetAction(parsed =>
        {
            try
            {
                ContentBuild.Run(new(parsed.GetRequiredValue(content)), Console.WriteLine);
                return 0;
            }
            catch (InputException error)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return new("tools", "Author levels and word lists.") { content, build };
    }
}
